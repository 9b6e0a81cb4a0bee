/*
 * Plays input scripts in the headless host until the hedgehog starves, then reads the outcome from
 * the JSON dump written at the end of the run. The number of frames chooses the moment the dump
 * shows: a short run stops while the offer is open, a long one after the answer. One script
 * watches the advertisement and the other gives up. The theory repeats the watching script with
 * one service fault at a time.
 */
using System.Text.Json;
using Prickle.Engine.Platform;
using Prickle.Game;

namespace Prickle.App.Tests;

/// <summary>
/// Death in the real meadow, through the host as a player meets it: starved, offered the restore
/// with the game stopped, and back either by the advertisement break or by starting again for the
/// fine; and, whatever service fails, the game goes on.
/// </summary>
public sealed class DeathOfferTests : IDisposable
{
    /// <summary>
    /// 1400 steps of 0.05 make 70 seconds, enough for either script to get past the death and its
    /// answer.
    /// </summary>
    private const long Frames = 1400;
    private const double FrameTime = 0.05;

    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-death-{Guid.NewGuid():N}");

    [Fact]
    public void A_starved_hedgehog_is_offered_the_restore_with_the_game_stopped()
    {
        // The same script at 1400 frames ends restored, so 1090 (54.5 seconds) must fall between
        // the death and the end of the break. A change to the script or to how fast hunger kills
        // can move that window and break this test.
        var dump = Run("starve-watch.txt", 1090);

        Assert.True(dump.GetProperty("dead").GetBoolean());
        Assert.Equal(0, dump.GetProperty("timeScale").GetDouble());
        Assert.Equal("ads", dump.GetProperty("modal").GetString());
        // the services are at rest meanwhile: the gift waits a day, nothing is unlocked or reported
        var gift = Assert.Single(dump.GetProperty("notifications").EnumerateArray());
        Assert.Equal((10000, "Scheduled"), (gift.GetProperty("id").GetInt32(), gift.GetProperty("status").GetString()));
        Assert.Empty(dump.GetProperty("achievements").EnumerateArray());
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("leaderboard").ValueKind);
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("ad").GetProperty("showing").ValueKind);
    }

    [Fact]
    public void Watching_the_break_to_its_end_restores_full_bars_and_time()
    {
        var dump = Run("starve-watch.txt", Frames);

        Assert.False(dump.GetProperty("dead").GetBoolean());
        Assert.Equal(1, dump.GetProperty("timeScale").GetDouble());
        // Both kinds of advertisement must report LOADED after the break has been played.
        Assert.Equal(("LOADED", "LOADED"), (dump.GetProperty("ad").GetProperty("rewarded").GetString(), dump.GetProperty("ad").GetProperty("interstitial").GetString()));
        Assert.Equal((100, 100), (dump.GetProperty("player").GetProperty("health").GetInt32(), dump.GetProperty("player").GetProperty("satiety").GetInt32()));
        // Coins tell the two ways back apart: watching ends with 100, giving up with 0.
        Assert.Equal(100, dump.GetProperty("coins").GetInt64());
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("modal").ValueKind);
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    [Fact]
    public void Giving_up_starts_again_by_the_signpost_for_the_fine()
    {
        var dump = Run("starve-respawn.txt", Frames);

        Assert.False(dump.GetProperty("dead").GetBoolean());
        Assert.Equal(1, dump.GetProperty("timeScale").GetDouble());
        Assert.Equal(0, dump.GetProperty("coins").GetInt64());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
    }

    /// <summary>
    /// Each row plays the watching script with one fault. Coins, bars and logged errors are left
    /// unchecked, so the way back may differ from fault to fault as long as the hedgehog lives,
    /// time runs and no dialog stays open.
    /// </summary>
    [Theory]
    [InlineData(ServiceFaults.AdsInit)]
    [InlineData(ServiceFaults.AdsLoad)]
    [InlineData(ServiceFaults.AdsShow)]
    [InlineData(ServiceFaults.AdsSkip)]
    [InlineData(ServiceFaults.AdsThrow)]
    [InlineData(ServiceFaults.ServicesSignIn)]
    [InlineData(ServiceFaults.ServicesThrow)]
    [InlineData(ServiceFaults.NotifyUnavailable)]
    [InlineData(ServiceFaults.PushFail)]
    public void Whatever_service_fails_the_hedgehog_that_died_comes_back_and_the_game_goes_on(string fault)
    {
        var dump = Run("starve-watch.txt", Frames, fault);

        Assert.False(dump.GetProperty("dead").GetBoolean());
        // The offer sets the time scale to 0, so a fault that lost the way back would show here as
        // a game still standing still.
        Assert.Equal(1, dump.GetProperty("timeScale").GetDouble());
        Assert.Equal(JsonValueKind.Null, dump.GetProperty("modal").ValueKind);
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each run has its own directory and
    /// starts without a save from another case.
    /// </summary>
    private JsonElement Run(string script, long frames, string? fault = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Scripts", script);
        var dumpFile = Path.Combine(_directory, "dump.json");
        var options = new AppOptions
        {
            Headless = true,
            Frames = frames,
            FrameTime = FrameTime,
            StartScene = GameConfig.SCENES_MAIN,
            DataDirectory = Path.Combine(_directory, "data"),
            InputScript = path,
            DumpFile = dumpFile,
        };
        // The fault is added to the list the options already hold; null leaves it as it is, and
        // the services work.
        if (fault is not null) options.Faults.Add(fault);
        return ScriptedRuns.Headless(options);
    }

    public void Dispose()
    {
        // The directory is not made by the constructor, so a run that fails early may leave
        // nothing to delete.
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
