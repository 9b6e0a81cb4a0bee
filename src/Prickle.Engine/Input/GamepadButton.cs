namespace Prickle.Engine.Input;

/// <summary>Gamepad buttons by position, so "South" is A on one pad and cross on another.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
