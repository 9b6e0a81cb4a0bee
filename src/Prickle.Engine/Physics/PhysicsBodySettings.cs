using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>
/// How a body moves under the simulation: its kind, mass, gravity, drag, rotation lock and centre
/// of mass. The one place each of them is kept: a <see cref="Rigidbody"/> holds them while it has
/// no body, the body it creates reads them, and changes reach the simulation at once.
/// </summary>
public sealed class PhysicsBodySettings
{
    private PhysicsBodyKind kind;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool freezeRotation;
    private Vector3 centerOfMass;

    public PhysicsBodySettings(PhysicsBodyKind kind = PhysicsBodyKind.Dynamic) => this.kind = kind;

    /// <summary>The body reading these settings, told of each change; at most one at a time.</summary>
    internal PhysicsBody? Body { get; set; }

    public PhysicsBodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Body?.KindChanged();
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
            Body?.MassChanged();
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

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Body?.GravityChanged();
        }
    }

    /// <summary>Contacts and forces do not turn the body; its owner alone does.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            Body?.FreezeRotationChanged();
        }
    }

    /// <summary>The centre of mass in the body's own axes.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            var previous = centerOfMass;
            centerOfMass = value;
            Body?.CenterOfMassChanged(previous);
        }
    }

    /// <summary>The same settings, read by no body yet (for a copied component).</summary>
    public PhysicsBodySettings Copy() => new(kind)
    {
        mass = mass,
        drag = drag,
        angularDrag = angularDrag,
        useGravity = useGravity,
        freezeRotation = freezeRotation,
        centerOfMass = centerOfMass,
    };
}
