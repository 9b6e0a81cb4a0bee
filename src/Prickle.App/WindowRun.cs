/*
 * Opens a raylib window, drives the engine once per drawn frame and returns the process result: 1
 * when no display or window is available, 0 after a normal end. Run starts the host only once the
 * window is ready, hands control to Loop, then stops the host. Loop ends at the frame limit, a
 * quit request or the window's close button, whichever comes first.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Prickle.App;

/// <summary>Runs the game loop in a desktop window until it is closed.</summary>
internal static class WindowRun
{
    private const int Width = 1280;
    private const int Height = 720;

    public static int Run(GameHost host, AppOptions options, QuitSignal quit)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("prickle: no display found (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless, or under a display server");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Prickle");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("prickle: the window could not be opened");
            return 1;
        }
        // Raylib closes on Escape by default, but the game binds that key to Cancel.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        try
        {
            host.Start();
            Loop(host, options, quit);
            host.Stop();
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Loop(GameHost host, AppOptions options, QuitSignal quit)
    {
        var engine = host.Engine;
        var focused = true;
        // Without a limit the loop is in effect endless; a limit of 0 starts and stops the host
        // without a tick.
        var frames = options.Frames ?? long.MaxValue;
        for (long i = 0; i < frames && !quit.Requested && !Raylib.WindowShouldClose(); i++)
        {
            var frameTime = (double)Raylib.GetFrameTime();
            var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                engine.SendApplicationPause(!focused);
                // Coming back must not run the time spent away as a burst of physics steps.
                if (focused) frameTime = AppOptions.DefaultFrameTime;
            }
            engine.Tick(frameTime);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(156, 200, 232, 255));
            Raylib.DrawText("Prickle", 24, 20, 40, new Color(60, 46, 34, 255));
            Raylib.DrawFPS(24, 70);
            Raylib.EndDrawing();
        }
    }

    private static bool HasDisplay() =>
        !RuntimeInformation.IsOSPlatform(OSPlatform.Linux)
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
