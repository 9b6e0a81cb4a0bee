using System.Diagnostics;

namespace Prickle.App.Tests;

/// <summary>
/// A plain X server resets whenever its last client leaves. The window must open on one every
/// time, also straight after the last run's window closed and the server began to reset.
/// </summary>
public sealed class ResettingDisplayTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-resetting-").FullName;
    private readonly Process? _server;
    private readonly string? _display;

    public ResettingDisplayTests()
    {
        if (!File.Exists(VirtualDisplay.Xvfb))
            return;
        var start = new ProcessStartInfo(VirtualDisplay.Xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _ = _server.StandardError.ReadToEndAsync();
        _display = ":" + _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult()?.Trim();
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
            _server.Kill();
        _server?.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [WindowFact]
    public void The_window_opens_on_a_server_that_resets_between_runs()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = _display, ["WAYLAND_DISPLAY"] = null, ["XAUTHORITY"] = null };
        for (var run = 1; run <= 5; run++)
        {
            var (code, output, error) = PrickleProcess.Run(["--scene", "Showcase", "--frames", "5", "--data-dir", _directory], environment);
            Assert.True(code == 0, $"run {run} exited with {code}:\n{output}{error}");
        }
    }
}
