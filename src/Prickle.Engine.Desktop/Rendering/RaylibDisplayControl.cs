using System.Numerics;
using Prickle.Engine.Platform;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// The open window's mode and pacing through Raylib. Going to a full screen remembers the window's
/// size and place, and coming back restores them, whatever the window system did meanwhile.
/// </summary>
public sealed class RaylibDisplayControl : IDisplayControl
{
    private Vector2 _windowedPosition;
    private (int Width, int Height) _windowedSize;

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;

    public void SetMode(WindowMode mode)
    {
        if (mode == Mode)
            return;
        if (Mode == WindowMode.Windowed)
        {
            _windowedPosition = Raylib.GetWindowPosition();
            _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        else
        {
            LeaveFullScreen();
        }
        Mode = mode;
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                // exclusive full screen takes the window's size as the video mode: give it the monitor's
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
                break;
            default:
                Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
                Raylib.SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
                break;
        }
    }

    public void SetVsync(bool on)
    {
        if (on)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void SetFrameCap(int framesPerSecond) => Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));

    private static void LeaveFullScreen()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsWindowFullscreen())
            Raylib.ToggleFullscreen();
    }
}
