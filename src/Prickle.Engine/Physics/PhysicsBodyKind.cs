namespace Prickle.Engine.Physics;

public enum PhysicsBodyKind
{
    /// <summary>Never moves by itself; colliders without a rigid body.</summary>
    Static,

    /// <summary>Simulated: gravity, forces and contacts move it.</summary>
    Dynamic,

    /// <summary>Moved only by its owner (kinematic rigid bodies, character controllers, agents).</summary>
    Kinematic,
}
