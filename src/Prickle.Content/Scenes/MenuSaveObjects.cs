using Prickle.Content.Menu;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Notifications;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Content.Scenes;

/// <summary>The menu scene's part in the save: the player's data, the daily streak and the display hedgehog's skins with their saveable components, and the save manager.</summary>
public static class MenuSaveObjects
{
    public const string SaveManagerObjectName = "SaveSystemManager";

    /// <summary>The wallet, the experience and the player data on <paramref name="owner"/>, saved under a fixed ID.</summary>
    public static PlayerData AddPlayerData(GameObject owner)
    {
        var playerCoins = owner.AddComponent<PlayerCoins>();
        var playerXP = owner.AddComponent<PlayerXP>();
        var playerData = owner.AddComponent(new PlayerData { playerCoins = playerCoins, playerXP = playerXP });
        // The object never moves: its entry keeps only the record.
        owner.AddComponent(new SaveSystemComponent { m_ID = SaveIds.PLAYER_DATA, savePosition = false, saveRotation = false });
        return playerData;
    }

    /// <summary>The daily reward's streak, on an object of its own under <paramref name="root"/> that shows while the menu does, so it is counted whichever screen is open.</summary>
    public static DailyStreak AddDailyStreak(GameObject root, PlayerData playerData, NotificationManager notificationManager)
    {
        var owner = new GameObject("DailyStreak", root.Transform);
        var streak = owner.AddComponent(new DailyStreak { playerData = playerData, notificationManager = notificationManager });
        owner.AddComponent(new SaveSystemComponent { m_ID = SaveIds.DAILY_STREAK, savePosition = false, saveRotation = false });
        return streak;
    }

    /// <summary>The skins the display hedgehog can wear, which of them are owned and which it wears, saved under a fixed ID.</summary>
    public static SkinChanger AddSkinChanger(GameObject hedgehog, Renderer body)
    {
        var changer = hedgehog.AddComponent(new SkinChanger { skinnedMeshRenderer = body, skins = SkinCatalog.Build() });
        hedgehog.AddComponent(new SaveSystemComponent { m_ID = SaveIds.SKINS, savePosition = false, saveRotation = false });
        return changer;
    }

    /// <summary>The save manager, on an object of its own that lives for the whole run: it loads on its first frame and saves at pause and quit.</summary>
    public static void AddSaveManager(Scene scene)
    {
        var manager = scene.CreateObject(SaveManagerObjectName);
        manager.AddComponent<DontDestroy>();
        manager.AddComponent<SaveSystemManager>();
    }
}
