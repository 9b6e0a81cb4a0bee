using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Prickle.Engine.Physics;

/// <summary>
/// An upright capsule moved by displacements with collide-and-slide: it steps up ledges no higher
/// than <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/>, slides along walls
/// and down steeper slopes, and keeps to the ground when walking down slopes and steps. Its
/// capsule stays in the world as a kinematic body, so rays, triggers and rigid bodies meet it.
/// </summary>
public sealed class CharacterMotor
{
    private readonly PhysicsWorld world;
    private readonly List<IDynamicTreeProxy> overlapCandidates = new(16);
    private Vector3 center;
    private bool enabled = true;

    public CharacterMotor(PhysicsWorld world, Vector3 position, float radius = 0.5f, float height = 2f, Vector3 center = default)
        : this(world, position, new CharacterMotorSettings { Radius = radius, Height = height }, center)
    {
    }

    /// <summary>A motor that reads <paramref name="settings"/> (which no other live motor may read) until it is destroyed.</summary>
    public CharacterMotor(PhysicsWorld world, Vector3 position, CharacterMotorSettings settings, Vector3 center = default)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.Motor is not null)
            throw new InvalidOperationException("These motor settings already belong to a motor in the world.");
        this.world = world;
        Settings = settings;
        this.center = center;
        Body = world.CreateBody(PhysicsBodyKind.Kinematic, position);
        Collider = Body.AddCollider(Geometry(), center);
        Position = position;
        settings.Motor = this;
    }

    /// <summary>Radius, height, step offset, slope limit, skin width and collision mask, kept there alone.</summary>
    public CharacterMotorSettings Settings { get; }

    public PhysicsBody Body { get; }

    public PhysicsCollider Collider { get; }

    /// <summary>The owner's position; the capsule's centre is this plus <see cref="Center"/>.</summary>
    public Vector3 Position { get; private set; }

    public float Radius
    {
        get => Settings.Radius;
        set => Settings.Radius = value;
    }

    public float Height
    {
        get => Settings.Height;
        set => Settings.Height = value;
    }

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Resize();
        }
    }

    public float StepOffset
    {
        get => Settings.StepOffset;
        set => Settings.StepOffset = value;
    }

    public float SlopeLimit
    {
        get => Settings.SlopeLimit;
        set => Settings.SlopeLimit = value;
    }

    public float SkinWidth
    {
        get => Settings.SkinWidth;
        set => Settings.SkinWidth = value;
    }

    public int CollisionMask
    {
        get => Settings.CollisionMask;
        set => Settings.CollisionMask = value;
    }

    public bool IsGrounded { get; private set; }

    public CollisionFlags Flags { get; private set; }

    /// <summary>A disabled motor leaves the world and ignores moves; its position can still be set.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Collider.Enabled = value;
            if (!value)
                IsGrounded = false;
        }
    }

    private float HalfLength => MathF.Max(0, Settings.Height / 2 - Settings.Radius);

    private float MinWalkableNormalY => MathF.Cos(SlopeLimit * MathF.PI / 180f) - 1e-4f;

    private ColliderGeometry Geometry() => new ColliderGeometry.Capsule(Settings.Radius, MathF.Max(Settings.Height, 2 * Settings.Radius));

    internal void Resize() => Collider.Reshape(Geometry(), center, Quaternion.Identity);

    /// <summary>Takes the capsule out of the world for good; its settings are free for another motor.</summary>
    public void Destroy()
    {
        Collider.Destroy();
        Body.Destroy();
        Settings.Motor = null;
    }

    /// <summary>Places the capsule without collision (a teleport).</summary>
    public void SetPosition(Vector3 position)
    {
        Position = position;
        Body.Position = position;
    }

    public CollisionFlags Move(Vector3 motion)
    {
        if (!enabled)
            return CollisionFlags.None;
        var wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;
        var grounded = false;
        var pos = Depenetrate(Position);

        var horizontal = new Vector3(motion.X, 0, motion.Z);
        var vertical = motion.Y;
        var moving = horizontal.LengthSquared() > 1e-12f;

        if (vertical > 0)
            pos = Slide(pos, new Vector3(0, vertical, 0), ref flags, ref grounded);

        // Lift by the step offset first, so a ledge that low is walked onto instead of blocking.
        var lifted = 0f;
        if (moving && wasGrounded && StepOffset > 0)
        {
            lifted = Sweep(pos, Vector3.UnitY, StepOffset, out var ceiling) ? MathF.Max(0, ceiling.Distance - SkinWidth) : StepOffset;
            pos.Y += lifted;
        }

        if (moving)
            pos = Slide(pos, horizontal, ref flags, ref grounded);

        var down = lifted + MathF.Max(0, -vertical);
        // Keeping to the ground: while walking on it, look a step further down and settle there.
        var snap = wasGrounded && vertical <= 0 ? StepOffset : 0;
        if (down + snap > 0)
            pos = Settle(pos, down, snap, ref flags, ref grounded);

        Position = pos;
        Body.Position = pos;
        IsGrounded = grounded;
        Flags = flags;
        return flags;
    }

    private Vector3 Settle(Vector3 pos, float down, float snap, ref CollisionFlags flags, ref bool grounded)
    {
        if (!Sweep(pos, -Vector3.UnitY, down + snap, out var hit))
            return pos - new Vector3(0, down, 0);
        var travel = MathF.Max(0, hit.Distance - SkinWidth);
        var walkable = hit.Normal.Y >= MinWalkableNormalY;
        if (travel > down && !walkable)
            return pos - new Vector3(0, down, 0);
        pos.Y -= travel;
        if (walkable)
        {
            grounded = true;
            flags |= CollisionFlags.Below;
            return pos;
        }
        // Too steep to stand on: what is left of the fall slides down along the slope.
        flags |= CollisionFlags.Sides;
        var left = new Vector3(0, -(down - travel), 0);
        var along = left - Vector3.Dot(left, hit.Normal) * hit.Normal;
        return along.LengthSquared() > 1e-10f ? Slide(pos, along, ref flags, ref grounded) : pos;
    }

    private Vector3 Slide(Vector3 pos, Vector3 motion, ref CollisionFlags flags, ref bool grounded)
    {
        var remaining = motion;
        var firstNormal = Vector3.Zero;
        var minWalkable = MinWalkableNormalY;
        for (var i = 0; i < 4; i++)
        {
            var len = remaining.Length();
            if (len < 1e-6f)
                break;
            var dir = remaining / len;
            if (!Sweep(pos, dir, len, out var hit))
            {
                pos += remaining;
                break;
            }
            var travel = MathF.Max(0, hit.Distance - SkinWidth);
            pos += dir * MathF.Min(travel, len);
            var n = hit.Normal;
            if (n.Y >= minWalkable)
            {
                grounded = true;
                flags |= CollisionFlags.Below;
            }
            else
            {
                flags |= n.Y <= -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
                // A wall or a slope too steep to walk is slid along level, never climbed.
                if (n.Y > 0)
                    n = new Vector3(n.X, 0, n.Z);
                var nl = n.Length();
                if (nl < 1e-5f)
                    break;
                n /= nl;
            }
            remaining = dir * MathF.Max(0, len - travel);
            remaining -= Vector3.Dot(remaining, n) * n;
            if (firstNormal != Vector3.Zero && Vector3.Dot(remaining, firstNormal) < 0)
            {
                // Caught in a crease between two surfaces: slide along their common edge.
                var crease = Vector3.Cross(firstNormal, n);
                var cl = crease.Length();
                if (cl < 1e-5f)
                    break;
                crease /= cl;
                remaining = crease * Vector3.Dot(remaining, crease);
            }
            firstNormal = n;
        }
        return pos;
    }

    private bool Sweep(Vector3 pos, Vector3 dir, float distance, out RaycastHit hit) =>
        world.CapsuleCast(pos + center, Settings.Radius, HalfLength, dir, distance + Settings.SkinWidth, Settings.CollisionMask, Body, out hit);

    // Pushes the capsule out of whatever it was left inside (a teleport, a body that moved into it).
    private Vector3 Depenetrate(Vector3 pos)
    {
        var radius = Settings.Radius;
        var capsule = new CapsuleSupport(radius, HalfLength);
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var c = pos + center;
            var extent = new Vector3(radius, HalfLength + radius, radius);
            var box = new JBoundingBox(c - extent, c + extent);
            overlapCandidates.Clear();
            world.Jitter.DynamicTree.Query(overlapCandidates, box);
            var moved = false;
            foreach (var proxy in overlapCandidates)
            {
                if (proxy is not IColliderShape { Collider: var other } || other.IsTrigger || other.Body == Body
                    || (CollisionMask & (1 << other.Layer)) == 0)
                    continue;
                var shape = (RigidBodyShape)proxy;
                var rb = shape.RigidBody;
                JVector jc = c;
                NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, rb.Orientation, jc, rb.Position,
                    out _, out _, out var normal, out var penetration);
                if (penetration <= 0)
                    continue;
                // The normal points from the capsule into the other shape.
                pos -= (Vector3)normal * (penetration + SkinWidth * 0.5f);
                c = pos + center;
                moved = true;
            }
            if (!moved)
                break;
        }
        return pos;
    }

    private readonly struct CapsuleSupport(float radius, float halfLength) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            var len = direction.Length();
            var unit = len > 1e-12f ? direction * (1 / len) : JVector.UnitY;
            result = unit * radius + new JVector(0, MathF.Sign(unit.Y) * halfLength, 0);
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
