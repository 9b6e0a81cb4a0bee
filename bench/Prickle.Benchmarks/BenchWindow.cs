using Prickle.Engine.Desktop.Rendering;
using Raylib = Raylib_cs.Raylib;

namespace Prickle.Benchmarks;

/// <summary>
/// The benchmarks' 1280 × 720 window, uncapped, without anti-aliasing, on a display connection
/// held until the window closes, as the game holds its own (a plain X server resets when its last
/// client leaves). Disposing it closes the window, then the connection.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly DisplayConnection? _display;
    private readonly RaylibWindow _window;

    private BenchWindow(DisplayConnection? display, RaylibWindow window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>The open window, or null with why it could not be opened.</summary>
    public static BenchWindow? TryOpen(string title, out string? failure)
    {
        DisplayConnection? display = null;
        if (OperatingSystem.IsLinux())
        {
            display = DisplayConnection.Open(Environment.GetEnvironmentVariable, out failure);
            if (display is null)
                return null;
        }
        var window = RaylibWindow.TryOpen(display, 1280, 720, title, resizable: false, antiAliasing: false, out failure);
        if (window is null)
        {
            display?.Dispose();
            return null;
        }
        Raylib.SetTargetFPS(0);
        return new BenchWindow(display, window);
    }

    public void Dispose()
    {
        _window.Dispose();
        _display?.Dispose();
    }
}
