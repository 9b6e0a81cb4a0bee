using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The cockroach den: a rubbish heap east of the start beside the rocks, a few cockroaches living
/// in it, half of which go for a hedgehog coming close, and the spawner the kill mission starts its wave with.
/// </summary>
public static class MeadowDen
{
    public const string SpawnerName = "CockroachSpawner";
    public const string WaveName = "Cockroach wave";
    public const int ResidentCount = 4;

    public static readonly Vector2 HeapAt = new(45f, -11f);

    /// <summary>Where a wave comes out of the heap, from its middle.</summary>
    public static readonly Vector2[] SpawnPoints = [new(-2.2f, 1.2f), new(0.4f, -2f), new(2.3f, 0.9f)];

    public static SpawnEnemy Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var den = kit.Group("Cockroach den");
        Heap(kit, den.Transform);
        var cockroach = CockroachBuilder.Template(kit.Plain, CoinTemplate(kit.Plain));
        var residents = kit.Group("Cockroaches", den.Transform);
        for (var i = 0; i < ResidentCount; i++)
        {
            // round the heap, clear of its junk
            var a = i * MathF.Tau / ResidentCount + 0.5f;
            var at = kit.Terrain.OnGround(HeapAt.X + MathF.Cos(a) * 2.8f, HeapAt.Y + MathF.Sin(a) * 2.4f);
            var roach = kit.Scene.Engine.Instantiate(cockroach, at, Rotations.FromEuler(0, kit.Range(0f, 360f), 0), residents.Transform);
            // half of them go for a hedgehog that comes near; the others only bite back
            roach.GetComponent<AnotherCockroachNavigation>()!.autoAttack = i % 2 == 0;
        }
        return Spawner(kit, den.Transform, cockroach);
    }

    private static SpawnEnemy Spawner(MeadowKit kit, Transform den, ObjectTemplate cockroach)
    {
        var spawner = kit.Group(SpawnerName, den);
        spawner.Transform.Position = kit.Terrain.OnGround(HeapAt.X, HeapAt.Y);
        var wave = kit.Group(WaveName, den);
        var points = new List<GameObject>();
        for (var i = 0; i < SpawnPoints.Length; i++)
        {
            var p = HeapAt + SpawnPoints[i];
            var point = kit.Group("Spawn point", spawner.Transform);
            // each comes out facing away from the heap's middle
            point.Transform.SetPositionAndRotation(kit.Terrain.OnGround(p.X, p.Y), Rotations.LookRotation(new Vector3(SpawnPoints[i].X, 0, SpawnPoints[i].Y)));
            points.Add(point);
        }
        return spawner.AddComponent(new SpawnEnemy { parentObject = wave, enemyTemplate = cockroach, spawnPoints = points });
    }

    /// <summary>A coin a cockroach drops: it stands and spins like the meadow's, whichever way it is dropped.</summary>
    public static ObjectTemplate CoinTemplate(Material material)
    {
        var mesh = WorldModels.Coin();
        var clip = Sounds.Coin();
        return new ObjectTemplate("Coin", coin =>
        {
            MeadowPickups.MakeCoin(coin, clip);
            var look = new GameObject("Look", coin.Transform);
            look.Transform.Rotation = Quaternion.Identity;
            look.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = true });
            look.AddComponent<Spin>();
        });
    }

    private static void Heap(MeadowKit kit, Transform den)
    {
        var heap = kit.Place("Rubbish heap", DenModels.Spill(3), kit.Terrain.OnGround(HeapAt.X, HeapAt.Y) - new Vector3(0, 0.02f, 0), 15f, den, shadows: false);
        // the heap's junk stands in the way of hedgehogs and cockroaches alike; the spill of earth does not
        Junk(kit, heap.Transform, DenModels.Tin(0.12f, 0.3f), new Vector2(-0.5f, -0.3f), 30f);
        Junk(kit, heap.Transform, DenModels.Tin(0.08f, 0.2f), new Vector2(1.1f, 0.6f), 110f);
        Junk(kit, heap.Transform, DenModels.Bottle(), new Vector2(0.3f, 0.9f), 75f);
        Junk(kit, heap.Transform, DenModels.Box(new Vector3(0.6f, 0.25f, 0.45f)), new Vector2(-1.2f, 0.6f), -20f);
        Junk(kit, heap.Transform, DenModels.PaperBall(4), new Vector2(0.9f, -0.9f), 0f);
        Junk(kit, heap.Transform, DenModels.PaperBall(5), new Vector2(-0.2f, -1.3f), 0f);
    }

    private static void Junk(MeadowKit kit, Transform heap, Mesh mesh, Vector2 offset, float yaw)
    {
        var p = HeapAt + offset;
        var piece = kit.Place("Junk", mesh, kit.Terrain.OnGround(p.X, p.Y), yaw, heap);
        MeadowKit.Collider(piece, new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Extents * 2f }, MeadowLayers.Default);
    }
}
