using Prickle.Engine.Core;
using Prickle.Game.Saving;

namespace Prickle.Game.Player;

/// <summary>The run's one wallet and experience total, kept in the menu scene and saved through its object's <see cref="SaveSystemComponent"/>.</summary>
public sealed class PlayerData : Behaviour, ISavable, ICreated, IDestroyed
{
    public const string GoogleXpError = "Google xp error";

    public SavableDataPlayerData savableDataPlayerData = new();
    public PlayerCoins? playerCoins;
    public PlayerXP? playerXP;

    // the model the feed was attached to, so it is detached from that one and no other
    private XP? fed;
    private Coins? spentFrom;

    public void OnCreated()
    {
        fed = playerXP?.xp;
        if (fed is not null) fed.OnChange += ReportExperience;
        // money spent is progress a crash must not take back
        spentFrom = playerCoins?.coins;
        if (spentFrom is not null) spentFrom.OnSpent += SaveSystemManagerStatic.SaveSoon;
    }

    public void OnDestroyed()
    {
        if (fed is not null) fed.OnChange -= ReportExperience;
        if (spentFrom is not null) spentFrom.OnSpent -= SaveSystemManagerStatic.SaveSoon;
    }

    public void OnLoadData(object? data)
    {
        if (data is null)
        {
            return;
        }
        // A file can hold any catalogued record under this ID; a foreign one must not stop the whole load.
        if (data is not SavableDataPlayerData loaded)
        {
            Log.Warning($"Player data ignores a saved {data.GetType().Name}");
            return;
        }
        // The component keeps its own record and copies the loaded values out of the stored one.
        playerCoins!.coins.Count = loaded.coins;
        playerXP!.xp.Value = loaded.xp;
    }

    public object? OnSave()
    {
        savableDataPlayerData.coins = playerCoins!.coins.Count;
        savableDataPlayerData.xp = playerXP!.xp.Value;
        return savableDataPlayerData;
    }

    // The leaderboard ranks players by experience, so it is given the total: the amount of the
    // latest change would rank by the size of the last reward. A total beyond a 32-bit score is
    // held at the largest one rather than wrapped to a negative.
    private void ReportExperience()
    {
        var services = GameState.commonComponents?.googlePlayServices;
        if (services is null || fed is null) return;
        try
        {
            services.ReportScore(GPGSIds.leaderboard_your_level_in_the_game, (int)Math.Min(fed.Value, int.MaxValue));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GoogleXpError}: {e.Message}");
        }
    }
}
