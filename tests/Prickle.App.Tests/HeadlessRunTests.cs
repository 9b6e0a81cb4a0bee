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
        using (var host = new GameHost(options))
        using (var quit = new QuitSignal())
        {
            code = HeadlessRun.Run(host, options, quit);
            frames = host.Engine.Time.FrameCount;
            Assert.Equal(0, host.Engine.Log.ErrorCount);
            Assert.NotNull(host.Engine.FindFirst<Game.CommonComponents>());
            Assert.NotNull(Game.GameState.commonComponents);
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

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
