namespace Prickle.Engine.Mathematics;

/// <summary>Angles in degrees.</summary>
public static class Angles
{
    /// <summary>The shortest difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = MathX.Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates along the shorter way round, with t limited to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * MathX.Clamp01(t);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        return -maxDelta < delta && delta < maxDelta ? target : MathX.MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Normalises into [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Adding 0 turns -0 into +0, so a saved or printed angle never reads "-0".
        return d >= 360f ? 0f : d + 0f;
    }
}
