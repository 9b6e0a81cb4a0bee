// Stand-ins for the save classes exactly as the formatter records them: global namespace, these names, these
// members in this order, in a library named Assembly-CSharp 0.0.0.0.
#pragma warning disable CA1050 // the recorded class names have no namespace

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
public class SavableDataHouseStepBuild
{
    public int currentStage;
}

[Serializable]
public class SavableDataMissionManager
{
    public int currentIndex;
}

[Serializable]
public class SavebleDataNpcGirl
{
    public bool isMarried;
    public bool isDead;
    public bool isFollowPlayer;
    public bool hasChild;
    public int health = 100;
}

[Serializable]
public class SavableDataSkinChanger
{
    public int[]? ownIds;
    public int selectedSkinId;
}

[Serializable]
public class SavableDataDailyStreak
{
    public double lastTimeCheckIn;
    public int daysInStreak;
}

[Serializable]
public class SavableDataPlotScreen
{
    public int countShowed;
}
