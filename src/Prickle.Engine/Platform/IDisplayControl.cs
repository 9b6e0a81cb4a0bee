namespace Prickle.Engine.Platform;

/// <summary>
/// The window's place on the desktop and how it paces its frames, changed while the game runs.
/// Multisampling is not here: a GL context takes it only when the window opens.
/// </summary>
public interface IDisplayControl
{
    WindowMode Mode { get; }

    /// <summary>Goes windowed, borderless over the whole screen, or exclusive full screen; coming back to a window restores its size and place.</summary>
    void SetMode(WindowMode mode);

    void SetVsync(bool on);

    /// <summary>Frames a second at most; 0 draws as fast as it can.</summary>
    void SetFrameCap(int framesPerSecond);
}
