/*
 * Times four kinds of query against one static world, all from the same 256 seeded points. Setup
 * builds and steps the world, then fills the points and directions; the benchmarks only read them,
 * so each invocation repeats the same casts. Each returns its hit count, so the query results are
 * used.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Prickle.Engine.Physics;

namespace Prickle.Benchmarks;

/// <summary>
/// Ray and sphere casts against a 200 × 200 terrain with 500 static colliders: the ground probe
/// (a short ray down), a long ray across the meadow, the camera's sphere cast and an overlap test.
/// Each invocation casts 256 times; per-cast time is reported.
/// </summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    private const int Casts = 256;
    private PhysicsWorld world = null!;
    private Vector3[] points = null!;
    private Vector3[] directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchWorlds.QueryWorld();
        world.Step(0.02f);
        var random = new Random(11);
        points = new Vector3[Casts];
        directions = new Vector3[Casts];
        for (var i = 0; i < Casts; i++)
        {
            var x = (float)(random.NextDouble() * 180 - 90);
            var z = (float)(random.NextDouble() * 180 - 90);
            // Starting 0.3 above the ground lets the 0.5 probe reach 0.2 below it, which leaves
            // room for the gap between Hills and the terrain's flat cells.
            points[i] = new Vector3(x, BenchWorlds.Hills(x, z) + 0.3f, z);
            var angle = (float)(random.NextDouble() * Math.Tau);
            // Slightly downward and not quite unit length (about 1.001): a 60 m ray drops about 3
            // m, so many meet the ground.
            directions[i] = new Vector3(MathF.Sin(angle), -0.05f, MathF.Cos(angle));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Casts)]
    public int GroundProbeRay()
    {
        var hits = 0;
        for (var i = 0; i < Casts; i++)
            hits += world.Raycast(points[i], -Vector3.UnitY, out _, 0.5f, PhysicsLayers.Everything, QueryTriggerInteraction.Ignore) ? 1 : 0;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int LongRay()
    {
        var hits = 0;
        for (var i = 0; i < Casts; i++)
            hits += world.Raycast(points[i], directions[i], out _, 60) ? 1 : 0;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int CameraSphereCast()
    {
        var hits = 0;
        for (var i = 0; i < Casts; i++)
            hits += world.SphereCast(points[i], 0.1f, directions[i], out _, 3) ? 1 : 0;
        return hits;
    }

    /// <summary>
    /// The sphere's lowest point is 0.2 above the ground height at its centre, so hits come from
    /// the shapes standing there and not from the terrain.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Casts)]
    public int WaterCheckSphere()
    {
        var hits = 0;
        for (var i = 0; i < Casts; i++)
            hits += world.CheckSphere(points[i], 0.1f, PhysicsLayers.Everything, QueryTriggerInteraction.Collide) ? 1 : 0;
        return hits;
    }
}
