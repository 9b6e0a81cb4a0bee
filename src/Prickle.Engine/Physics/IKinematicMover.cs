namespace Prickle.Engine.Physics;

/// <summary>
/// A component that moves its object by code rather than by the simulation (a walking character,
/// a navigation agent). Colliders on such an object or its children ride a kinematic body, so
/// they raise trigger and collision events with what they pass.
/// </summary>
public interface IKinematicMover;
