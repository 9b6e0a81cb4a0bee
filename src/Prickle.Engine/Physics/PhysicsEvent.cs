namespace Prickle.Engine.Physics;

public enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}

/// <summary>
/// One contact event of the last step. For trigger events <see cref="A"/> is the trigger; both sides
/// are told, each with the other as argument.
/// </summary>
public readonly record struct PhysicsEvent(PhysicsEventKind Kind, PhysicsCollider A, PhysicsCollider B);
