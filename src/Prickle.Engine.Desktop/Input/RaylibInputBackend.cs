/*
 * Copies the state of keyboard, mouse and first gamepad into an InputSystem once per Poll call.
 * Poll first writes raw keys, pad buttons and sticks, then derives the bound axes and buttons by
 * reading that state back from the InputSystem, so the raw part has to come first. It ends by
 * turning the left mouse button into a single touch. Fields carry what must outlast a frame:
 * smoothed key axes, mouse look, and the last pointer position and button state. The static tables
 * and ToRaylib translate between engine and Raylib codes.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using System.Numerics;
using Raylib_cs;
using RlGamepadAxis = Raylib_cs.GamepadAxis;
using RlGamepadButton = Raylib_cs.GamepadButton;

namespace Prickle.Engine.Desktop.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad through Raylib. Virtual axes follow the binding table:
/// keys are smoothed, sticks and the mouse read as <see cref="AxisReading"/> says, and axes bound to the mouse move with it
/// only while the right button is held (or, with toggles asked for, from one press of it to the next),
/// so pointing at the interface never swings the camera.
/// </summary>
/// <param name="log">Told once when a click let go between two frames cannot be seen.</param>
public sealed class RaylibInputBackend(EngineLog? log = null) : IInputBackend
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllSticks = Enum.GetValues<GamepadAxis>();
    /// <summary>
    /// Indexed by Raylib key code. It must stay below AllKeys, because static fields initialise in
    /// textual order and KeysByRaylibCode reads that array.
    /// </summary>
    private static readonly Key[] FromRaylib = KeysByRaylibCode();
    /// <summary>
    /// Also indexed by Raylib code. ReadKeyPresses sets entries and the key loop in Poll clears
    /// them, so a press counts for one poll only.
    /// </summary>
    private readonly bool[] _wentDown = new bool[FromRaylib.Length];
    /// <summary>
    /// Holds the key part of each axis by name, before stick or mouse is merged in, so a pushed
    /// stick never feeds the smoothing of the keys.
    /// </summary>
    private readonly Dictionary<string, float> _smoothed = new(StringComparer.Ordinal);
    private readonly Touch[] _touch = new Touch[1];
    private Vector2 _lastMouse;
    private bool _mouseWasDown;
    private MouseLook _look;
    private bool _listening;

    public void Poll(InputSystem input)
    {
        var dt = Raylib.GetFrameTime();
        if (!_listening)
        {
            // Set before the attempt, so a failed install is warned about once and not retried
            // every frame.
            _listening = true;
            if (QuickClicks.Install() is { } why) log?.Warning("A click let go before the next frame goes unseen: " + why);
        }
        ReadKeyPresses();
        foreach (var key in AllKeys)
        {
            var code = (int)ToRaylib(key);
            // a key pressed and let go between two frames is only in the queue of presses
            if (_wentDown[code]) input.SetKey(key, true);
            _wentDown[code] = false;
            input.SetKey(key, Raylib.IsKeyDown((KeyboardKey)code));
        }

        // an unplugged pad reads as released buttons and centred sticks
        var pad = Raylib.IsGamepadAvailable(0);
        foreach (var button in AllPadButtons)
            input.SetPadButton(button, pad && Raylib.IsGamepadButtonDown(0, ToRaylib(button)));
        foreach (var stick in AllSticks)
            input.SetStick(stick, pad ? StickValue(stick) : 0f);

        var mouse = Raylib.GetMousePosition();
        var mouseDelta = Raylib.GetMouseDelta();
        // Updated once per poll, outside the axis loop, so that all mouse axes of a frame share
        // one answer.
        var look = _look.Update(Raylib.IsMouseButtonDown(MouseButton.Right), input.MouseLookToggles);
        foreach (var axis in input.Bindings.Axes)
        {
            var value = 0f;
            if (axis.Positive.Count > 0 || axis.Negative.Count > 0)
            {
                // Gives 1, -1 or 0; with both directions held it is 1 - 1 = 0, and the axis eases
                // back to the centre.
                var target = (AnyDown(input, axis.Positive) ? 1f : 0f) - (AnyDown(input, axis.Negative) ? 1f : 0f);
                value = AxisSmoother.Step(_smoothed.GetValueOrDefault(axis.Name), target, dt, axis);
                _smoothed[axis.Name] = value;
            }
            if (axis.Stick is { } stick)
                value = AxisReading.Strongest(value, AxisReading.Stick(axis, input.GetStick(stick)));
            // the game's mouse axes grow upward, the screen's y grows downward
            if (look && axis.Mouse is { } m)
                value = AxisReading.Strongest(value, AxisReading.Mouse(axis, m == MouseAxis.X ? mouseDelta.X : -mouseDelta.Y));
            // Written even when no source moved, so an axis falls back to 0 instead of keeping
            // last frame's value.
            input.SetAxis(axis.Name, value, AxisReading.Limit(axis));
        }
        foreach (var button in input.Bindings.Buttons)
        {
            var held = AnyDown(input, button.Keys);
            for (var b = 0; b < button.Buttons.Count; b++)
                held |= input.GetPadButton(button.Buttons[b]);
            input.SetButton(button.Name, held);
        }

        input.MousePosition = mouse;
        // a click pressed and let go since the last frame is down for this one
        var down = QuickClicks.TakePressed(MouseButton.Left) | Raylib.IsMouseButtonDown(MouseButton.Left);
        // The button's previous state keeps the touch alive for one poll after release, which is
        // when Ended is reported.
        if (down || _mouseWasDown)
        {
            // Pressing at (10, 10) gives Began with no delta, dragging to (14, 10) gives Moved
            // with (4, 0), holding there gives Stationary, and letting go gives Ended; the poll
            // after that sends no touches.
            var phase = !_mouseWasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : mouse != _lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            _touch[0] = new Touch(0, mouse, phase == TouchPhase.Began ? Vector2.Zero : mouse - _lastMouse, dt, phase);
            input.SetTouches(_touch);
        }
        else
        {
            input.SetTouches([]);
        }
        _mouseWasDown = down;
        // Kept up to date with no button held too, so the first delta after Began covers one frame
        // only.
        _lastMouse = mouse;
    }

    private void ReadKeyPresses()
    {
        // GetKeyPressed removes one press per call and returns 0 once the queue is empty, which
        // ends the loop.
        for (var code = Raylib.GetKeyPressed(); code > 0; code = Raylib.GetKeyPressed())
        {
            if (code < FromRaylib.Length && FromRaylib[code] != Key.None) _wentDown[code] = true;
        }
    }

    private static Key[] KeysByRaylibCode()
    {
        // Sized by the largest mapped code: RightAlt is 346, so there are 347 slots, and
        // ReadKeyPresses must check the bound before indexing.
        var keys = new Key[(int)AllKeys.Max(k => ToRaylib(k)) + 1];
        foreach (var key in AllKeys) keys[(int)ToRaylib(key)] = key;
        return keys;
    }

    private static bool AnyDown(InputSystem input, IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (input.GetKey(keys[i]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Raylib reports a stick pushed up as negative, so both Y axes are negated to make up
    /// positive.
    /// </summary>
    private static float StickValue(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftX),
        GamepadAxis.LeftY => -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.LeftY),
        GamepadAxis.RightX => Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightX),
        GamepadAxis.RightY => -Raylib.GetGamepadAxisMovement(0, RlGamepadAxis.RightY),
        _ => 0f,
    };

    private static RlGamepadButton ToRaylib(GamepadButton b) => b switch
    {
        GamepadButton.South => RlGamepadButton.RightFaceDown,
        GamepadButton.East => RlGamepadButton.RightFaceRight,
        GamepadButton.West => RlGamepadButton.RightFaceLeft,
        GamepadButton.North => RlGamepadButton.RightFaceUp,
        GamepadButton.LeftShoulder => RlGamepadButton.LeftTrigger1,
        GamepadButton.RightShoulder => RlGamepadButton.RightTrigger1,
        GamepadButton.Back => RlGamepadButton.MiddleLeft,
        GamepadButton.Start => RlGamepadButton.MiddleRight,
        GamepadButton.DPadUp => RlGamepadButton.LeftFaceUp,
        GamepadButton.DPadDown => RlGamepadButton.LeftFaceDown,
        GamepadButton.DPadLeft => RlGamepadButton.LeftFaceLeft,
        GamepadButton.DPadRight => RlGamepadButton.LeftFaceRight,
        _ => RlGamepadButton.Unknown,
    };

    /// <summary>
    /// The range cases need letters, digits and function keys to be consecutive and in the same
    /// order in both enums: Key.C is A + 2 on either side. A key with no case becomes Null, code 0,
    /// which ReadKeyPresses never marks.
    /// </summary>
    private static KeyboardKey ToRaylib(Key k) => k switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (k - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (k - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (k - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Escape => KeyboardKey.Escape,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        _ => KeyboardKey.Null,
    };
}
