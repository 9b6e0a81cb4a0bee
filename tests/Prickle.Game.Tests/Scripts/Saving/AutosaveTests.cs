/*
 * Checks when the game saves by itself: at the frame after coins are paid or a mission is
 * completed, and after five minutes of play. The constructor builds a player with a saved wallet
 * and a save manager, and the tests change state, step the clock and read the file back from disk.
 * Autosaves must leave the OnSaved counter at zero, while a failing one must add a player notice
 * and an error line.
 */
using Prickle.Engine.Core;
using Prickle.Game.Missions;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Saving;

public sealed class AutosaveTests : SaveSceneTest
{
    private readonly PlayerCoins wallet;
    private int announced;

    public AutosaveTests()
    {
        var owner = Create("player data");
        wallet = owner.AddComponent<PlayerCoins>();
        owner.AddComponent(new PlayerData { playerCoins = wallet, playerXP = owner.AddComponent<PlayerXP>() });
        owner.AddComponent(new SaveSystemComponent { m_ID = "wallet", savePosition = false, saveRotation = false });
        Create<SaveSystemManager>("save manager");
        SaveSystemManagerStatic.OnSaved += () => announced++;
        Step();
    }

    /// <summary>
    /// Reads the file and not the store in memory, so it proves that the amount reached the disk.
    /// It fails if there is no file or no "wallet" entry.
    /// </summary>
    private ulong SavedCoins() => Assert.IsType<SavableDataPlayerData>(Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["wallet"]).data).coins;

    [Fact]
    public void Coins_spent_are_saved_at_the_next_frame_without_a_notice()
    {
        Assert.False(File.Exists(SavePath));

        Assert.True(wallet.coins.Pay(30));
        Step();

        // The wallet starts at 100: 100 - 30 = 70 here, and 100 + 5 = 105 in the five-minute test.
        Assert.Equal(70UL, SavedCoins());
        Assert.Equal(0, announced);
    }

    [Fact]
    public void A_completed_mission_is_saved_at_the_next_frame()
    {
        var root = Create("Missions");
        // The root stays inactive until the missions, iterator, manager and save component are
        // attached, so they come alive together.
        root.SetActive(false);
        foreach (var name in (string[])["first", "second"])
        {
            var mission = Create(name, root.Transform);
            mission.SetActive(false);
            mission.AddComponent(new MissionComponent { maxProgress = 1, description = name });
        }
        root.AddComponent(new ChildrenIterator { parentObject = root });
        var chain = root.AddComponent(new MissionManager());
        root.AddComponent(new SaveSystemComponent { m_ID = "missions", savePosition = false, saveRotation = false });
        root.SetActive(true);
        Step();

        chain.CurrentMission!.AddProgress(1);
        Step();

        var saved = Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["missions"]);
        // Completing the mission at index 0 moves the chain to index 1.
        Assert.Equal(1, Assert.IsType<SavableDataMissionManager>(saved.data).currentIndex);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void Every_five_minutes_of_play_the_game_is_saved_and_an_autosave_that_fails_is_told()
    {
        wallet.coins.Add(5);
        // Adding coins, unlike paying, triggers no save, so 299 seconds pass without a file and
        // the next 2 cross the 300 mark.
        StepSeconds(299);
        Assert.False(File.Exists(SavePath));

        StepSeconds(2);
        Assert.Equal(105UL, SavedCoins());
        Assert.Equal(0, announced);

        // a folder in the save's place makes every write fail
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        // Long enough to cross one more interval but not two, hence the single notice below.
        StepSeconds(301);

        Assert.Single(SaveSystemManagerStatic.playerNotices);
        Assert.Contains(Log.Lines(LogLevel.Error), line => line.StartsWith("The save could not be written", StringComparison.Ordinal));
    }
}
