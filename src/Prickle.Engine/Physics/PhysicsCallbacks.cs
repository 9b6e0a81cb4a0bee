namespace Prickle.Engine.Physics;

// Delivered after each fixed step to every component of both objects of a pair (and of the object
// holding the rigid body, for a collider on a child), enabled or not, on active objects only.

/// <summary>A collider started overlapping a trigger (either side may be the trigger).</summary>
public interface ITriggerEnter { void OnTriggerEnter(Collider other); }

/// <summary>A collider is still overlapping a trigger; sent every fixed step.</summary>
public interface ITriggerStay { void OnTriggerStay(Collider other); }

/// <summary>A collider stopped overlapping a trigger, or one of the two was disabled, deactivated or destroyed.</summary>
public interface ITriggerExit { void OnTriggerExit(Collider other); }

/// <summary>Two solid colliders started touching, at least one on a rigid body or a moving agent.</summary>
public interface ICollisionEnter { void OnCollisionEnter(Collider other); }
