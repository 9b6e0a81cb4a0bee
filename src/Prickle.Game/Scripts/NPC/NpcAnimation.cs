using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game.Player;

namespace Prickle.Game.NPC;

/// <summary>
/// The animation parameters of a walking creature: its speed and heading from its navigation
/// agent, whether it is dead, and its hearts and anger when its health rises or falls.
/// </summary>
public sealed class NpcAnimation : Behaviour, ICreated, IPhysicsStep
{
    private const float MovingThresholdSquared = 9.99999944e-11f;

    public Animator? animator;
    public PlayerHealth? playerHealth;
    public NavMeshAgent? navAgent;
    public PlayerEmotions? playerEmotions;

    public void OnCreated()
    {
        animator ??= GetComponent<Animator>();
        navAgent = GetComponent<NavMeshAgent>();
        playerHealth = GetComponent<PlayerHealth>();
        if (playerHealth != null) playerHealth.health.OnChange += OnHealthChange;
    }

    public void OnPhysicsStep()
    {
        if (animator == null || navAgent == null) return;
        var v = Transform.InverseTransformDirection(navAgent.Velocity);
        animator.SetFloat("speed", v.Length());
        animator.SetFloat("y", v.Z);
        animator.SetFloat("x", v.X);
        animator.SetBool("isMoving", v.LengthSquared() >= MovingThresholdSquared);
    }

    public void OnHealthChange()
    {
        if (playerHealth == null) return;
        animator?.SetBool("isDead", playerHealth.health.Value == 0);
        if (playerEmotions == null) return;
        if (playerHealth.health.diffValue > 0) playerEmotions.Hearts();
        else if (playerHealth.health.diffValue < 0) playerEmotions.Angry();
    }

    public void PlayAttack() => animator?.SetTrigger("Attack");
}
