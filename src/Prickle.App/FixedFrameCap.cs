using Prickle.Engine.Platform;

namespace Prickle.App;

/// <summary>
/// The display for a run started with `--fps N`: the frame cap stays N whatever the settings say
/// (0 draws as fast as the machine can, to measure the real rate), and the setting is left as the
/// player chose it.
/// </summary>
internal sealed class FixedFrameCap : IDisplayControl
{
    private readonly IDisplayControl _display;

    public FixedFrameCap(IDisplayControl display, int framesPerSecond)
    {
        ArgumentNullException.ThrowIfNull(display);
        _display = display;
        _display.SetFrameCap(framesPerSecond);
    }

    public WindowMode Mode => _display.Mode;

    public void SetMode(WindowMode mode) => _display.SetMode(mode);

    public void SetVsync(bool on) => _display.SetVsync(on);

    public void SetFrameCap(int framesPerSecond)
    {
    }
}
