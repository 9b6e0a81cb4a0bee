using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Scenes;

/// <summary>The menu scene's part in the save: the player's data with its saveable component, and the save manager.</summary>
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

    /// <summary>The save manager, on an object of its own that lives for the whole run: it loads on its first frame and saves at pause and quit.</summary>
    public static void AddSaveManager(Scene scene)
    {
        var manager = scene.CreateObject(SaveManagerObjectName);
        manager.AddComponent<DontDestroy>();
        manager.AddComponent<SaveSystemManager>();
    }
}
