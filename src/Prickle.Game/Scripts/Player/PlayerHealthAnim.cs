/*
 * Subscribes to the creature's health and trigger relay on creation and detaches from both on
 * destruction. OnEnter only remembers the latest body; the next health change uses its facing to
 * choose a flinch.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Player;

/// <summary>
/// A creature's death and hit-direction animation: "isDead" follows its health, and a hit flinches
/// it to the side the last body its trigger relay reported was facing.
/// </summary>
public sealed class PlayerHealthAnim : Behaviour, ICreated, IDestroyed
{
    public Animator? animator;
    public OnTriggerAction? onTriggerAction;
    public PlayerHealth? playerHealth;
    public GameObject? player;

    /// <summary>
    /// The model subscribed to, kept because playerHealth.health can be replaced before OnDestroyed
    /// has to detach.
    /// </summary>
    private Health? subscribed;

    public void OnCreated()
    {
        animator = GetComponent<Animator>();
        playerHealth = GetComponent<PlayerHealth>();
        onTriggerAction = GetComponent<OnTriggerAction>();
        if (onTriggerAction != null) onTriggerAction.OnEnterWithParams += OnEnter;
        subscribed = playerHealth?.health;
        if (subscribed != null) subscribed.OnChange += UpdateHealth;
    }

    public void OnDestroyed()
    {
        if (onTriggerAction != null) onTriggerAction.OnEnterWithParams -= OnEnter;
        if (subscribed != null) subscribed.OnChange -= UpdateHealth;
    }

    public void OnEnter(GameObject obj) => player = obj;

    private void UpdateHealth()
    {
        if (animator == null || playerHealth == null)
            return;
        var health = playerHealth.health;
        animator.SetBool("isDead", health.isDead);
        // isDead is already set by now, so death and revival register even with no body recorded;
        // only a survived loss flinches.
        if (player == null || health.isDead || health.diffValue >= 0)
            return;
        // Compares facings, not positions; an angle of exactly 0 plays damageLeft.
        var a = Vectors.SignedAngle(Transform.Forward, player.Transform.Forward, Transform.Up);
        animator.SetTrigger(a > 0f ? "damageRight" : "damageLeft");
    }
}
