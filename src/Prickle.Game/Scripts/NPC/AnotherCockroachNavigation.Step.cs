using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Game.NPC;

// The behaviour step, run on every physics step.
public sealed partial class AnotherCockroachNavigation
{
    private void Step()
    {
        if (!isEnabled || navAgent == null) return;
        if (status == EnemyStatus.dead && ReadyToRevive()) Revive(navAgent);
        // no behaviour while the camera is away; only the revival test runs then
        if (optimizeChecks != null && !optimizeChecks.playerCameraIsClose) return;
        animator?.SetFloat("speed", navAgent.Velocity.Length());
        switch (status)
        {
            case EnemyStatus.wander: Wander(navAgent); break;
            case EnemyStatus.pursuit: Pursue(navAgent); break;
            case EnemyStatus.attack: Attack(navAgent); break;
            case EnemyStatus.forceAttack: ForceAttack(navAgent); break;
            case EnemyStatus.dead:
                animator?.SetBool("isDead", true);
                navAgent.IsStopped = true;
                break;
        }
    }

    // a cockroach that died before anyone came near has nobody to be far from, and stays dead
    private bool ReadyToRevive() =>
        Time.FrameCount % RevivalPeriodFrames == 0
        && (botRenderer == null || !botRenderer.IsVisible)
        && player != null
        && Vector3.Distance(Transform.Position, player.Transform.Position) > distanceRevival;

    private void Revive(NavMeshAgent agent)
    {
        botHealth?.health.Reset();
        Helpers.SetNavMeshAgentPosition(agent, GameObject, startPosition);
        Transform.Rotation = startRotation;
        animator?.SetBool("isDead", false);
        SwitchStatusTo(EnemyStatus.wander);
        agent.IsStopped = false;
        // it may have died mid-bite, facing its target by hand
        agent.UpdateRotation = true;
    }

    private void Wander(NavMeshAgent agent)
    {
        if (agent.RemainingDistance >= 1f)
        {
            // a leg it makes no headway on (a destination out of reach, a way it cannot take) is
            // given up for a new one at once, or it would stand there walking for good
            if (MakesHeadway()) return;
            currentWaitTimeInIdle = float.MaxValue;
        }
        if (currentWaitTimeInIdle > maxWaitTimeInIdle && Helpers.SetRandomDestination(agent, startPosition, maxRangeWander, out destination))
        {
            currentWaitTimeInIdle = 0f;
            maxWaitTimeInIdle = Engine.Random.Range(minIdleTimeSec, maxIdleTimeSec);
            StartHeadway();
        }
        currentWaitTimeInIdle += Time.DeltaTime;
    }

    private void StartHeadway()
    {
        headwayMark = Transform.Position;
        headwayTime = 0f;
    }

    // judged over a stretch of time, so the turn at the start of a leg is not taken for a halt
    private bool MakesHeadway()
    {
        headwayTime += Time.DeltaTime;
        if (headwayTime < HeadwaySeconds) return true;
        var moved = Vector3.Distance(Transform.Position, headwayMark);
        StartHeadway();
        return moved >= HeadwayDistance;
    }

    private void Pursue(NavMeshAgent agent)
    {
        if (player == null)
        {
            SwitchStatusTo(EnemyStatus.wander);
            return;
        }
        if (DistanceToPlayer(player) <= attackingDistance)
        {
            SwitchStatusTo(EnemyStatus.attack);
            return;
        }
        playerEmotions?.Angry();
        agent.SetDestination(player.Transform.Position);
        var remaining = agent.RemainingDistance;
        if (float.IsPositiveInfinity(remaining) && !forceAttack) GiveUp();
        else if (remaining < attackingDistance) SwitchStatusTo(EnemyStatus.attack);
        else if (remaining > pursuitDistance && !forceAttack) GiveUp();
    }

    private void GiveUp()
    {
        // a new wander leg starts as soon as it is near its destination
        currentWaitTimeInIdle = float.MaxValue;
        SwitchStatusTo(EnemyStatus.wander);
    }

    private void Attack(NavMeshAgent agent)
    {
        if (player == null) return;
        agent.UpdateRotation = false;
        Helpers.LookAtTarget(player.Transform, Transform);
        if (DistanceToPlayer(player) >= attackingDistance)
        {
            ResumeChase(agent);
            return;
        }
        agent.IsStopped = true;
        if (attackTime > attackingBetweenTime)
        {
            attackTime = 0f;
            if (playerHealth != null && playerHealth.health.Value != 0)
            {
                animator?.SetTrigger("attack");
                OnAttack?.Invoke();
                playerHealth.TakeDamage(attackDamage);
            }
            else
            {
                ResumeChase(agent);
            }
        }
        attackTime += Time.DeltaTime;
    }

    private void ResumeChase(NavMeshAgent agent)
    {
        agent.IsStopped = false;
        agent.UpdateRotation = true;
        SwitchStatusTo(EnemyStatus.pursuit);
    }

    private void ForceAttack(NavMeshAgent agent)
    {
        autoAttack = true;
        forceAttack = true;
        if (player == null)
        {
            player = Engine.FindWithTag("Player");
            if (player == null) return;
            // the bite needs the target's health, which only a report from the relay gave before
            playerHealth ??= player.GetComponent<PlayerHealth>();
        }
        if (DistanceToPlayer(player) > attackingDistance)
        {
            playerEmotions?.Angry();
            agent.SetDestination(player.Transform.Position);
            if (agent.RemainingDistance < attackingDistance) SwitchStatusTo(EnemyStatus.attack);
        }
        else
        {
            // in reach it bites: waiting here for the relay would leave it standing by the hedgehog for good
            SwitchStatusTo(EnemyStatus.attack);
        }
    }

    private float DistanceToPlayer(GameObject target) => Vector3.Distance(Transform.Position, target.Transform.Position);
}
