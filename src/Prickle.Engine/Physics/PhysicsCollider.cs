using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>
/// A collision shape attached to a body at a pose in the body's axes, on a layer, solid or a
/// trigger. Disabled colliders leave the world: no contacts, no queries, and their trigger pairs end.
/// </summary>
public sealed class PhysicsCollider
{
    private RigidBodyShape[] shapes = [];
    private bool enabled = true;
    private bool isTrigger;
    private bool attached;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;

    internal PhysicsCollider(PhysicsBody body, ColliderGeometry geometry, Vector3 localPosition, Quaternion localRotation)
    {
        Body = body;
        Geometry = geometry;
        this.localPosition = localPosition;
        this.localRotation = localRotation;
        Id = body.World.NextColliderId();
    }

    internal int Id { get; }

    public PhysicsBody Body { get; }

    public PhysicsWorld World => Body.World;

    public ColliderGeometry Geometry { get; private set; }

    public int Layer { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Reregister();
            Body.MassChanged();
        }
    }

    /// <summary>The component that owns this collider, handed out by queries and events.</summary>
    public object? Owner { get; set; }

    /// <summary>Colliders of one group (one scene object) never raise trigger or contact events with each other.</summary>
    public object? Group { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (value)
                Attach();
            else
                Detach();
        }
    }

    public Vector3 LocalPosition => localPosition;

    public Quaternion LocalRotation => localRotation;

    internal ReadOnlySpan<RigidBodyShape> Shapes => attached ? shapes : [];

    internal bool IsAttached => attached;

    internal bool IsMesh => Geometry is ColliderGeometry.Mesh or ColliderGeometry.HeightField;

    /// <summary>
    /// A static solid mesh or terrain: its triangles only ever meet moved triggers, so the world's
    /// passes keep them apart from the other neighbours. Set each time the collider joins the world.
    /// </summary>
    internal bool IsGround { get; set; }

    /// <summary>Changes the shape and its pose (the owner's size or offset changed).</summary>
    public void Reshape(ColliderGeometry geometry, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var wasAttached = attached;
        Detach();
        Geometry = geometry;
        localPosition = position;
        localRotation = rotation;
        shapes = [];
        if (wasAttached)
            Attach();
    }

    /// <summary>Removes the collider from its body for good.</summary>
    public void Destroy()
    {
        Detach();
        enabled = false;
        Body.RemoveCollider(this);
    }

    internal void Attach()
    {
        if (attached || !enabled || !Body.InWorld)
            return;
        if (shapes.Length == 0)
            shapes = CreateShapes();
        Body.AttachShapes(this, shapes);
        attached = true;
    }

    /// <summary>
    /// After its trigger flag or its body's kind changed: the collider rejoins the world, so the
    /// broad phase judges its pairs again and the world files it under its trigger and mover lists.
    /// </summary>
    internal void Reregister()
    {
        if (!attached)
            return;
        Detach();
        Attach();
    }

    internal void Detach()
    {
        if (!attached)
            return;
        attached = false;
        Body.DetachShapes(this, shapes);
    }

    // Shapes sit at the collider's pose less the body's centre of mass, which is the Jitter body's origin.
    internal RigidBodyShape[] CreateShapes()
    {
        var offset = localPosition - Body.CenterOfMass;
        switch (Geometry)
        {
            case ColliderGeometry.Box box:
                return [Convex(new BoxShape(Positive(box.Size.X), Positive(box.Size.Y), Positive(box.Size.Z)), offset)];
            case ColliderGeometry.Sphere sphere:
                return [Convex(new SphereShape(Positive(sphere.Radius)), offset)];
            case ColliderGeometry.Capsule capsule:
                var r = Positive(capsule.Radius);
                return [Convex(new CapsuleShape(r, MathF.Max(0, capsule.Height - 2 * r)), offset)];
            case ColliderGeometry.Mesh mesh:
                return Triangles(mesh, offset);
            case ColliderGeometry.HeightField field:
                return Triangles(field.ToMesh(), offset);
            default:
                throw new NotSupportedException(Geometry.GetType().Name);
        }
    }

    private static float Positive(float v) => MathF.Max(v, 1e-4f);

    private ColliderConvexShape Convex(RigidBodyShape primitive, Vector3 offset) =>
        new(this, primitive, offset, JMatrix.CreateFromQuaternion(localRotation));

    private RigidBodyShape[] Triangles(ColliderGeometry.Mesh mesh, Vector3 offset)
    {
        if (mesh.Indices.Count < 3)
            return [];
        var vertices = new JVector[mesh.Vertices.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Transform(mesh.Vertices[i], localRotation) + offset;
        var indices = new int[mesh.Indices.Count];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = mesh.Indices[i];
        var triangles = new TriangleMesh(vertices, indices, true);
        var result = new RigidBodyShape[triangles.Indices.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = new ColliderTriangleShape(this, triangles, i);
        return result;
    }
}
