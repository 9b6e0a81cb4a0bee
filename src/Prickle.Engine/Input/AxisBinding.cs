namespace Prickle.Engine.Input;

/// <summary>
/// A named virtual axis. Keys are smoothed the way players expect of a keyboard stick: the value
/// rises toward ±1 at <see cref="Sensitivity"/> units a second, falls back to 0 at
/// <see cref="Gravity"/> and, with <see cref="Snap"/>, jumps through 0 when the direction reverses.
/// A stick is read past its dead zone and scaled by <see cref="StickScale"/>, the mouse scaled by
/// <see cref="Scale"/>; the largest source wins (<see cref="AxisReading"/>). A negative scale turns
/// its source round, as a player's "invert" asks.
/// </summary>
public sealed record AxisBinding(string Name)
{
    public IReadOnlyList<Key> Positive { get; init; } = [];

    public IReadOnlyList<Key> Negative { get; init; } = [];

    public GamepadAxis? Stick { get; init; }

    public MouseAxis? Mouse { get; init; }

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    public bool Snap { get; init; } = true;

    /// <summary>Stick readings smaller than this count as 0 (worn sticks drift).</summary>
    public float DeadZone { get; init; } = 0.19f;

    /// <summary>Multiplies mouse readings, which come in pixels a frame.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Multiplies stick readings once they are past the dead zone.</summary>
    public float StickScale { get; init; } = 1f;
}
