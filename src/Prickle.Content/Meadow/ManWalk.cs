using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;

namespace Prickle.Content.Meadow;

/// <summary>Gives the man's animator his agent's pace, "speed" and "isMoving", every frame.</summary>
public sealed class ManWalk : Behaviour, IFirstFrame, IFrameUpdate
{
    /// <summary>Slower than this he counts as standing: an agent settling on its point still drifts a little.</summary>
    public float MovingSpeed { get; set; } = 0.15f;

    private NavMeshAgent? agent;
    private Animator? animator;

    public void OnFirstFrame()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
    }

    public void OnFrame()
    {
        if (agent == null || animator == null) return;
        var speed = agent.Velocity.Length();
        animator.SetFloat(ManMotion.SpeedParameter, speed);
        animator.SetBool(ManMotion.MovingParameter, speed > MovingSpeed);
    }
}
