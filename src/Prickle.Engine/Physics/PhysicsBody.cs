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
    /// <summary>A pose further than this from the last is a teleport, not a walk.</summary>
    private const float MaxPosedMotion = 0.5f;

    private readonly List<PhysicsCollider> colliders = [];
    private Vector3 pendingVelocity;
    private JVector trackedPosition;
    private JQuaternion trackedOrientation;
    private bool shapesChanged;
    private JVector posedMotion;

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
        set => SetPose(value, Rotation);
    }

    /// <summary>Turning about the owner's origin moves the centre of mass with it.</summary>
    public Quaternion Rotation
    {
        get => Rigid.Orientation;
        set => SetPose(Position, value);
    }

    /// <summary>Moves the body to an owner pose in one go: one update of its bounds, none when it is already there.</summary>
    public void SetPose(Vector3 position, Quaternion rotation) => Pose(position, rotation, beforeStep: false);

    /// <summary>
    /// The pose a scene object gives its body just before the step. A kinematic body awake in the
    /// world leaves its shapes to the step, which files them in the broad phase with room for the
    /// body's speed, instead of refiling them at once without any.
    /// </summary>
    internal void PoseBeforeStep(Vector3 position, Quaternion rotation) => Pose(position, rotation, beforeStep: true);

    private void Pose(Vector3 position, Quaternion rotation, bool beforeStep)
    {
        var orientation = (JQuaternion)Quaternion.Normalize(rotation);
        var centre = (JVector)(position + Vector3.Transform(Settings.CenterOfMass, rotation));
        Wake();
        ref var data = ref Rigid.Data;
        if (data.Position == centre && data.Orientation == orientation)
            return;
        posedMotion = centre - data.Position;
        if (posedMotion.LengthSquared() > MaxPosedMotion * MaxPosedMotion)
            posedMotion = JVector.Zero;
        data.Orientation = orientation;
        if (beforeStep && Settings.Kind == PhysicsBodyKind.Kinematic && ShapesAwake())
        {
            data.Position = centre;
            Rigid.ClearContactCache();
            return;
        }
        // Jitter's pose setters file every shape anew in the broad phase; the orientation went in
        // unseen, so the position's setter does that once for both.
        Rigid.Position = centre;
    }

    private bool ShapesAwake()
    {
        var tree = World.Jitter.DynamicTree;
        foreach (var collider in colliders)
        {
            foreach (var shape in collider.Shapes)
            {
                if (!tree.IsActive(shape))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The speed the broad phase gives the body's boxes room for: the simulated one, or for a body
    /// posed by code each step, its last pose's move over a step. Without it a walking mover
    /// outgrows its box and is filed anew in the tree nearly every step.
    /// </summary>
    internal JVector SweepVelocity =>
        Settings.Kind == PhysicsBodyKind.Dynamic || posedMotion == JVector.Zero ? Rigid.Velocity : posedMotion * (1 / World.LastStep);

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

    /// <summary>Whether the body moved, or its shapes came or went, since the step before (read by the world's own pair passes).</summary>
    internal bool Moved { get; private set; }

    /// <summary>The step whose broad-phase neighbours the world noted for this body, and where they lie in its list.</summary>
    internal int NeighboursStamp { get; set; }

    internal int NeighboursStart { get; set; }

    internal int NeighboursCount { get; set; }

    internal int GroundStart { get; set; }

    internal int GroundCount { get; set; }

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
        shapesChanged = true;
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

    /// <summary>After the step: notes whether the body moved in it or since the last one.</summary>
    internal void TrackMotion()
    {
        ref var data = ref Rigid.Data;
        Moved = shapesChanged || data.Position != trackedPosition || data.Orientation != trackedOrientation;
        trackedPosition = data.Position;
        trackedOrientation = data.Orientation;
        shapesChanged = false;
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
