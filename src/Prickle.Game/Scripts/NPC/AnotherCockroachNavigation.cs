using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Game.NPC;

/// <summary>
/// A cockroach: it wanders round its home, chases and bites the hedgehog, flinches from blows,
/// dies dropping a coin and comes back to life at home once the hedgehog is far and cannot see it.
/// </summary>
public sealed partial class AnotherCockroachNavigation : Behaviour, ICreated, IEnabled, IDisabled, IFirstFrame, IPhysicsStep, ICollisionEnter
{
    private const int RevivalPeriodFrames = 60;
    private const float HeadwaySeconds = 2f;
    private const float HeadwayDistance = 0.2f;

    public NavMeshAgent? navAgent;
    public float attackingDistance = 0.8f;
    public float pursuitDistance = 8f;
    public float attackingBetweenTime = 0.5f;
    public uint attackDamage = 5;
    public Vector3 offsetCoinCreate;
    public ObjectTemplate? Coin;
    public EnemyStatus status = EnemyStatus.wander;
    public GameObject? player;
    public PlayerHealth? playerHealth;
    public PlayerHealth? botHealth;
    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;
    public float maxRangeWander = 20f;
    public Renderer? botRenderer;
    public OnTriggerAction? onTriggerAction;
    public Animator? animator;
    public float startSpeed;
    public float startAngularSpeed;
    public float attackSpeed = 4f;
    public float attackAngularSpeed = 180f;
    public float minIdleTimeSec = 1f;
    public float maxIdleTimeSec = 4f;
    public float distanceRevival = 20f;
    public bool autoAttack;
    public uint payForKill = 50;
    public bool forceAttack;
    public Notify? OnAttack;
    public PlayerEmotions? playerEmotions;
    public bool isEnabled = true;
    public Notify? OnDead;
    public OptimizeChecks? optimizeChecks;
    public Vector3 destination;
    public float attackTime = float.MaxValue;
    public float currentWaitTimeInIdle = float.MaxValue;
    public float maxWaitTimeInIdle;

    private Vector3 headwayMark;
    private float headwayTime;

    public void OnCreated()
    {
        navAgent ??= GetComponent<NavMeshAgent>();
        botHealth = GetComponent<PlayerHealth>();
        onTriggerAction = GetComponent<OnTriggerAction>();
        optimizeChecks = GetComponent<OptimizeChecks>();
        if (navAgent != null)
        {
            startSpeed = navAgent.Speed;
            startAngularSpeed = navAgent.AngularSpeed;
        }
        if (botHealth != null)
        {
            botHealth.health.OnDie += Die;
            botHealth.health.OnTakeDamage += OnTakeDamage;
        }
        if (onTriggerAction != null) onTriggerAction.OnEnterWithParams += OnEnter;
        if (optimizeChecks != null) optimizeChecks.bodyRenderer = botRenderer;
    }

    public void OnEnabled() => isEnabled = true;

    public void OnDisabled() => isEnabled = false;

    public void OnFirstFrame()
    {
        startPosition = Transform.Position;
        startRotation = Transform.Rotation;
    }

    public void SwitchStatusTo(EnemyStatus newStatus)
    {
        status = newStatus;
        if (navAgent == null) return;
        var chasing = newStatus is EnemyStatus.pursuit or EnemyStatus.attack or EnemyStatus.forceAttack;
        navAgent.Speed = chasing ? attackSpeed : startSpeed;
        navAgent.AngularSpeed = chasing ? attackAngularSpeed : startAngularSpeed;
    }

    public void OnPhysicsStep()
    {
        // one bad step must not stop the cockroach for good: it tries again on the next
        try
        {
            Step();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>The hedgehog (or whoever the relay reports) comes near.</summary>
    public void OnEnter(GameObject body)
    {
        player = body;
        playerHealth = body.GetComponent<PlayerHealth>();
        if (autoAttack && status != EnemyStatus.dead) SwitchStatusTo(EnemyStatus.pursuit);
    }

    /// <summary>A flinch to the side the blow came from, and a wandering cockroach bites back.</summary>
    public void OnTakeDamage()
    {
        if (status == EnemyStatus.wander) SwitchStatusTo(EnemyStatus.attack);
        if (player == null || animator == null) return;
        var angle = Vectors.SignedAngle(Transform.Forward, player.Transform.Forward, Transform.Up);
        animator.SetTrigger(angle > 0f ? "damageRight" : "damageLeft");
        animator.SetTrigger("damage");
    }

    // it halts; a chase sets a new destination on the next step
    public void OnCollisionEnter(Collider other) => navAgent?.SetDestination(Transform.Position);

    public void Die()
    {
        // the health reports dying on every change left at 0: one death, one coin
        if (status == EnemyStatus.dead) return;
        DropCoin();
        SwitchStatusTo(EnemyStatus.dead);
        // at once: the step that stops it does not run while the camera is away, and a corpse must not walk on
        if (navAgent != null) navAgent.IsStopped = true;
        OnDead?.Invoke();
    }

    private void DropCoin()
    {
        if (Coin == null || !Helpers.RandomPoint(Transform.Position, 1f, out var point)) return;
        // the coin stays with the level the cockroach lives in, and outlives the cockroach and its spawner
        var root = Transform.Root;
        var coin = Engine.Instantiate(Coin, point + offsetCoinCreate, Rotations.FromEuler(-90f, 0f, 0f), root == Transform ? null : root);
        var coinObject = coin.GetComponent<CoinObject>();
        if (coinObject == null)
        {
            Log.Error("coinObject not found");
            return;
        }
        coinObject.count = payForKill;
    }
}
