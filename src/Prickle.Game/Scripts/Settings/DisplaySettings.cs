using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;

namespace Prickle.Game.Settings;

/// <summary>
/// The window mode, vsync and frame cap of the settings, each applied when it changes; and, in any
/// screen of the game, F11 or Alt+Enter switching between a window and the last full-screen mode
/// (a change of the settings like any other, so it is shown and saved).
/// </summary>
public sealed class DisplaySettings : IInputSystem, IDisposable
{
    private readonly GameSettings _settings;
    private readonly IDisplayControl _display;
    private readonly InputSystem _input;
    private (WindowMode Mode, bool Vsync, int FrameCap)? _applied;

    public DisplaySettings(GameSettings settings, IDisplayControl display, InputSystem input)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(display);
        ArgumentNullException.ThrowIfNull(input);
        _settings = settings;
        _display = display;
        _input = input;
        _settings.Changed += Apply;
        Apply();
    }

    /// <summary>Chooses a window mode; a full-screen one is also the one F11 comes back to.</summary>
    public static void ChooseMode(SettingsData data, WindowMode mode)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.windowMode = mode;
        if (mode != WindowMode.Windowed)
            data.lastFullScreenMode = mode;
    }

    public static void ToggleFullScreen(SettingsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ChooseMode(data, data.windowMode == WindowMode.Windowed ? data.lastFullScreenMode : WindowMode.Windowed);
    }

    public void ReadInput()
    {
        var alt = _input.GetKey(Key.LeftAlt) || _input.GetKey(Key.RightAlt);
        if (_input.GetKeyDown(Key.F11) || (alt && _input.GetKeyDown(Key.Enter)))
            _settings.Change(ToggleFullScreen);
    }

    public void Apply()
    {
        var data = _settings.Data;
        if (_applied?.Mode != data.windowMode)
            _display.SetMode(data.windowMode);
        if (_applied?.Vsync != data.vsync)
            _display.SetVsync(data.vsync);
        if (_applied?.FrameCap != data.frameCap)
            _display.SetFrameCap(data.frameCap);
        _applied = (data.windowMode, data.vsync, data.frameCap);
    }

    public void Dispose() => _settings.Changed -= Apply;
}
