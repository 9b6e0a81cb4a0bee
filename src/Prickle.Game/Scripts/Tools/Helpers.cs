using System.Globalization;
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Tools;

/// <summary>Routines shared by the creatures and the persistence code: turning, points, layers and time.</summary>
public static partial class Helpers
{
    /// <summary>The point moved along a direction; a direction too short to have one leaves the point where it is.</summary>
    public static Vector3 MovePointToDirection(Vector3 point, Vector3 direction, float distance) =>
        point + direction.NormalizedOrZero() * distance;

    /// <summary>A response curve for an input in [-1, 1]: 2^(|input| × curve) − 1, with the input's sign.</summary>
    public static float Exponent(float rawInput, float percentCurve)
    {
        rawInput = Math.Clamp(rawInput, -1f, 1f);
        var a = MathF.Pow(2f, MathF.Abs(rawInput) * percentCurve) - 1f;
        return rawInput >= 0f ? a : -a;
    }

    /// <summary>Turns <paramref name="target"/> smoothly about its vertical axis to face <paramref name="player"/>.</summary>
    public static void LookAtTarget(Transform player, Transform target)
    {
        var direction = player.Position - target.Position;
        // Standing on the same spot gives no direction: keep facing where it faces instead of snapping to yaw 0.
        if (direction.LengthSquared() < 1e-12f) return;
        var yaw = Rotations.ToEuler(Rotations.LookRotation(direction)).Y;
        var euler = target.EulerAngles;
        var wanted = Rotations.FromEuler(euler.X, yaw, euler.Z);
        target.Rotation = Rotations.Nlerp(target.Rotation, wanted, MathF.Min(target.Time.DeltaTime * 10f, 1f));
    }

    /// <summary>Turns <paramref name="obj"/> about all axes towards a point, faster with a higher speed.</summary>
    public static void RotateWithSpeed(Transform obj, Vector3 point, float currentSpeed)
    {
        var direction = point - obj.Position;
        if (direction.LengthSquared() < 1e-12f) return;
        var wanted = Rotations.LookRotation(direction);
        obj.Rotation = Rotations.Slerp(obj.Rotation, wanted, MathF.Min(obj.Time.DeltaTime * currentSpeed, 1f));
    }

    public static bool CheckLayerInMask(int layer, int layerMask) =>
        layer is >= 0 and < 32 && (layerMask & (1 << layer)) != 0;

    /// <summary>Hours, minutes and seconds of the day part ("hh:mm:ss"); whole days are dropped and a negative span loses its sign.</summary>
    public static string SecondsToFormattedText(double seconds, bool includeZero)
    {
        _ = includeZero;
        var span = double.IsNaN(seconds) ? TimeSpan.Zero
            : seconds >= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue
            : seconds <= TimeSpan.MinValue.TotalSeconds ? TimeSpan.MinValue
            : TimeSpan.FromSeconds(seconds);
        return span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds from the start of year 1 to the device's local date and time.</summary>
    public static double GetTimestampSeconds()
    {
        var clock = GameEngine.Current?.Clock ?? new SystemWallClock();
        return (clock.LocalNow - DateTime.MinValue).TotalSeconds;
    }
}
