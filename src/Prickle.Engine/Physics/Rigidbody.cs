using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

/// <summary>
/// Puts its object under the simulation: the colliders on the object and its children move with
/// one body. A dynamic body writes its pose to the transform after each step; moving the transform
/// yourself teleports it.
/// </summary>
public sealed class Rigidbody : Component, IEnabled, IDisabled
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private Vector3? centerOfMass;
    private PhysicsSystem? system;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;

    public float Mass
    {
        get => mass;
        set
        {
            mass = value;
            if (Body != null)
                Body.Mass = value;
        }
    }

    public float Drag
    {
        get => drag;
        set
        {
            drag = value;
            if (Body != null)
                Body.Drag = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Body != null)
                Body.AngularDrag = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null)
                Body.UseGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body != null)
                Body.Kind = value ? PhysicsBodyKind.Kinematic : PhysicsBodyKind.Dynamic;
        }
    }

    /// <summary>Only code turns the body; contacts never do.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body != null)
                Body.FreezeRotation = value;
        }
    }

    /// <summary>The centre of mass in the object's own axes (the origin until set).</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? Vector3.Zero;
        set
        {
            centerOfMass = value;
            if (Body != null)
                Body.CenterOfMass = value;
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set
        {
            if (Body != null)
                Body.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Body != null)
                Body.AngularVelocity = value;
        }
    }

    internal PhysicsBody? Body { get; private set; }

    private protected override void OnCopied()
    {
        Body = null;
        system = null;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body?.AddForce(force, mode);

    public void OnEnabled()
    {
        EnsureBody();
        // Colliders enabled before this body existed have bodies of their own: bring them aboard.
        system!.RebindColliders(GameObject);
    }

    public void OnDisabled()
    {
        var body = Body;
        Body = null;
        system?.Unregister(this);
        if (body == null)
            return;
        if (!GameObject.IsDestroyed && GameObject.ActiveInHierarchy)
            system!.RebindColliders(GameObject);
        body.Destroy();
    }

    internal PhysicsBody EnsureBody()
    {
        if (Body != null)
            return Body;
        system = Engine.GetSystem<PhysicsSystem>();
        var body = system.World.CreateBody(isKinematic ? PhysicsBodyKind.Kinematic : PhysicsBodyKind.Dynamic, Transform.Position, Transform.Rotation);
        body.Owner = this;
        body.Mass = mass;
        body.Drag = drag;
        body.AngularDrag = angularDrag;
        body.UseGravity = useGravity;
        body.FreezeRotation = freezeRotation;
        if (centerOfMass is { } com)
            body.CenterOfMass = com;
        Body = body;
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
        system.Register(this);
        return body;
    }

    /// <summary>Before the step: a transform moved by code teleports the body.</summary>
    internal void PushPose()
    {
        if (Body == null)
            return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (position == writtenPosition && rotation == writtenRotation)
            return;
        Body.SetPose(position, rotation);
        writtenPosition = position;
        writtenRotation = rotation;
    }

    /// <summary>After the step: a simulated body carries its object.</summary>
    internal void PullPose()
    {
        if (Body == null || Body.Kind != PhysicsBodyKind.Dynamic)
            return;
        Transform.SetPositionAndRotation(Body.Position, Body.Rotation);
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
    }
}
