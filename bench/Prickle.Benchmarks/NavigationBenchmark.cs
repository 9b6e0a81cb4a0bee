/*
 * Times baking, path queries and crowd frames on one meadow. Setup bakes the mesh, then draws path
 * ends and agent positions on it from a seeded Random, and runs 120 crowd frames before timing
 * starts. Path queries and the crowd share that mesh, while BakeMeadow builds another from the
 * same sources. The crowd and its clock carry on between invocations, so successive chase frames
 * are not identical.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Prickle.Engine.Navigation;

namespace Prickle.Benchmarks;

/// <summary>
/// The navigation of a 120 × 120 meadow with a pond and 150 obstacles: baking it, path queries
/// across it (64 per invocation), and one frame of 500 agents chasing a moving target.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private const int Paths = 64;
    private List<NavMeshSource> sources = null!;
    private NavMesh mesh = null!;
    private readonly NavMeshPath path = new();
    private Vector3[] starts = null!;
    private Vector3[] ends = null!;
    private NavCrowd crowd = null!;
    private float time;

    [GlobalSetup]
    public void Setup()
    {
        sources = BenchWorlds.Meadow();
        mesh = NavMeshBuilder.Build(sources, new NavMeshBuildSettings());
        var random = new Random(9);
        starts = new Vector3[Paths];
        ends = new Vector3[Paths];
        for (var i = 0; i < Paths; i++)
        {
            starts[i] = RandomPoint(random);
            ends[i] = RandomPoint(random);
        }
        crowd = new NavCrowd { Mesh = mesh };
        for (var i = 0; i < 500; i++)
        {
            var a = crowd.CreateAgent(RandomPoint(random));
            a.Radius = 0.3f;
        }
        for (var i = 0; i < 120; i++)
            Chase();
    }

    /// <summary>
    /// Draws until a point has mesh within 3 of it, so the mesh must be baked first, and one with
    /// nothing in this square would loop forever. Height 0 is near enough because the meadow's
    /// ground stays within ±0.95.
    /// </summary>
    private Vector3 RandomPoint(Random random)
    {
        while (true)
        {
            var p = new Vector3((float)(random.NextDouble() * 100 - 50), 0, (float)(random.NextDouble() * 100 - 50));
            if (mesh.SamplePosition(p, out var hit, 3, NavAreas.AllAreas))
                return hit.Position;
        }
    }

    [Benchmark]
    public NavMesh BakeMeadow() => NavMeshBuilder.Build(sources, new NavMeshBuildSettings());

    [Benchmark(Baseline = true, OperationsPerInvoke = Paths)]
    public int PathAcrossTheMeadow()
    {
        var corners = 0;
        for (var i = 0; i < Paths; i++)
        {
            mesh.CalculatePath(starts[i], ends[i], NavAreas.AllAreas, path);
            corners += path.CornerCount;
        }
        return corners;
    }

    [Benchmark]
    public void FiveHundredAgentsChasing() => Chase();

    /// <summary>
    /// The target circles at radius 20 and 0.3 radians a second, about 0.1 m a frame, so each agent
    /// gets a changed destination on every step.
    /// </summary>
    private void Chase()
    {
        time += 1 / 60f;
        var target = new Vector3(20 * MathF.Cos(time * 0.3f), 0, 20 * MathF.Sin(time * 0.3f));
        var agents = crowd.Agents;
        for (var i = 0; i < agents.Count; i++)
            agents[i].SetDestination(target);
        crowd.Step(1 / 60f);
    }
}
