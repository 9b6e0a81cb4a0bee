/*
 * Writes a save whose seven entries all carry unusable numbers, plays it headless in the main
 * scene, and then reads back the save the run leaves behind. The log must show one warning for
 * each entry and no error, and the rewritten file must hold values within range. The bad and the
 * repaired save share one path, so the order of writing, running and reading matters.
 */
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Saving;

namespace Prickle.App.Tests;

/// <summary>Saves that read as saves but hold numbers no object can take: the game starts, plays and says so.</summary>
public sealed class HostileSaveTests : IDisposable
{
    /// <summary>
    /// The folder is created here, so Dispose can delete it without first checking that it exists.
    /// </summary>
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-hostile-save-").FullName;

    public void Dispose()
    {
        Directory.Delete(directory, recursive: true);
    }

    /// <summary>
    /// Each row gives a coordinate, a time, an index and a count. LargestCount + 1 is the smallest
    /// count over the limit, and 1e30 is finite, so a check for NaN and infinity alone would let it
    /// through.
    /// </summary>
    public static TheoryData<float, double, int, ulong> Values => new()
    {
        { float.NaN, double.NaN, int.MinValue, ulong.MaxValue },
        { float.PositiveInfinity, double.PositiveInfinity, -1, ulong.MaxValue },
        { float.NegativeInfinity, double.NegativeInfinity, int.MaxValue, SavedEntryCheck.LargestCount + 1 },
        { 1e30f, 1e300, int.MaxValue, ulong.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_save_with_bad_numbers_in_every_record_starts_plays_and_names_each_entry_once(float number, double time, int index, ulong count)
    {
        // Each call makes a new array, so position and rotation share none; the middle value stays
        // good.
        float[] Bad() => [number, 1f, number];
        GameSaveItemRaw Entry(object data) => new() { position = Bad(), rotation = Bad(), data = data };
        var entries = new Dictionary<string, object?>
        {
            [SaveIds.PLAYER_DATA] = Entry(new SavableDataPlayerData { coins = count, xp = count }),
            [SaveIds.HOUSE] = Entry(new SavableDataHouseStepBuild { currentStage = index }),
            [SaveIds.MISSIONS] = Entry(new SavableDataMissionManager { currentIndex = index }),
            [MeadowGirl.SaveId] = Entry(new SavebleDataNpcGirl { isMarried = true, isFollowPlayer = true, health = index }),
            [SaveIds.SKINS] = Entry(new SavableDataSkinChanger { ownIds = [0, index], selectedSkinId = index }),
            [SaveIds.DAILY_STREAK] = Entry(new SavableDataDailyStreak { lastTimeCheckIn = time, daysInStreak = index }),
            [MeadowStory.IntroSaveId] = Entry(new SavableDataPlotScreen { countShowed = index }),
        };
        // The file must be closed before the host opens the same path.
        using (var file = File.Create(Path.Combine(directory, "game.save")))
        {
            SaveFileFormat.Write(file, entries);
        }
        var log = new CapturedLog();
        var options = new AppOptions { Headless = true, Frames = 400, FrameTime = 0.05, DataDirectory = directory, StartScene = GameConfig.SCENES_MAIN };

        int code;
        using (var host = new GameHost(options))
        using (var quit = new QuitSignal())
        {
            // The sink goes on before Run so that it hears what the run logs.
            host.Engine.Log.AddSink(log);
            code = HeadlessRun.Run(host, options, quit);
        }

        Assert.Equal(0, code);
        Assert.Empty(log.Lines(LogLevel.Error));
        foreach (var id in entries.Keys)
        {
            // Single fails on none and on two, so an entry with a bad position, rotation and data
            // still has to give just one warning.
            Assert.Single(log.Lines(LogLevel.Warning), line => line.StartsWith($"The save's entry {id} holds", StringComparison.Ordinal));
        }
        // the save written at the end holds numbers again, and the next start is quiet about them
        using var written = File.OpenRead(Path.Combine(directory, "game.save"));
        Assert.True(SaveFileFormat.TryRead(written, out var store, out var reason), reason);
        var wife = Assert.IsType<GameSaveItemRaw>(store[MeadowGirl.SaveId]);
        // The bound of 1000 catches values such as 1e30, which are finite but far outside the
        // meadow.
        Assert.All(wife.position!.Concat(wife.rotation!), v => Assert.True(float.IsFinite(v) && MathF.Abs(v) < 1000, $"{v}"));
        Assert.InRange(Assert.IsType<SavebleDataNpcGirl>(wife.data).health, 0, 100);
        Assert.True(Assert.IsType<SavableDataPlayerData>(Assert.IsType<GameSaveItemRaw>(store[SaveIds.PLAYER_DATA]).data).coins <= SavedEntryCheck.LargestCount);
    }
}
