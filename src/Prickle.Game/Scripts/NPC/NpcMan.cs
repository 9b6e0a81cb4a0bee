using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Engine.Rendering;
using Prickle.Game.Tools;

namespace Prickle.Game.NPC;

/// <summary>
/// The man strolls about his home: he walks to a random reachable point within
/// <see cref="maxRangeWander"/> of where he started, idles a moment, and walks on. A mission can
/// stop him for a while, facing <see cref="lookTo"/>. Out of every camera's view he does nothing.
/// </summary>
public sealed class NpcMan : Behaviour, ICreated, IPhysicsStep
{
    private const float ArrivedDistance = 1f;

    public float minIdleTimeSec = 1f;
    public float maxIdleTimeSec = 4f;
    public GameObject? waypoint;
    public OnTriggerAction? onTriggerAction;
    public NavMeshAgent? navAgent;
    public GameObject? lookTo;
    public bool isEnabled = true;
    public Renderer? botRenderer;
    public float maxRangeWander = 20f;
    public Vector3 startPosition;
    public float timeUnlock;
    public float currentWaitTimeInIdle = float.MaxValue;
    public float maxWaitTimeInIdle;
    public Vector3 destination;

    public void OnCreated()
    {
        startPosition = Transform.Position;
        onTriggerAction = GetComponent<OnTriggerAction>();
        navAgent = GetComponent<NavMeshAgent>();
        if (botRenderer == null) Log.Error("botRenderer is required");
    }

    public void ShowWaypoint(bool flag)
    {
        if (waypoint != null) waypoint.SetActive(flag);
    }

    /// <summary>With true he stands still for <paramref name="waitTimeWhenStoppedSec"/> seconds of game time; with false he walks on at once and stops facing anyone.</summary>
    public void TemporarilyStop(bool flag, float waitTimeWhenStoppedSec)
    {
        if (flag)
        {
            if (navAgent != null)
            {
                navAgent.IsStopped = true;
                navAgent.UpdatePosition = false;
            }
            timeUnlock = Time.GameTime + waitTimeWhenStoppedSec;
        }
        else
        {
            if (navAgent != null)
            {
                navAgent.IsStopped = false;
                navAgent.UpdatePosition = true;
            }
            lookTo = null;
            timeUnlock = 0f;
        }
    }

    public void OnPhysicsStep()
    {
        if (timeUnlock != 0f && Time.GameTime > timeUnlock) TemporarilyStop(false, 30f);
        if (!isEnabled || botRenderer == null || !botRenderer.IsVisible || navAgent == null) return;
        if (lookTo != null && navAgent.IsStopped) Helpers.LookAtTarget(lookTo.Transform, Transform);
        if (navAgent.RemainingDistance >= ArrivedDistance) return;
        if (currentWaitTimeInIdle > maxWaitTimeInIdle && Helpers.SetRandomDestination(navAgent, startPosition, maxRangeWander, out destination))
        {
            currentWaitTimeInIdle = 0f;
            maxWaitTimeInIdle = Engine.Random.Range(minIdleTimeSec, maxIdleTimeSec);
        }
        currentWaitTimeInIdle += Time.DeltaTime;
    }
}
