namespace Prickle.Engine.Platform;

/// <summary>A display without a window: it keeps and records what it is asked, for tests and headless runs.</summary>
public sealed class HeadlessDisplayControl : IDisplayControl
{
    private readonly List<string> _requests = [];

    public WindowMode Mode { get; private set; } = WindowMode.Windowed;

    /// <summary>Every request in order, as "mode Borderless", "vsync on", "frame cap 60".</summary>
    public IReadOnlyList<string> Requests => _requests;

    public void SetMode(WindowMode mode)
    {
        Mode = mode;
        _requests.Add($"mode {mode}");
    }

    public void SetVsync(bool on)
    {
        _requests.Add(on ? "vsync on" : "vsync off");
    }

    public void SetFrameCap(int framesPerSecond)
    {
        _requests.Add($"frame cap {framesPerSecond}");
    }
}
