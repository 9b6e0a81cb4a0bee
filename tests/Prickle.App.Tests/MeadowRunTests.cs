using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Prickle.Game;


namespace Prickle.App.Tests;

/// <summary>
/// The meadow tour script played by the real executable's host: where it leads the hedgehog, what
/// the dump tells, that its end pose stays what it was (any change to play feel shows here), and
/// that a window plays it the same.
/// </summary>
public sealed class MeadowRunTests : IDisposable
{
    /// <summary>The hash of the hedgehog's pose at the end of the tour; update it only for a deliberate change of play feel.</summary>
    private const string TourPoseHash = "E46CF9944EC25D7F";

    private static readonly string Tour = Path.Combine(AppContext.BaseDirectory, "Scripts", "meadow-tour.txt");

    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-tour-{Guid.NewGuid():N}");

    [Fact]
    public void The_tour_takes_a_stick_digs_eats_at_the_grove_and_ends_swimming_with_no_error()
    {
        var dump = RunHeadless(1560, "all");
        var player = dump.GetProperty("player");
        Assert.True(player.GetProperty("inWater").GetBoolean());
        Assert.True(player.GetProperty("grounded").GetBoolean());
        Assert.Equal(100, player.GetProperty("health").GetInt32());
        // eaten at the grove: the walk alone would have left well under 50; the mushroom the full
        // stomach put into the bag, thrown at the end, lands by the hedgehog's nose and is eaten too
        Assert.InRange(player.GetProperty("satiety").GetInt32(), 80, 100);
        Assert.Equal(["Stick"], dump.GetProperty("bag").EnumerateArray().Select(e => e.GetString()));
        Assert.True(dump.GetProperty("coins").GetInt64() > 100, "no coin picked up on the way");
        Assert.Equal(1, dump.GetProperty("level").GetInt64());
        // the counters on the screen say what the wallet holds
        Assert.Equal(dump.GetProperty("coins").GetInt64().ToString(CultureInfo.InvariantCulture), dump.GetProperty("hud").GetProperty("coins").GetString());
        Assert.Equal(0, dump.GetProperty("log").GetProperty("error").GetInt32());
        // where each shown element of the interface is, and none of the HUD's covers another
        var layout = dump.GetProperty("layout").EnumerateArray()
            .Select(e => (Name: e.GetProperty("name").GetString()!, Rect: e.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray(), Modal: e.GetProperty("modal").GetBoolean())).ToList();
        Assert.Contains(layout, e => e.Name == "Satiety" && !e.Modal);
        Assert.Contains(layout, e => e.Name == "MissionPanel");
        foreach (var a in layout)
        {
            foreach (var b in layout.Where(b => b != a && !a.Modal && !b.Modal))
                Assert.False(a.Rect[0] < b.Rect[0] + b.Rect[2] && b.Rect[0] < a.Rect[0] + a.Rect[2] && a.Rect[1] < b.Rect[1] + b.Rect[3] && b.Rect[1] < a.Rect[1] + a.Rect[3], $"{a.Name} overlaps {b.Name}");
        }
        // the meadow's creatures are all there and alive, and no wave has started
        var kinds = dump.GetProperty("creatures").EnumerateArray().GroupBy(c => c.GetProperty("kind").GetString()).ToDictionary(g => g.Key!, g => g.Count());
        Assert.Equal(["cockroach", "doctor", "fish", "man", "sparrow"], kinds.Keys.Order());
        Assert.All(dump.GetProperty("creatures").EnumerateArray().Where(c => c.GetProperty("kind").GetString() == "cockroach"),
            c => Assert.Equal("wander", c.GetProperty("status").GetString()));
        var spawner = dump.GetProperty("spawner");
        Assert.Equal((0, 0, 3), (spawner.GetProperty("alive").GetInt32(), spawner.GetProperty("dead").GetInt32(), spawner.GetProperty("target").GetInt32()));
    }

    [Fact]
    public void The_tour_ends_in_the_same_pose_as_always()
    {
        var player = RunHeadless(1560, "pose").GetProperty("player");
        var pose = string.Join(" ", player.GetProperty("position").EnumerateArray().Concat(player.GetProperty("euler").EnumerateArray())
            .Select(v => v.GetDouble().ToString("F3", CultureInfo.InvariantCulture)));
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(pose)))[..16];
        Assert.True(hash == TourPoseHash, $"the tour now ends at {pose} (hash {hash}): play feel changed");
    }

    [WindowFact]
    public void A_window_plays_the_tour_into_the_same_state_as_a_headless_run()
    {
        const long frames = 540;
        var headless = RunHeadless(frames, "headless");
        var windowDump = Path.Combine(_directory, "window.json");
        var (code, output) = RunWindow("--scene", GameConfig.SCENES_MAIN, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", Tour, "--dump", windowDump, "--data-dir", Path.Combine(_directory, "window"));
        Assert.True(code == 0, $"prickle exited with {code}: {output}");
        var window = JsonDocument.Parse(File.ReadAllText(windowDump)).RootElement;

        // the log differs by what only a window says (no sound device under a virtual display)
        foreach (var section in new[] { "frame", "time", "player", "coins", "xp", "level", "bag", "language", "hud" })
            Assert.Equal(headless.GetProperty(section).GetRawText(), window.GetProperty(section).GetRawText());
        Assert.Equal(0, window.GetProperty("log").GetProperty("error").GetInt32());
    }

    private static (int Code, string Output) RunWindow(params string[] args)
    {
        var (code, output, error) = PrickleProcess.RunInWindow(args, TimeSpan.FromMinutes(3));
        return (code, output + error);
    }

    private JsonElement RunHeadless(long frames, string name)
    {
        var dumpFile = Path.Combine(_directory, $"{name}.json");
        var options = new AppOptions { Headless = true, Frames = frames, StartScene = GameConfig.SCENES_MAIN, DataDirectory = Path.Combine(_directory, name), InputScript = Tour, DumpFile = dumpFile };
        using (var host = new GameHost(options, InputScript.Load(Tour)))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        return JsonDocument.Parse(File.ReadAllText(dumpFile)).RootElement;
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
