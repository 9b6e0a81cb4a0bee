/*
 * Plays short headless runs through HeadlessRun.Run and checks the returned code, the engine's
 * error count and the files left in the data folder. Each test builds its own options, host and
 * quit signal; engine state is read while the host is alive. xUnit makes a new instance for each
 * test, so no two share a folder, and Dispose deletes it afterwards.
 */
namespace Prickle.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-run-{Guid.NewGuid():N}");

    [Fact]
    public void A_headless_run_loads_the_menu_runs_its_frames_and_logs_to_the_log_directory()
    {
        var options = new AppOptions { Headless = true, Frames = 600, DataDirectory = _directory };
        int code;
        long frames;
        // The code and frame count are copied out of this block because the host is already
        // disposed when the log file is read below.
        using (var host = new GameHost(options))
        using (var quit = new QuitSignal())
        {
            code = HeadlessRun.Run(host, options, quit);
            frames = host.Engine.Time.FrameCount;
            Assert.Equal(0, host.Engine.Log.ErrorCount);
            Assert.NotNull(host.Engine.FindFirst<Game.Player.CommonComponents>());
            Assert.NotNull(Game.Player.GameState.commonComponents);
        }

        Assert.Equal(0, code);
        Assert.Equal(600, frames);
        var log = File.ReadAllText(Path.Combine(_directory, "logs", GameHost.LogFileName));
        Assert.Contains("Prickle stopped after 600 frames.", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dump_that_fails_when_written_ends_the_run_with_one_error_line_and_a_failing_code()
    {
        // past the start checks, as when the folder goes away during the run
        var options = new AppOptions { Headless = true, Frames = 3, DataDirectory = _directory, DumpFile = "/proc/prickle/dump.json" };
        using var host = new GameHost(options);
        using var quit = new QuitSignal();

        Assert.Equal(Program.RunFailed, HeadlessRun.Run(host, options, quit));
        Assert.Equal(1, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_stats_file_holds_a_line_of_figures_a_frame_and_a_file_that_cannot_be_opened_is_one_error_while_the_run_goes_on()
    {
        // The constructor only names the folder, so the stats file's parent is made here.
        Directory.CreateDirectory(_directory);
        var stats = Path.Combine(_directory, "frames.csv");
        var options = new AppOptions { Headless = true, Frames = 120, DataDirectory = _directory, StatsFile = stats };
        using (var host = new GameHost(options))
        using (var quit = new QuitSignal())
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));

        var lines = File.ReadAllLines(stats);
        Assert.Equal(StatsFile.Header, lines[0]);
        // One header line and one line for each of the 120 frames.
        Assert.Equal(121, lines.Length);
        var last = lines[^1].Split(',');
        Assert.Equal(StatsFile.Header.Split(',').Length, last.Length);
        Assert.Equal("120", last[0]);
        // NaN would parse as a number but fails n >= 0; the failing text is the assertion's
        // message.
        Assert.All(last, value => Assert.True(double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 0, value));

        // Unlike a failed dump, a stats file that cannot be opened leaves the code at 0.
        var refused = new AppOptions { Headless = true, Frames = 3, DataDirectory = _directory, StatsFile = "/proc/prickle/frames.csv" };
        using var again = new GameHost(refused);
        using var signal = new QuitSignal();
        Assert.Equal(0, HeadlessRun.Run(again, refused, signal));
        Assert.Equal(1, again.Engine.Log.ErrorCount);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
