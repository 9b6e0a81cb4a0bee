using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>
/// Exact tests between spheres and capsules, which are a segment grown by a radius: the distance of
/// two segments answers them, far cheaper than the general convex tests that creatures' sensors and
/// capsules would otherwise run for every neighbour, every step.
/// </summary>
internal static class RoundShapes
{
    /// <summary>The shape's core segment and radius in world space, when it is a sphere or a capsule.</summary>
    public static bool TryGet(RigidBodyShape shape, out JVector a, out JVector b, out float radius)
    {
        a = b = JVector.Zero;
        radius = 0;
        if (shape is not TransformedShape placed)
            return false;
        var half = 0f;
        switch (placed.OriginalShape)
        {
            case SphereShape sphere:
                radius = sphere.Radius;
                break;
            case CapsuleShape capsule:
                radius = capsule.Radius;
                half = capsule.Length / 2;
                break;
            default:
                return false;
        }
        var body = shape.RigidBody;
        var orientation = JMatrix.CreateFromQuaternion(body.Orientation);
        var centre = body.Position + JVector.Transform(placed.Translation, orientation);
        var axis = JVector.Transform(JVector.Transform(JVector.UnitY, placed.Transformation), orientation) * half;
        a = centre - axis;
        b = centre + axis;
        return true;
    }

    /// <summary>The gap between two round shapes' surfaces, negative where they overlap.</summary>
    public static float Gap(in JVector a0, in JVector a1, float ra, in JVector b0, in JVector b1, float rb) =>
        MathF.Sqrt(SegmentDistanceSquared(a0, a1, b0, b1)) - ra - rb;

    // The closest points of two segments, clamped to both.
    private static float SegmentDistanceSquared(in JVector p1, in JVector q1, in JVector p2, in JVector q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = JVector.Dot(d1, d1);
        var e = JVector.Dot(d2, d2);
        var f = JVector.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
            return r.LengthSquared();
        if (a <= 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = JVector.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = JVector.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        return (p1 + d1 * s - (p2 + d2 * t)).LengthSquared();
    }
}
