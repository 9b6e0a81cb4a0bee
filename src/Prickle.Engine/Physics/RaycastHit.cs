using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>The first thing a ray or sweep met.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>The surface normal at the hit, facing back toward the caster.</summary>
    public Vector3 Normal;

    public float Distance;

    public PhysicsCollider? Shape;

    public readonly PhysicsBody? Body => Shape?.Body;

    /// <summary>The component behind the collider (the engine's collider component), if any.</summary>
    public readonly object? Owner => Shape?.Owner;

    /// <summary>The collider component that was hit.</summary>
    public readonly Collider? Collider => Shape?.Owner as Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
