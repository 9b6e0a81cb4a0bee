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
/// a terrain with rocks and static trigger zones. They run twice over: packed into the ground of
/// 500, where each creature meets more others the more there are, and on ground (with its rocks
/// and zones) grown with their count, where each meets as many as at 500: the like-for-like
/// figure of the cost a creature. The engines run frame by frame in turn, so the machine's noise
/// falls on all of them alike; the figures are the median frame of each.
/// </summary>
internal static class CreatureRun
{
    public const string Command = "creatures";

    private const double FrameTime = 1.0 / 60.0;

    /// <summary>The side of the meadow 500 creatures wander; their ground is this less a margin.</summary>
    private const int BaseSide = 120;

    private static readonly int[] Counts = [500, 1000, 2000];

    public static void Run(int frames)
    {
        var sides = Counts.Select(n => (int)Math.Round(BaseSide * Math.Sqrt(n / (double)Counts[0]) / 2) * 2).ToArray();
        var meshes = sides.Distinct().ToDictionary(side => side, side => NavMeshBuilder.Build(BenchWorlds.Meadow(side), new NavMeshBuildSettings()));
        var packed = Counts.Select(n => new Herd(n, meshes[BaseSide], BaseSide)).ToArray();
        // the 500 of both tables are one herd
        Herd[] spread = [packed[0], .. Counts.Skip(1).Select((n, i) => new Herd(n, meshes[sides[i + 1]], sides[i + 1]))];
        Herd[] all = [.. packed, .. spread.Skip(1)];
        foreach (var herd in all)
            herd.Tick(240);
        var samples = all.Select(_ => new double[frames]).ToArray();
        for (var frame = 0; frame < frames; frame++)
        {
            for (var w = 0; w < all.Length; w++)
            {
                var start = Stopwatch.GetTimestamp();
                all[w].Tick(1);
                samples[w][frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
        }
        var medians = new Dictionary<Herd, double>();
        for (var w = 0; w < all.Length; w++)
        {
            Array.Sort(samples[w]);
            medians[all[w]] = samples[w][frames / 2];
        }

        Console.WriteLine($"Creatures (agent, shadow-casting mesh, kinematic capsule, trigger sensor), median of {frames} frames each.");
        var packedEach = Report($"Packed into the {BaseSide - 20} m square of 500 (the more creatures, the more each meets):", packed, medians);
        var spreadEach = Report("Ground grown with the count, as many creatures to the square metre (like for like):", spread, medians);
        TableRow.Print(Command,
            $"500: {medians[packed[0]]:F2} ms a frame. Like for like ({Pairs(spread)} standing trigger pairs a creature): {Micros(spreadEach)} µs a creature at 500, 1,000 and 2,000, × {spreadEach[^1] / spreadEach[0]:F2}. Packed into the ground of 500 ({Pairs(packed)} pairs a creature): {Micros(packedEach)} µs, × {packedEach[^1] / packedEach[0]:F2}");
        foreach (var herd in all)
            herd.Dispose();
    }

    private static string Pairs(Herd[] herds) => string.Join(", ", herds.Select(h => h.PairsPerCreature.ToString("F1", CultureInfo.InvariantCulture)));

    private static string Micros(double[] each) => string.Join(", ", each.Select(e => e.ToString("F2", CultureInfo.InvariantCulture)));

    /// <summary>Prints the herds' table and answers the µs a creature of each.</summary>
    private static double[] Report(string title, Herd[] herds, Dictionary<Herd, double> medians)
    {
        Console.WriteLine(title);
        Console.WriteLine("creatures   ground m   ms/frame   µs/creature   × per creature of 500   trigger pairs/creature");
        var each = herds.Select(h => medians[h] * 1000 / h.Count).ToArray();
        for (var i = 0; i < herds.Length; i++)
        {
            var herd = herds[i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{herd.Count,9}{herd.Span,11}{medians[herd],11:F2}{each[i],14:F2}{each[i] / each[0],24:F2}{herd.PairsPerCreature,25:F2}"));
        }
        return each;
    }

    /// <summary>One engine with its herd; the herd's wandering is seeded, so every run asks the same.</summary>
    private sealed class Herd : IDisposable
    {
        // rocks and zones to the square metre of the ground 500 creatures wander
        private const double RocksPerSquare = 150.0 / (BaseSide * BaseSide);
        private const double ZonesPerSquare = 30.0 / (BaseSide * BaseSide);

        private readonly GameEngine engine = new(3);
        private readonly HeadlessRenderBackend render = new();
        private readonly HeadlessAudioBackend audio = new();
        private readonly List<NavMeshAgent> agents = [];
        private readonly Random random = new(11);
        private readonly NavMesh mesh;

        public Herd(int count, NavMesh mesh, int side)
        {
            this.mesh = mesh;
            Count = count;
            Span = side - 20;
            var area = (double)side * side;
            StandardSystems.AddTo(engine, new SystemBackends(null, render, audio));
            engine.GetSystem<NavigationSystem>().Mesh = mesh;
            var scene = engine.Scenes.CreateScene("Herd");
            var ground = scene.CreateObject("Ground");
            ground.Transform.Position = new Vector3(-side / 2f, 0, -side / 2f);
            // two-metre cells, as the meadow's ground has
            ground.AddComponent(new TerrainCollider { Field = BenchWorlds.Terrain(side / 2, 2) });
            for (var i = 0; i < (int)Math.Round(RocksPerSquare * area); i++)
            {
                var rock = scene.CreateObject("Rock");
                rock.Transform.Position = Wander();
                rock.AddComponent(new SphereCollider { Radius = 0.8f });
            }
            for (var i = 0; i < (int)Math.Round(ZonesPerSquare * area); i++)
            {
                var zone = scene.CreateObject("Zone");
                zone.Transform.Position = Wander();
                zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
            }
            var camera = scene.CreateObject("Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.Transform.Position = new Vector3(0, 30, -side / 2f);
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

        public int Count { get; }

        /// <summary>The side of the square the creatures wander, in metres.</summary>
        public int Span { get; }

        /// <summary>The standing trigger pairs of the last step (sensor and ground, sensor and neighbours, ...), a creature.</summary>
        public double PairsPerCreature => engine.GetSystem<PhysicsSystem>().World.Events.Count(e => e.Kind == PhysicsEventKind.TriggerStay) / (double)Count;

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
                var p = new Vector3((float)((random.NextDouble() - 0.5) * Span), 0, (float)((random.NextDouble() - 0.5) * Span));
                if (mesh.SamplePosition(p, out var hit, 3, NavAreas.AllAreas))
                    return hit.Position;
            }
        }
    }
}
