using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;

namespace Prickle.Game.Tools;

// Navigation on the walkable surface (area mask 1) for the creatures and the saved positions.
public static partial class Helpers
{
    private const int RANDOM_POINT_ATTEMPTS = 30;
    private const float SAMPLE_DISTANCE = 5.0f;
    private const int WALKABLE_AREA_MASK = 1;

    // the path a random destination is tried with: the agent copies the one it takes, so one per
    // thread serves every try (a fight tries many, and a new path each time was what it allocated)
    [ThreadStatic]
    private static NavMeshPath? trial;

    /// <summary>A random walkable point near <paramref name="center"/>: up to 30 tries within <paramref name="range"/>.</summary>
    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        var engine = GameEngine.Current;
        if (engine != null)
        {
            var navigation = engine.GetSystem<NavigationSystem>();
            for (var i = 0; i < RANDOM_POINT_ATTEMPTS; i++)
            {
                var randomPoint = center + engine.Random.InsideUnitSphere() * range;
                if (navigation.SamplePosition(randomPoint, out var hit, SAMPLE_DISTANCE, WALKABLE_AREA_MASK))
                {
                    result = hit.Position;
                    return true;
                }
            }
        }
        result = Vector3.Zero;
        return false;
    }

    /// <summary>Whether the agent has a complete path to <paramref name="target"/>; the path is returned either way.</summary>
    public static bool CheckPointIsReachable(NavMeshAgent navMeshAgent, Vector3 target, out NavMeshPath navMeshPath)
    {
        navMeshPath = new NavMeshPath();
        return navMeshAgent.CalculatePath(target, navMeshPath) && navMeshPath.Status == NavMeshPathStatus.Complete;
    }

    /// <summary>Teleports an agent's object without the agent pulling it back.</summary>
    public static void SetNavMeshAgentPosition(NavMeshAgent navMeshAgent, GameObject obj, Vector3 position)
    {
        navMeshAgent.UpdatePosition = false;
        navMeshAgent.Enabled = false;
        obj.Transform.Position = position;
        navMeshAgent.NextPosition = position;
        navMeshAgent.Enabled = true;
        navMeshAgent.UpdatePosition = true;
    }

    /// <summary>Gives the agent a path to a random reachable point within <paramref name="range"/> of <paramref name="center"/>.</summary>
    public static bool SetRandomDestination(NavMeshAgent navMeshAgent, Vector3 center, float range, out Vector3 target)
    {
        target = Vector3.Zero;
        var engine = GameEngine.Current;
        if (engine == null) return false;
        var navigation = engine.GetSystem<NavigationSystem>();
        for (var i = 0; i < RANDOM_POINT_ATTEMPTS; i++)
        {
            var randomPoint = center + engine.Random.InsideUnitSphere() * range;
            if (!navigation.SamplePosition(randomPoint, out var hit, SAMPLE_DISTANCE, WALKABLE_AREA_MASK)) continue;
            target = hit.Position;
            var path = trial ??= new NavMeshPath();
            if (navMeshAgent.CalculatePath(target, path) && path.Status == NavMeshPathStatus.Complete)
            {
                navMeshAgent.SetPath(path);
                return true;
            }
        }
        return false;
    }
}
