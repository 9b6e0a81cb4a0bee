using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;

namespace Prickle.Game.NPC;

/// <summary>
/// Walks its agent after a target, stopping <c>keepDistance</c> short of it: the wife after the
/// hedgehog or a cockroach, the child after the wife. Stopping leaves the last destination in place.
/// </summary>
public sealed class NpcFollow : Behaviour, ICreated
{
    private const float SamePlace = 0.00001f;

    public NavMeshAgent? navAgent;
    public TimedTask? followTask;
    public Notify? OnChangeFollow;
    private bool _isFollow;

    public bool isFollow
    {
        get => _isFollow;
        set
        {
            _isFollow = value;
            OnChangeFollow?.Invoke();
        }
    }

    public void OnCreated() => navAgent ??= GetComponent<NavMeshAgent>();

    public void StartFollow(GameObject? target, float keepDistance)
    {
        isFollow = true;
        // one task at a time: a second one would pull the agent toward two targets
        StopTask(followTask);
        followTask = StartTask(Follow(target, keepDistance));
    }

    public void StopFollow()
    {
        isFollow = false;
        StopTask(followTask);
        followTask = null;
    }

    private IEnumerator<Wait> Follow(GameObject? target, float keepDistance)
    {
        while (true)
        {
            // a bad step is logged and the next one runs as usual
            try
            {
                Step(target, keepDistance);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error(e.Message);
            }
            yield return Wait.EndOfFrame;
        }
    }

    private void Step(GameObject? target, float keepDistance)
    {
        if (target == null || navAgent == null) return;
        var goal = target.Transform.Position;
        var offset = goal - Transform.Position;
        var distance = offset.Length();
        if (distance <= keepDistance) return;
        var direction = distance <= SamePlace ? Vector3.Zero : offset / distance;
        navAgent.SetDestination(goal - keepDistance * direction);
    }
}
