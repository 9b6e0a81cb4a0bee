using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The run's one wallet and experience total, kept in the menu scene and saved through its object's <see cref="SaveSystemComponent"/>.</summary>
public sealed class PlayerData : Behaviour, ISavable
{
    public SavableDataPlayerData savableDataPlayerData = new();
    public PlayerCoins? playerCoins;
    public PlayerXP? playerXP;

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
}
