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
    private PhysicsBodySettings settings = new();
    private PhysicsSystem? system;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;

    public float Mass
    {
        get => settings.Mass;
        set => settings.Mass = value;
    }

    public float Drag
    {
        get => settings.Drag;
        set => settings.Drag = value;
    }

    public float AngularDrag
    {
        get => settings.AngularDrag;
        set => settings.AngularDrag = value;
    }

    public bool UseGravity
    {
        get => settings.UseGravity;
        set => settings.UseGravity = value;
    }

    public bool IsKinematic
    {
        get => settings.Kind == PhysicsBodyKind.Kinematic;
        set => settings.Kind = value ? PhysicsBodyKind.Kinematic : PhysicsBodyKind.Dynamic;
    }

    /// <summary>Only code turns the body; contacts never do.</summary>
    public bool FreezeRotation
    {
        get => settings.FreezeRotation;
        set => settings.FreezeRotation = value;
    }

    /// <summary>The centre of mass in the object's own axes (the origin until set).</summary>
    public Vector3 CenterOfMass
    {
        get => settings.CenterOfMass;
        set => settings.CenterOfMass = value;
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
        settings = settings.Copy();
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
        var body = system.World.CreateBody(settings, Transform.Position, Transform.Rotation);
        body.Owner = this;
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
        Body.PoseBeforeStep(position, rotation);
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
