using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>
/// A body in the world with its colliders. <see cref="Position"/> and <see cref="Rotation"/> are
/// the owner's pose; the simulated point is the centre of mass, offset from it in the body's axes.
/// </summary>
public sealed class PhysicsBody
{
    private readonly List<PhysicsCollider> colliders = [];
    private PhysicsBodyKind kind;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool freezeRotation;
    private Vector3 centerOfMass;
    private Vector3 pendingVelocity;

    internal PhysicsBody(PhysicsWorld world, PhysicsBodyKind kind, Vector3 position, Quaternion rotation)
    {
        World = world;
        Rigid = world.Jitter.CreateRigidBody();
        Rigid.Tag = this;
        Rigid.Damping = (0, 0);
        Rigid.Position = position;
        Rigid.Orientation = rotation;
        InWorld = true;
        Kind = kind;
    }

    internal RigidBody Rigid { get; }

    internal bool InWorld { get; private set; }

    public PhysicsWorld World { get; }

    /// <summary>The component behind the body (a rigid body or controller component), if any.</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => colliders;

    public PhysicsBodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Rigid.MotionType = value switch
            {
                PhysicsBodyKind.Dynamic => MotionType.Dynamic,
                PhysicsBodyKind.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            // Static bodies drop their velocities themselves (and refuse to have them set).
            if (value == PhysicsBodyKind.Kinematic)
            {
                Rigid.Velocity = JVector.Zero;
                Rigid.AngularVelocity = JVector.Zero;
            }
            Rigid.AffectedByGravity = value == PhysicsBodyKind.Dynamic && useGravity;
            foreach (var c in colliders)
                c.Reregister();
            UpdateMass();
            Wake();
        }
    }

    public Vector3 Position
    {
        get => (Vector3)Rigid.Position - Vector3.Transform(centerOfMass, Rotation);
        set
        {
            Rigid.Position = value + Vector3.Transform(centerOfMass, Rotation);
            Wake();
        }
    }

    public Quaternion Rotation
    {
        get => Rigid.Orientation;
        set
        {
            // Turning about the owner's origin moves the centre of mass with it.
            var origin = Position;
            Rigid.Orientation = Quaternion.Normalize(value);
            Rigid.Position = origin + Vector3.Transform(centerOfMass, value);
            Wake();
        }
    }

    /// <summary>Moves the body to an owner pose in one go.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Rigid.Orientation = Quaternion.Normalize(rotation);
        Rigid.Position = position + Vector3.Transform(centerOfMass, rotation);
        Wake();
    }

    public Vector3 Velocity
    {
        get => Rigid.Velocity;
        set
        {
            if (kind == PhysicsBodyKind.Static)
                return;
            Rigid.Velocity = value;
            Wake();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Rigid.AngularVelocity;
        set
        {
            if (kind == PhysicsBodyKind.Static)
                return;
            Rigid.AngularVelocity = value;
            Wake();
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            UpdateMass();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Rigid.AffectedByGravity = kind == PhysicsBodyKind.Dynamic && value;
            Wake();
        }
    }

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0, value);
    }

    /// <summary>Contacts and forces do not turn the body; its owner alone does.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Rigid.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
            if (value && kind != PhysicsBodyKind.Static)
                Rigid.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>The centre of mass in the body's own axes.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            var origin = Position;
            centerOfMass = value;
            foreach (var c in colliders)
                c.Reshape(c.Geometry, c.LocalPosition, c.LocalRotation);
            Rigid.Position = origin + Vector3.Transform(value, Rotation);
            UpdateMass();
        }
    }

    /// <summary>Bodies at rest fall asleep and cost nothing until touched, pushed or moved.</summary>
    public bool IsSleeping => !Rigid.IsActive;

    public void WakeUp() => Wake();

    public PhysicsCollider AddCollider(ColliderGeometry geometry, Vector3 localPosition = default, Quaternion? localRotation = null)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var c = new PhysicsCollider(this, geometry, localPosition, localRotation ?? Quaternion.Identity);
        colliders.Add(c);
        c.Attach();
        return c;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kind != PhysicsBodyKind.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingVelocity += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingVelocity += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
        Wake();
    }

    /// <summary>Takes the body and its colliders out of the world for good.</summary>
    public void Destroy()
    {
        if (!InWorld)
            return;
        foreach (var c in colliders.ToArray())
            c.Detach();
        InWorld = false;
        World.RemoveBody(this);
    }

    internal void RemoveCollider(PhysicsCollider collider)
    {
        colliders.Remove(collider);
        UpdateMass();
    }

    internal void AttachShapes(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        foreach (var s in shapes)
            Rigid.AddShape(s, MassInertiaUpdateMode.Preserve);
        World.OnAttached(collider, shapes);
        UpdateMass();
    }

    internal void DetachShapes(PhysicsCollider collider, RigidBodyShape[] shapes)
    {
        if (InWorld)
        {
            foreach (var s in shapes)
                Rigid.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        World.OnDetached(collider, shapes);
        UpdateMass();
    }

    // Forces collected since the last step act over this one; drag maps to Jitter's per-step damping.
    internal void BeforeStep(float dt)
    {
        if (kind != PhysicsBodyKind.Dynamic)
        {
            pendingVelocity = Vector3.Zero;
            return;
        }
        if (pendingVelocity != Vector3.Zero)
        {
            Rigid.Velocity += (JVector)(pendingVelocity * dt);
            pendingVelocity = Vector3.Zero;
        }
        Rigid.Damping = (drag * dt / (1 + drag * dt), angularDrag * dt / (1 + angularDrag * dt));
    }

    internal void MassChanged() => UpdateMass();

    private void UpdateMass()
    {
        if (kind != PhysicsBodyKind.Dynamic || !InWorld)
            return;
        var solids = 0;
        var convexOnly = true;
        foreach (var c in colliders)
        {
            if (c.IsTrigger || c.Shapes.Length == 0)
                continue;
            solids++;
            convexOnly &= !c.IsMesh;
        }
        if (solids > 0 && convexOnly)
        {
            Rigid.SetMassInertia(mass);
        }
        else
        {
            // Without solid convex shapes there is no shape to take an inertia from: use a unit sphere's.
            var inertia = JSymmetricMatrix.Identity * (0.4f * mass);
            Rigid.SetMassInertia(inertia, mass);
        }
    }

    private void Wake()
    {
        if (InWorld && kind != PhysicsBodyKind.Static)
            Rigid.SetActivationState(true);
    }
}
