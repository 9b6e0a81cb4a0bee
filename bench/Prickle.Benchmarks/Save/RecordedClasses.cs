namespace Prickle.Benchmarks.Save;

// The formatter's side of the comparison: classes with the save classes' fields, recorded under their names.
#pragma warning disable CA1051 // plain records, as the save file has them

[Serializable]
public class GameSaveItemRaw
{
    public float[]? position;
    public float[]? rotation;
    public object? data;
}

[Serializable]
public class SavableDataPlayerData
{
    public ulong coins = 100;
    public ulong xp;
}

[Serializable]
public class SavableDataMissionManager
{
    public int currentIndex;
}

[Serializable]
public class SavableDataSkinChanger
{
    public int[]? ownIds;
    public int selectedSkinId;
}
