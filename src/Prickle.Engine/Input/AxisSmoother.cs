namespace Prickle.Engine.Input;

/// <summary>Moves a keyboard axis toward its target the way <see cref="AxisBinding"/> describes.</summary>
public static class AxisSmoother
{
    /// <summary>The next value of an axis at <paramref name="current"/> whose keys ask for <paramref name="target"/> (-1, 0 or 1).</summary>
    public static float Step(float current, float target, float dt, AxisBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding);
        if (target == 0f)
            return MoveTowards(current, 0f, binding.Gravity * dt);
        if (binding.Snap && current != 0f && MathF.Sign(current) != MathF.Sign(target))
            current = 0f;
        return MoveTowards(current, target, binding.Sensitivity * dt);
    }

    private static float MoveTowards(float current, float target, float maxDelta)
    {
        if (maxDelta <= 0f)
            return current;
        return MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    }
}
