using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>A Jitter shape that knows which of our colliders it belongs to.</summary>
internal interface IColliderShape
{
    PhysicsCollider Collider { get; }
}

internal static class ColliderShapeOwner
{
    /// <summary>
    /// The collider behind a broad-phase proxy, or null for one that is not ours. Our two shape
    /// classes are sealed, so testing for each is cheaper than asking for the interface, and the
    /// broad phase's pair filter runs this for every box a mover's box comes to overlap.
    /// </summary>
    public static PhysicsCollider? Of(object proxy) => proxy switch
    {
        ColliderConvexShape convex => convex.Collider,
        ColliderTriangleShape triangle => triangle.Collider,
        _ => null,
    };

    /// <summary>Where one of our shapes is filed in the world's <see cref="ShapeGrid"/>.</summary>
    public static ref GridPlace PlaceOf(RigidBodyShape shape)
    {
        if (shape is ColliderConvexShape convex)
            return ref convex.Place;
        return ref ((ColliderTriangleShape)shape).Place;
    }
}

/// <summary>
/// A convex primitive placed at the collider's pose in its body's axes. It tells the broad phase
/// its body's sweep speed, so a mover posed by code gets room in the tree as a simulated one does.
/// </summary>
internal sealed class ColliderConvexShape : TransformedShape, IColliderShape, IDynamicTreeProxy
{
    public ColliderConvexShape(PhysicsCollider collider, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation) => Collider = collider;

    public PhysicsCollider Collider { get; }

    public GridPlace Place;

    public KeptSegment Segment;

    JVector IDynamicTreeProxy.Velocity => Collider.Body.SweepVelocity;
}

/// <summary>One triangle of a mesh or height-field collider.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    private const float EdgeTolerance = 1e-5f;

    public ColliderTriangleShape(PhysicsCollider collider, TriangleMesh mesh, int index)
        : base(mesh, index) => Collider = collider;

    public PhysicsCollider Collider { get; }

    public GridPlace Place;

    /// <summary>
    /// Front faces only, edges included: a ray straight down a shared edge or vertex of a terrain
    /// must hit one of the triangles, not slip between them.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0;
        ref readonly var tri = ref Mesh.Indices[Index];
        var a = Mesh.Vertices[tri.IndexA];
        var b = Mesh.Vertices[tri.IndexB];
        var c = Mesh.Vertices[tri.IndexC];
        var ab = b - a;
        var ac = c - a;
        var n = JVector.Cross(ab, ac);
        var facing = JVector.Dot(direction, n);
        if (facing >= 0)
            return false;
        var t = JVector.Dot(a - origin, n) / facing;
        if (t < 0)
            return false;
        var p = origin + direction * t;
        // Barycentric coordinates of p, with a little slack on every edge.
        var area = n.LengthSquared();
        var u = JVector.Dot(JVector.Cross(b - p, c - p), n) / area;
        var v = JVector.Dot(JVector.Cross(c - p, a - p), n) / area;
        var w = 1 - u - v;
        if (u < -EdgeTolerance || v < -EdgeTolerance || w < -EdgeTolerance)
            return false;
        normal = JVector.Normalize(n);
        lambda = t;
        return true;
    }
}
