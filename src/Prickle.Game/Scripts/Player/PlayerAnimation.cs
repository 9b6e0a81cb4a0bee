/*
 * Feeds the animator in two ways: movement values are polled each physics step, while attacks,
 * digs, splashes and health changes arrive through notifications that OnCreated subscribes to.
 * OnCreated looks up the sibling components itself but not the animator or playerEmotions, which
 * must be assigned from elsewhere; while either is null, its effects are skipped.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>
/// The hedgehog's animation parameters, from its movement every physics step and from its actions
/// as they happen; its splash and hearts bursts through <see cref="PlayerEmotions"/>.
/// </summary>
public sealed class PlayerAnimation : Behaviour, ICreated, IPhysicsStep
{
    public Animator? animator;
    public CharacterMovement? characterMovement;
    public PlayerAttack? playerAttack;
    public PlayerDirty? playerDirty;
    public PlayerHealth? playerHealth;
    public InputManager? inputManager;
    public PlayerEmotions? playerEmotions;

    public void OnCreated()
    {
        characterMovement = GetComponent<CharacterMovement>();
        playerAttack = GetComponent<PlayerAttack>();
        playerDirty = GetComponent<PlayerDirty>();
        playerHealth = GetComponent<PlayerHealth>();
        inputManager = characterMovement?.inputManager;
        if (characterMovement != null) characterMovement.OnWaterSplash += WaterSplash;
        if (playerAttack != null) playerAttack.OnAttack += Attack;
        if (playerHealth != null) playerHealth.health.OnChange += HealthChanged;
        if (playerDirty != null) playerDirty.OnBeginDirty += Dirty;
    }

    public void OnPhysicsStep()
    {
        if (animator == null || characterMovement == null)
            return;
        // Signed speed along the facing direction: moving straight backwards at 2 gives -2, and a
        // purely sideways slide gives 0.
        var y = Vector3.Dot(characterMovement.physVelocity, Transform.Forward);
        var x = inputManager?.MoveHorizontal ?? 0f;
        // turning in place counts as moving here, unlike the movement's own flag
        var isMoving = y != 0f || x != 0f;
        animator.SetFloat("y", y);
        animator.SetFloat("x", x);
        animator.SetBool("isMoving", isMoving);
        // True only while rising, so it drops back to false at the top of the jump, not on
        // landing.
        animator.SetBool("isJump", characterMovement.playerVelocity.Y > 0f);
    }

    private void WaterSplash() => playerEmotions?.WaterSplash();

    private void Attack() => animator?.SetTrigger("Attack");

    private void Dirty() => animator?.SetTrigger("Dirty");

    private void HealthChanged()
    {
        // A positive diffValue is a gain, so hearts show for healing and not for hits.
        if (playerHealth != null && playerHealth.health.diffValue > 0)
            playerEmotions?.Hearts();
    }
}
