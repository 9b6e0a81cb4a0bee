namespace Prickle.Engine.Input;

/// <summary>Stick axes in -1..1; y is positive up (the pad's own "down is positive" is flipped by the backend).</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
