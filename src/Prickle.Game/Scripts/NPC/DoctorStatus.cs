namespace Prickle.Game.NPC;

/// <summary>What the doctor is doing; the animator's integer "state" shows it. Nothing sets <see cref="navigation"/>.</summary>
public enum DoctorStatus
{
    idle = 0,
    navigation = 1,
    cure = 2,
}
