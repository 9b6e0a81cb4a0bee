namespace Prickle.Engine.Input;

/// <summary>
/// Keys, pad buttons, sticks and mouse movements as a player reads them: what the keycap says,
/// the labels printed on the common desktop pads (A at the bottom, LB and RB on the shoulders),
/// arrows for the arrow keys. None of them needs translating.
/// </summary>
public static class ControlNames
{
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z or >= Key.F1 and <= Key.F12 => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Space => "Space",
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        Key.Backspace => "Backspace",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.LeftShift => "Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Right Alt",
        _ => "",
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Back => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.DPadUp => "D-pad ↑",
        GamepadButton.DPadDown => "D-pad ↓",
        GamepadButton.DPadLeft => "D-pad ←",
        GamepadButton.DPadRight => "D-pad →",
        _ => "",
    };

    public static string Of(GamepadAxis stick) => stick is GamepadAxis.LeftX or GamepadAxis.LeftY ? "LS" : "RS";

    public static string Of(MouseAxis axis) => axis == MouseAxis.X ? "Mouse ↔" : "Mouse ↕";
}
