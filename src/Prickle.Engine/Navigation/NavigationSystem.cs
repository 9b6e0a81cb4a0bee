using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.Navigation;

/// <summary>
/// The engine's navigation: the scene's baked mesh, path and sampling queries on it, and the
/// crowd that moves every enabled <see cref="NavMeshAgent"/> once a frame.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
{
    private readonly List<NavMeshAgent> agents = [];

    public NavCrowd Crowd { get; } = new();

    /// <summary>The walkable surface; agents placed before it existed are placed again when it is set.</summary>
    public NavMesh? Mesh
    {
        get => Crowd.Mesh;
        set => Crowd.Mesh = value;
    }

    public NavMesh Bake(IReadOnlyList<NavMeshSource> sources, NavMeshBuildSettings settings)
    {
        var mesh = NavMeshBuilder.Build(sources, settings);
        Mesh = mesh;
        return mesh;
    }

    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (Mesh is { } mesh)
            return mesh.SamplePosition(source, out hit, maxDistance, areaMask);
        hit = default;
        hit.Position = new Vector3(float.PositiveInfinity);
        hit.Distance = float.PositiveInfinity;
        return false;
    }

    public bool CalculatePath(Vector3 start, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Mesh is { } mesh)
            return mesh.CalculatePath(start, target, areaMask, path);
        path.ClearCorners();
        return false;
    }

    public void OnFrame(float deltaTime)
    {
        if (deltaTime <= 0)
            return;
        for (var i = 0; i < agents.Count; i++)
            agents[i].BeforeCrowdStep();
        Crowd.Step(deltaTime);
        for (var i = 0; i < agents.Count; i++)
            agents[i].AfterCrowdStep();
    }

    internal NavAgent Add(NavMeshAgent agent, Vector3 position)
    {
        agents.Add(agent);
        return Crowd.CreateAgent(position);
    }

    internal void Remove(NavMeshAgent agent, NavAgent simulation)
    {
        agents.Remove(agent);
        Crowd.Remove(simulation);
    }
}
