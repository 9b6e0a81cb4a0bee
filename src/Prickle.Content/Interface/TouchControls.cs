using Prickle.Engine.Core;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// Shows the on-screen joystick and action buttons as the settings say: always, never, or
/// (automatically) only once the player touches the meadow, hiding them again once keys or a pad
/// are used; a desktop player who never touches never has them over the meadow.
/// </summary>
public sealed class TouchControls : Behaviour, IEnabled, IFirstFrame, IDisabled
{
    /// <summary>The joystick and the buttons, under one object.</summary>
    public GameObject? Controls { get; set; }

    public LastInputDevice? Devices { get; set; }

    private GameSettings? settings;
    private bool started;

    public void OnEnabled()
    {
        settings = Engine.GetSystem<GameSettings>();
        settings.Changed += Apply;
        if (Devices != null) Devices.Changed += Apply;
        if (started) Apply();
    }

    // Not before the first frame: the input hub looks for the joystick when it is created, and
    // finds only an active one.
    public void OnFirstFrame()
    {
        started = true;
        Apply();
    }

    public void OnDisabled()
    {
        settings!.Changed -= Apply;
        if (Devices != null) Devices.Changed -= Apply;
    }

    private static bool Shown(OnScreenControls setting, InputDevice device) => setting switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => device == InputDevice.Pointer,
    };

    private void Apply()
    {
        if (Controls != null) Controls.SetActive(Shown(settings!.Data.onScreenControls, Devices != null ? Devices.Device : InputDevice.None));
    }
}
