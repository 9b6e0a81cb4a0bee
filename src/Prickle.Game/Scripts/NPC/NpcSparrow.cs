using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.NPC;

/// <summary>
/// A sparrow hopping about its spot. Its own animator moves it along its path; the hedgehog
/// coming near sets off the flight, whose clip calls <see cref="OnStartFly"/> and
/// <see cref="OnEndFly"/> when the bird leaves the ground and lands again.
/// </summary>
public sealed class NpcSparrow : Behaviour, IFirstFrame, ITriggerEnter
{
    public const string MoveState = "SparrowMove";
    public const string WalkState = "Walk";
    public const string FlyState = "Fly";
    public const string FlyTrigger = "fly";
    public const string SpeedParameter = "speed";

    public Animator? animator;
    public Animator? animatorBody;
    public AudioSource? audioSource;

    public void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
        if (animator != null)
        {
            // each bird of a flock starts at its own point of the cycle, so they do not hop in step
            animator.Play(MoveState, -1, Engine.Random.Value);
            animator.SetFloat(SpeedParameter, Engine.Random.Range(0.2f, 0.5f));
        }
        if (animatorBody != null) animatorBody.Play(WalkState);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player") && animator != null) animator.SetTrigger(FlyTrigger);
    }

    public void OnStartFly()
    {
        if (audioSource != null) audioSource.Play();
        if (animatorBody != null) animatorBody.Play(FlyState);
    }

    public void OnEndFly()
    {
        if (animatorBody != null) animatorBody.Play(WalkState);
    }
}
