using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>
/// A volume that hurts the hedgehog while it stays inside: at once on entering, then every
/// <see cref="timeBetweenAttacks"/> seconds, counted at the end of each drawn frame.
/// </summary>
public sealed class EnemyAttack : Behaviour, ITriggerEnter, ITriggerExit, IDisabled
{
    public float timeBetweenAttacks = 0.5f;
    public uint attackDamage = 10;
    private TimedTask? damageTask;
    public bool isColliding;

    public void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (!body.CompareTag("Player") || isColliding) return;
        isColliding = true;
        damageTask = StartTask(Damage(body.GetComponent<PlayerHealth>()));
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag("Player") || damageTask == null) return;
        StopDamage();
    }

    // a volume switched off never hears the body leave: without this it would never hurt again
    public void OnDisabled() => StopDamage();

    private void StopDamage()
    {
        isColliding = false;
        StopTask(damageTask);
        damageTask = null;
    }

    private IEnumerator<Wait> Damage(PlayerHealth? health)
    {
        var timer = timeBetweenAttacks + 1f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            timer += Time.DeltaTime;
            if (timer < timeBetweenAttacks) continue;
            timer = 0f;
            health?.TakeDamage(attackDamage);
        }
    }
}
