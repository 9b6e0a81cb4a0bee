using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>
/// Exact tests between spheres and capsules, which are a segment grown by a radius: the distance of
/// two segments answers them, and a sphere's nearest point answers it against a triangle of the
/// ground. They are far cheaper than the general convex tests that creatures' sensors and capsules
/// would otherwise run for every neighbour, every step.
/// </summary>
internal static class RoundShapes
{
    /// <summary>
    /// A shape's core segment kept for one step of the world's pair passes, which ask for it of
    /// every neighbour they test: a creature's capsule is met by several sensors each step.
    /// </summary>
    public static bool TryGet(ColliderConvexShape shape, int stamp, out JVector a, out JVector b, out float radius)
    {
        ref var kept = ref shape.Segment;
        if (kept.Stamp != stamp)
        {
            kept.IsRound = TryGet(shape, out kept.A, out kept.B, out kept.Radius);
            kept.Stamp = stamp;
        }
        a = kept.A;
        b = kept.B;
        radius = kept.Radius;
        return kept.IsRound;
    }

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

    /// <summary>Whether a sphere (a round shape with no length) overlaps a triangle of a mesh or ground.</summary>
    public static bool SphereMeetsTriangle(in JVector centre, float radius, ColliderTriangleShape triangle)
    {
        ref readonly var tri = ref triangle.Mesh.Indices[triangle.Index];
        var body = triangle.RigidBody;
        var orientation = JMatrix.CreateFromQuaternion(body.Orientation);
        var a = body.Position + JVector.Transform(triangle.Mesh.Vertices[tri.IndexA], orientation);
        var b = body.Position + JVector.Transform(triangle.Mesh.Vertices[tri.IndexB], orientation);
        var c = body.Position + JVector.Transform(triangle.Mesh.Vertices[tri.IndexC], orientation);
        return (ClosestOnTriangle(centre, a, b, c) - centre).LengthSquared() < radius * radius;
    }

    /// <summary>The gap between two round shapes' surfaces, negative where they overlap.</summary>
    public static float Gap(in JVector a0, in JVector a1, float ra, in JVector b0, in JVector b1, float rb) =>
        MathF.Sqrt(SegmentDistanceSquared(a0, a1, b0, b1)) - ra - rb;

    // By the region of the triangle (vertex, edge or face) the point falls in.
    private static JVector ClosestOnTriangle(in JVector p, in JVector a, in JVector b, in JVector c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = JVector.Dot(ab, ap);
        var d2 = JVector.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        var bp = p - b;
        var d3 = JVector.Dot(ab, bp);
        var d4 = JVector.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = JVector.Dot(ab, cp);
        var d6 = JVector.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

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

/// <summary>A shape's core segment as of one step of the pair passes (see <see cref="RoundShapes.TryGet(ColliderConvexShape, int, out JVector, out JVector, out float)"/>).</summary>
internal struct KeptSegment
{
    public JVector A;
    public JVector B;
    public float Radius;
    public bool IsRound;
    public int Stamp;
}
