using System.Diagnostics;
using System.Globalization;
using Prickle.Content.Interface;
using Prickle.Engine.Desktop;
using Prickle.Engine.Desktop.Rendering;
using Prickle.Engine.Rendering;
using Raylib_cs;

namespace Prickle.App;

/// <summary>
/// Runs the game in a desktop window until it is closed, the frame limit is reached or a quit
/// signal arrives, taking the screenshots asked for on the way.
/// </summary>
internal static class WindowHost
{
    // the frame rate is told from here on, past the level's loading
    private const int RateFromFrame = 120;

    /// <summary>
    /// What every window of this process needs before it opens: the window library's native code,
    /// and the display, held open for the whole process (the play bot opens a window for each
    /// session); or false with the one line saying why there is none. Asked before the host writes
    /// anything, so a start without a display leaves every file alone.
    /// </summary>
    public static bool TryPrepare(TextWriter error, string program, out DisplayConnection? display)
    {
        display = null;
        if (WindowLibrary.Prepare(Environment.GetEnvironmentVariable) is { } missing)
        {
            error.WriteLine($"{program}: {missing}");
            return false;
        }
        if (!OperatingSystem.IsLinux())
            return true;
        display = DisplayConnection.Open(Environment.GetEnvironmentVariable, out var problem);
        if (display is not null)
            return true;
        error.WriteLine($"{program}: no display could be opened ({problem})");
        return false;
    }

    public static int Run(GameHost host, AppOptions options, QuitSignal quit, DisplayConnection? display)
    {
        using var window = RaylibWindow.TryOpen(display, host.WindowSize.Width, host.WindowSize.Height, DesktopSystems.ApplicationName, resizable: true, host.Settings.Data.antiAliasing, out var failure, DesktopSystems.DesktopEntry);
        if (window is null)
        {
            Console.Error.WriteLine($"prickle: {failure}");
            return Program.RunFailed;
        }
        window.SetIcon([.. AppIcon.WindowSizes.Select(AppIcon.Paint)]);
        using var systems = DesktopSystems.AddWindowed(host);
        if (window.MultisamplingDropped)
            host.Engine.Log.Info($"The GL draws in software ({window.Renderer}): anti-aliasing is left off, for the frame rate.");
        host.Start();
        Loop(host, options, quit, window);
        var dumped = host.Stop();
        return dumped && host.Engine.GetSystem<RenderSystem>().FailedScreenshots == 0 ? 0 : Program.RunFailed;
    }

    private static void Loop(GameHost host, AppOptions options, QuitSignal quit, RaylibWindow window)
    {
        var engine = host.Engine;
        var render = engine.GetSystem<RenderSystem>();
        var shots = options.Screenshots.ToLookup(s => s.Frame, s => s.File);
        var focused = true;
        var frames = options.Frames ?? long.MaxValue;
        long timedFrom = 0;
        long i = 0;
        for (; i < frames && !quit.Requested && !engine.QuitRequested && !window.CloseRequested; i++)
        {
            if (i == RateFromFrame)
                timedFrom = Stopwatch.GetTimestamp();
            var frameTime = (double)Raylib.GetFrameTime();
            var nowFocused = window.Focused && !window.Minimized;
            if (nowFocused != focused)
            {
                focused = nowFocused;
                engine.SendApplicationPause(!focused);
                // coming back must not run the time spent away as a burst of physics steps
                if (focused)
                    frameTime = AppOptions.DefaultFrameTime;
            }
            var frame = engine.Time.FrameCount + 1;
            foreach (var file in shots[frame])
                render.RequestScreenshot(file);
            // a scripted run steps at the fixed frame time, so it plays as it does headless
            host.Tick(host.Scripted ? options.FrameTime : i == 0 ? AppOptions.DefaultFrameTime : frameTime);
        }
        if (i > RateFromFrame)
        {
            var seconds = Stopwatch.GetElapsedTime(timedFrom).TotalSeconds;
            engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"The window drew {i - RateFromFrame} frames in {seconds:F1} s after its first {RateFromFrame}: {(i - RateFromFrame) / seconds:F1} frames a second. The last frame: {render.LastFrame}."));
        }
    }
}
