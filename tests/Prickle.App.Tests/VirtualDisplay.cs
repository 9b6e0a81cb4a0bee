using System.Diagnostics;

namespace Prickle.App.Tests;

/// <summary>
/// The one virtual display of this test run: an Xvfb of its own, started at the first window test
/// on a display number it picks itself (<c>-displayfd</c>), so no window test races other programs
/// for a number or depends on what else uses displays on the machine. It never resets between
/// tests and is stopped when the test run ends.
/// </summary>
internal static class VirtualDisplay
{
    public const string Xvfb = "/usr/bin/Xvfb";

    private static readonly Lazy<string> Server = new(Start);

    /// <summary>The display's name for <c>DISPLAY</c>, such as ":3".</summary>
    public static string Name => Server.Value;

    /// <summary>The environment a window run gets: the display, and no Wayland to fall back on.</summary>
    public static IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["DISPLAY"] = Name,
        ["WAYLAND_DISPLAY"] = null,
        ["XAUTHORITY"] = null,
    };

    private static string Start()
    {
        var start = new ProcessStartInfo(Xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException($"Xvfb did not say which display it serves (exit {(server.HasExited ? server.ExitCode : -1)})");
        return $":{number.Trim()}";
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.Dispose();
    }
}
