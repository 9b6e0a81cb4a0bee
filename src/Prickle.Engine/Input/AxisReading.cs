namespace Prickle.Engine.Input;

/// <summary>
/// How a backend turns one frame of devices into a virtual axis, as <see cref="AxisBinding"/> says:
/// keys reach ±1, a stick ±its scale, the mouse as far as it moves in the frame (a look axis is a
/// rate, and a fast flick should turn further than a slow one). The largest source wins.
/// </summary>
public static class AxisReading
{
    /// <summary>A stick's raw reading with the binding's dead zone and scale.</summary>
    public static float Stick(AxisBinding axis, float raw)
    {
        ArgumentNullException.ThrowIfNull(axis);
        // the dead zone judges the pad's own reading, so a low sensitivity never swallows a full push
        return MathF.Abs(raw) < axis.DeadZone ? 0f : raw * axis.StickScale;
    }

    /// <summary>A mouse movement in pixels (up and right positive) with the binding's scale.</summary>
    public static float Mouse(AxisBinding axis, float pixels)
    {
        ArgumentNullException.ThrowIfNull(axis);
        return pixels * axis.Scale;
    }

    /// <summary>Whichever of two readings is further from 0; the first on a tie.</summary>
    public static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    /// <summary>The furthest from 0 the axis may read: a look axis fed by the mouse has no bound.</summary>
    public static float Limit(AxisBinding axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        return axis.Mouse is null ? MathF.Max(1f, MathF.Abs(axis.StickScale)) : float.PositiveInfinity;
    }
}
