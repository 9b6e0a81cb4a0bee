using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// A healing area: while the hedgehog or the wife stands in it, the one that entered last is
/// healed by <see cref="cureAmount"/> every <see cref="timeBetweenCure"/> seconds. Every body in
/// the area shares the one interval.
/// </summary>
public sealed class CureArea : Behaviour, ITriggerEnter, ITriggerStay
{
    public PlayerHealth? playerHealth;
    public uint cureAmount = 5;
    public float timeBetweenCure = 1f;
    public float prevTimeCure;

    public void OnTriggerEnter(Collider other)
    {
        if (IsHealed(other)) playerHealth = other.GameObject.GetComponent<PlayerHealth>();
    }

    public void OnTriggerStay(Collider other)
    {
        if (!IsHealed(other) || Time.GameTime <= prevTimeCure + timeBetweenCure) return;
        prevTimeCure = Time.GameTime;
        if (playerHealth != null) playerHealth.Cure(cureAmount);
    }

    private static bool IsHealed(Collider other) => other.GameObject.CompareTag("Player") || other.GameObject.CompareTag("Wife");
}
