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
    private Vector3 pendingVelocity;

    internal PhysicsBody(PhysicsWorld world, PhysicsBodySettings settings, Vector3 position, Quaternion rotation)
    {
        if (settings.Body is not null)
            throw new InvalidOperationException("These body settings already belong to a body in the world.");
        World = world;
        Settings = settings;
        Rigid = world.Jitter.CreateRigidBody();
        Rigid.Tag = this;
        Rigid.Damping = (0, 0);
        Rigid.Position = position;
        Rigid.Orientation = rotation;
        InWorld = true;
        settings.Body = this;
        KindChanged();
        GravityChanged();
        FreezeRotationChanged();
        if (settings.CenterOfMass != Vector3.Zero)
            CenterOfMassChanged(Vector3.Zero);
    }

    /// <summary>Kind, mass, gravity, drag, rotation lock and centre of mass, kept there alone.</summary>
    public PhysicsBodySettings Settings { get; }

    internal RigidBody Rigid { get; }

    internal bool InWorld { get; private set; }

    public PhysicsWorld World { get; }

    /// <summary>The component behind the body (a rigid body or controller component), if any.</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<PhysicsCollider> Colliders => colliders;

    public PhysicsBodyKind Kind
    {
        get => Settings.Kind;
        set => Settings.Kind = value;
    }

    public Vector3 Position
    {
        get => (Vector3)Rigid.Position - Vector3.Transform(Settings.CenterOfMass, Rotation);
        set
        {
            Rigid.Position = value + Vector3.Transform(Settings.CenterOfMass, Rotation);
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
            Rigid.Position = origin + Vector3.Transform(Settings.CenterOfMass, value);
            Wake();
        }
    }

    /// <summary>Moves the body to an owner pose in one go.</summary>
    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Rigid.Orientation = Quaternion.Normalize(rotation);
        Rigid.Position = position + Vector3.Transform(Settings.CenterOfMass, rotation);
        Wake();
    }

    public Vector3 Velocity
    {
        get => Rigid.Velocity;
        set
        {
            if (Settings.Kind == PhysicsBodyKind.Static)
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
            if (Settings.Kind == PhysicsBodyKind.Static)
                return;
            Rigid.AngularVelocity = value;
            Wake();
        }
    }

    public float Mass
    {
        get => Settings.Mass;
        set => Settings.Mass = value;
    }

    public bool UseGravity
    {
        get => Settings.UseGravity;
        set => Settings.UseGravity = value;
    }

    public float Drag
    {
        get => Settings.Drag;
        set => Settings.Drag = value;
    }

    public float AngularDrag
    {
        get => Settings.AngularDrag;
        set => Settings.AngularDrag = value;
    }

    public bool FreezeRotation
    {
        get => Settings.FreezeRotation;
        set => Settings.FreezeRotation = value;
    }

    public Vector3 CenterOfMass
    {
        get => Settings.CenterOfMass;
        set => Settings.CenterOfMass = value;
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
        if (Settings.Kind != PhysicsBodyKind.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingVelocity += force / Settings.Mass;
                break;
            case ForceMode.Acceleration:
                pendingVelocity += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / Settings.Mass;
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
        Settings.Body = null;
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
        if (Settings.Kind != PhysicsBodyKind.Dynamic)
        {
            pendingVelocity = Vector3.Zero;
            return;
        }
        if (pendingVelocity != Vector3.Zero)
        {
            Rigid.Velocity += (JVector)(pendingVelocity * dt);
            pendingVelocity = Vector3.Zero;
        }
        var drag = Settings.Drag;
        var angularDrag = Settings.AngularDrag;
        Rigid.Damping = (drag * dt / (1 + drag * dt), angularDrag * dt / (1 + angularDrag * dt));
    }

    internal void MassChanged() => UpdateMass();

    internal void KindChanged()
    {
        var kind = Settings.Kind;
        Rigid.MotionType = kind switch
        {
            PhysicsBodyKind.Dynamic => MotionType.Dynamic,
            PhysicsBodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        // Static bodies drop their velocities themselves (and refuse to have them set).
        if (kind == PhysicsBodyKind.Kinematic)
        {
            Rigid.Velocity = JVector.Zero;
            Rigid.AngularVelocity = JVector.Zero;
        }
        Rigid.AffectedByGravity = kind == PhysicsBodyKind.Dynamic && Settings.UseGravity;
        foreach (var c in colliders)
            c.Reregister();
        UpdateMass();
        Wake();
    }

    internal void GravityChanged()
    {
        Rigid.AffectedByGravity = Settings.Kind == PhysicsBodyKind.Dynamic && Settings.UseGravity;
        Wake();
    }

    internal void FreezeRotationChanged()
    {
        var freeze = Settings.FreezeRotation;
        Rigid.AllowedMotion = freeze ? MotionAxes.Linear : MotionAxes.All;
        if (freeze && Settings.Kind != PhysicsBodyKind.Static)
            Rigid.AngularVelocity = JVector.Zero;
    }

    /// <summary>The owner stays where it is; the simulated point and the shapes move to the new centre.</summary>
    internal void CenterOfMassChanged(Vector3 previous)
    {
        var origin = (Vector3)Rigid.Position - Vector3.Transform(previous, Rotation);
        foreach (var c in colliders)
            c.Reshape(c.Geometry, c.LocalPosition, c.LocalRotation);
        Rigid.Position = origin + Vector3.Transform(Settings.CenterOfMass, Rotation);
        UpdateMass();
    }

    private void UpdateMass()
    {
        if (Settings.Kind != PhysicsBodyKind.Dynamic || !InWorld)
            return;
        var mass = Settings.Mass;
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
        if (InWorld && Settings.Kind != PhysicsBodyKind.Static)
            Rigid.SetActivationState(true);
    }
}
