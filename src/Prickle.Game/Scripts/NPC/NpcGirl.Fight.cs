using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.NPC;

/// <summary>The wife's side of a fight: she runs at the cockroach the hedgehog bites and bites it too.</summary>
public sealed partial class NpcGirl
{
    public const uint BiteDamage = 10;
    public const float GiveUpSeconds = 10f;

    /// <summary>How much farther than <see cref="attackDistance"/> her path may still run for a bite to reach.</summary>
    public const float BiteReach = 4f;

    public const string EnemyTag = "Enemy";

    /// <summary>A blow of the hedgehog; the cockroach of her last fight does not start another.</summary>
    public void OnPlayerAttack(GameObject target)
    {
        if (savebleDataNpcGirl.isDead || target == targetEnemyOld || target.Tag != EnemyTag) return;
        targetEnemyOld = target;
        StartFight(target);
    }

    public void OnPhysicsStep()
    {
        if (!isFighting) return;
        // one bad step must not end her part in the fight: the next one runs as usual
        try
        {
            FightStep();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e.Message);
        }
    }

    private void StartFight(GameObject target)
    {
        playerEmotions?.Angry();
        StopFollowPlayer();
        npcFollow?.StartFollow(target, attackDistance);
        isFighting = true;
        enemyHealth = target.GetComponent<PlayerHealth>();
        enemyNavigation = target.GetComponent<AnotherCockroachNavigation>();
        followToAttackTime = 0f;
        attackTime = timeBetweenAttacks;
    }

    private void FightStep()
    {
        // a cockroach taken away mid-fight leaves her nothing to run at: she goes back to the hedgehog
        if (enemyHealth == null || enemyNavigation == null)
        {
            EndFight();
            return;
        }
        if (enemyHealth.health.isDead)
        {
            playerEmotions?.Hearts();
            EndFight();
            return;
        }
        // an ended fight stops here: neither a dead wife nor one walking away bites
        if (npcHealth != null && npcHealth.health.isDead)
        {
            EndFight();
            return;
        }
        if (followToAttackTime > GiveUpSeconds)
        {
            followToAttackTime = 0f;
            EndFight();
            return;
        }
        var step = Time.FixedDeltaTime;
        if (enemyNavigation.status != EnemyStatus.attack) followToAttackTime += step;
        var agent = npcFollow?.navAgent;
        if (attackTime > timeBetweenAttacks && agent != null && agent.RemainingDistance < attackDistance + BiteReach)
        {
            attackTime = 0f;
            enemyHealth.TakeDamage(BiteDamage);
            animator?.SetTrigger("Attack");
        }
        attackTime += step;
    }

    private void EndFight()
    {
        isFighting = false;
        npcFollow?.StopFollow();
        StartFollowPlayer();
    }
}
