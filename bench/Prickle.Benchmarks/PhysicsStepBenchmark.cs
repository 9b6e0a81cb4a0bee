using System.Numerics;
using BenchmarkDotNet.Attributes;
using Prickle.Engine.Physics;

namespace Prickle.Benchmarks;

/// <summary>
/// One fixed step (0.02 s) of the terrain world: empty of movers as the baseline, beside 200
/// rigid bodies resting on it (woken every step, so none is skipped as asleep) and one character controller
/// walking in circles.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private PhysicsWorld idle = null!;
    private PhysicsWorld busy = null!;
    private CharacterMotor walker = null!;
    private readonly List<PhysicsBody> bodies = [];
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        idle = BenchWorlds.QueryWorld();
        busy = BenchWorlds.QueryWorld();
        var random = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            var x = (float)(random.NextDouble() * 60 - 30);
            var z = (float)(random.NextDouble() * 60 - 30);
            var body = busy.CreateBody(PhysicsBodyKind.Dynamic, new Vector3(x, BenchWorlds.Hills(x, z) + 2 + i % 5, z));
            bodies.Add(body);
            body.AddCollider(i % 2 == 0 ? new ColliderGeometry.Sphere(0.3f) : new ColliderGeometry.Box(new Vector3(0.5f, 0.5f, 0.5f)));
        }
        walker = new CharacterMotor(busy, new Vector3(0, BenchWorlds.Hills(0, 0) + 0.5f, 0), 0.15f, 0.4f, new Vector3(0, 0.2f, 0));
        for (var i = 0; i < 100; i++)
        {
            idle.Step(0.02f);
            Walk();
            busy.Step(0.02f);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        idle.Dispose();
        busy.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void StaticWorldStep() => idle.Step(0.02f);

    [Benchmark]
    public void TwoHundredBodiesAndAController()
    {
        foreach (var body in bodies)
            body.WakeUp();
        Walk();
        busy.Step(0.02f);
    }

    private void Walk()
    {
        angle += 0.02f;
        walker.Move(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 0.1f);
        walker.Move(new Vector3(0, -0.02f, 0));
    }
}
