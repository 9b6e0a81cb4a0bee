using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Hosting;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Benchmarks;

/// <summary>
/// Whether creatures cost the same each as the meadow fills: 500, 1,000 and 2,000 of them, each a
/// navigation agent with a shadow-casting mesh, a kinematic capsule and a trigger sensor, wandering
/// a terrain with rocks and static trigger zones. The three engines run frame by frame in turn, so
/// the machine's noise falls on all of them alike; the figures are the median frame of each.
/// </summary>
internal static class CreatureRun
{
    public const string Command = "creatures";

    private const double FrameTime = 1.0 / 60.0;
    private static readonly int[] Counts = [500, 1000, 2000];

    public static void Run(int frames)
    {
        var sources = BenchWorlds.Meadow();
        var mesh = NavMeshBuilder.Build(sources, new NavMeshBuildSettings());
        var worlds = Counts.Select(n => new Herd(n, mesh)).ToArray();
        foreach (var world in worlds)
            world.Tick(240);
        var samples = worlds.Select(_ => new double[frames]).ToArray();
        for (var frame = 0; frame < frames; frame++)
        {
            for (var w = 0; w < worlds.Length; w++)
            {
                var start = Stopwatch.GetTimestamp();
                worlds[w].Tick(1);
                samples[w][frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }

        Console.WriteLine($"Creatures (agent, shadow-casting mesh, kinematic capsule, trigger sensor), median of {frames} frames each:");
        Console.WriteLine("creatures   ms/frame   µs/creature   × per creature of 500");
        var first = 0.0;
        for (var w = 0; w < worlds.Length; w++)
        {
            Array.Sort(samples[w]);
            var median = samples[w][frames / 2];
            var each = median * 1000 / Counts[w];
            if (w == 0)
                first = each;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Counts[w],9}{median,11:F2}{each,14:F2}{each / first,24:F2}"));
            worlds[w].Dispose();
        }
    }

    /// <summary>One engine with its herd; the herd's wandering is seeded, so every run asks the same.</summary>
    private sealed class Herd : IDisposable
    {
        private readonly GameEngine engine = new(3);
        private readonly HeadlessRenderBackend render = new();
        private readonly HeadlessAudioBackend audio = new();
        private readonly List<NavMeshAgent> agents = [];
        private readonly Random random = new(11);
        private readonly NavMesh mesh;

        public Herd(int count, NavMesh mesh)
        {
            this.mesh = mesh;
            StandardSystems.AddTo(engine, new SystemBackends(null, render, audio));
            engine.GetSystem<NavigationSystem>().Mesh = mesh;
            var scene = engine.Scenes.CreateScene("Herd");
            var ground = scene.CreateObject("Ground");
            ground.Transform.Position = new Vector3(-60, 0, -60);
            // two-metre cells, as the meadow's ground has
            ground.AddComponent(new TerrainCollider { Field = BenchWorlds.Terrain(60, 2) });
            for (var i = 0; i < 150; i++)
            {
                var rock = scene.CreateObject("Rock");
                rock.Transform.Position = Wander();
                rock.AddComponent(new SphereCollider { Radius = 0.8f });
            }
            for (var i = 0; i < 30; i++)
            {
                var zone = scene.CreateObject("Zone");
                zone.Transform.Position = Wander();
                zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
            }
            var camera = scene.CreateObject("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 30, -60);
            camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
            camera.AddComponent(new Camera());
            var look = new Material("Creature");
            var body = MeadowModels.Mushroom();
            for (var i = 0; i < count; i++)
            {
                var creature = scene.CreateObject("Creature");
                creature.Transform.Position = Wander();
                // the agent first, so the colliders see a mover and take kinematic bodies
                agents.Add(creature.AddComponent(new NavMeshAgent { Radius = 0.3f, Speed = 2f }));
                creature.AddComponent(new MeshRenderer { Mesh = body, SharedMaterial = look, CastShadows = true });
                creature.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1f, Center = new Vector3(0, 0.5f, 0) });
                var sensor = scene.CreateObject("Sensor", creature.Transform);
                sensor.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
            }
            foreach (var agent in agents)
                agent.SetDestination(Wander());
        }

        public void Tick(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // a few creatures choose a new goal each frame, as wandering creatures do
                for (var k = 0; k < 4; k++)
                    agents[random.Next(agents.Count)].SetDestination(Wander());
                engine.Tick(FrameTime);
            }
        }

        public void Dispose()
        {
            engine.Dispose();
            audio.Dispose();
            render.Dispose();
        }

        private Vector3 Wander()
        {
            while (true)
            {
                var p = new Vector3((float)(random.NextDouble() * 100 - 50), 0, (float)(random.NextDouble() * 100 - 50));
                if (mesh.SamplePosition(p, out var hit, 3, NavAreas.AllAreas))
                    return hit.Position;
            }
        }
    }
}
