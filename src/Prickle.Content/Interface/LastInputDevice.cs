using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Watches which device the player last pressed something on: a key, the pad (a button or a stick
/// pushed well past its drift), or the pointer pressed on the meadow itself (a touch that steers;
/// a click on a button of the interface is not one). The HUD shows the matching key names and
/// shows the on-screen controls only for touch.
/// </summary>
public sealed class LastInputDevice : Behaviour, ICreated, IFrameUpdate
{
    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllSticks = Enum.GetValues<GamepadAxis>();

    private const float StickPush = 0.5f;

    private InputSystem? input;
    private UiSystem? ui;

    public InputDevice Device { get; private set; }

    /// <summary>Raised when the player has changed to another device.</summary>
    public event Action? Changed;

    public void OnCreated()
    {
        input = Engine.GetSystem<InputSystem>();
        ui = Engine.FindSystem<UiSystem>();
    }

    public void OnFrame()
    {
        if (Pressed(input!, ui) is { } device && device != Device)
        {
            Device = device;
            Changed?.Invoke();
        }
    }

    private static InputDevice? Pressed(InputSystem input, UiSystem? ui)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && (ui == null || !ui.TakesPointer(touch.Position))) return InputDevice.Pointer;
        }
        foreach (var key in AllKeys)
        {
            if (input.GetKeyDown(key)) return InputDevice.Keys;
        }
        foreach (var button in AllPadButtons)
        {
            if (input.GetPadButtonDown(button)) return InputDevice.Pad;
        }
        foreach (var stick in AllSticks)
        {
            if (MathF.Abs(input.GetStick(stick)) > StickPush) return InputDevice.Pad;
        }
        return null;
    }
}
