using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>The ground and what grows and stands on it: hills, grass and flowers, trees, rocks, a fallen trunk, the fences round the meadow.</summary>
public static class MeadowGround
{
    public const float FenceLine = 58f;
    private const float ChunkSize = 16f;

    /// <summary>How far a tree keeps from the water and the start: about its crown's reach.</summary>
    public const float TreeClearance = 2.5f;

    public static void Build(MeadowKit kit)
    {
        var ground = kit.Group("Terrain");
        ground.Transform.Position = MeadowTerrain.Origin;
        MeadowKit.Collider(ground, new TerrainCollider { Field = kit.Terrain.Field }, MeadowLayers.Ground);
        ground.AddComponent(new MeshRenderer { Mesh = kit.Terrain.BuildMesh(), SharedMaterial = new Material("ground") { MainTexture = MeadowModels.GroundTexture(3) } });

        var swaying = MeadowWind.Swaying(kit.Plain);
        Grass(kit, swaying);
        Trees(kit, swaying);
        Rocks(kit);
        MeadowTrunk.Build(kit);
        Fences(kit);
    }

    /// <summary>
    /// Tufts and flowers merged per patch of ground: a few dozen renderers instead of thousands,
    /// each culled as one.
    /// </summary>
    private static void Grass(MeadowKit kit, Material swaying)
    {
        var tufts = new[] { MeadowModels.GrassTuft(5), MeadowModels.GrassTuft(6), MeadowModels.GrassTuft(7) }.Select(m => MeadowWind.Rooted(m, 0f, 0.2f, 0.3f)).ToArray();
        var flowers = new[] { MeadowModels.Flower(Palette.Petal, 1), MeadowModels.Flower(Palette.PetalPink, 2), MeadowModels.Flower(Palette.Pollen, 3) }.Select(m => MeadowWind.Rooted(m, 0f, 0.22f, 0.35f)).ToArray();
        var chunks = new Dictionary<(int, int), List<(Mesh, Matrix4x4)>>();
        void Add(Mesh mesh, Vector2 p, float scale)
        {
            var key = ((int)MathF.Floor(p.X / ChunkSize), (int)MathF.Floor(p.Y / ChunkSize));
            if (!chunks.TryGetValue(key, out var list)) chunks[key] = list = [];
            var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(kit.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(kit.Terrain.OnGround(p.X, p.Y));
            list.Add((mesh, placement));
        }
        for (var i = 0; i < 1400; i++)
        {
            // denser round the places the player goes
            var p = i % 3 == 0 ? kit.FreeSpot(Vector2.Zero, 14f, 1.5f) : kit.FreeSpot(Vector2.Zero, 56f, 1.5f);
            Add(tufts[i % tufts.Length], p, kit.Range(0.8f, 1.4f));
        }
        for (var i = 0; i < 200; i++)
        {
            var p = i % 2 == 0 ? kit.FreeSpot(new Vector2(30f, -35f), 12f) : kit.FreeSpot(Vector2.Zero, 50f);
            Add(flowers[i % flowers.Length], p, kit.Range(0.9f, 1.3f));
        }
        var root = kit.Group("Grass");
        var terrain = kit.Terrain;
        NearGrass.Build(kit.Group("Near grass"), swaying, terrain.HeightAt, Grows);
        foreach (var ((cx, cz), parts) in chunks)
        {
            var chunk = kit.Group($"Grass {cx},{cz}", root.Transform);
            chunk.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Merge($"grass {cx},{cz}", parts), SharedMaterial = swaying });
        }
    }

    /// <summary>Where the grass near the camera grows: on dry ground inside the fences, not on the dug earth.</summary>
    private static bool Grows(Vector2 p)
    {
        if (MeadowTerrain.InPond(p.X, p.Y, 1.5f) || MathF.Abs(p.X) >= FenceLine - 1f || MathF.Abs(p.Y) >= FenceLine - 1f)
            return false;
        foreach (var dirt in MeadowPickups.DirtPatches)
        {
            if (Vector2.Distance(dirt, p) < 2f)
                return false;
        }
        return true;
    }

    private static void Trees(MeadowKit kit, Material swaying)
    {
        var root = kit.Group("Trees");
        // the crowns give to the wind, the firs' stiffer boughs less; the trunks stand
        var kinds = new[]
        {
            MeadowWind.Rooted(MeadowModels.Tree(11), 1.2f, 3.6f, 1f),
            MeadowWind.Rooted(MeadowModels.Tree(12), 1.2f, 3.6f, 1f),
            MeadowWind.Rooted(MeadowModels.Tree(13), 1.2f, 3.6f, 1f),
            MeadowWind.Rooted(WorldModels.Fir(14), 0.6f, 3.8f, 0.6f),
        };
        void Sway(GameObject tree) => tree.GetComponent<MeshRenderer>()!.SharedMaterial = swaying;
        // a loose ring of woods toward the fences, and a few trees standing alone inside
        for (var i = 0; i < 46; i++)
        {
            var a = MathF.Tau * i / 46 + kit.Range(-0.05f, 0.05f);
            var at = Clear(new Vector2(MathF.Cos(a), MathF.Sin(a)), kit.Range(44f, 54f));
            Sway(Tree(kit, root, kinds[i % kinds.Length], at.X, at.Y));
        }
        foreach (var (x, z) in new[] { (-12f, 18f), (10f, 24f), (24f, -12f), (-16f, -8f), (20f, 22f), (-6f, -22f), (-40f, -22f), (-22f, -34f), (5f, -30f), (35f, 15f) })
            Sway(Tree(kit, root, kinds[(int)MathF.Abs(x + z) % kinds.Length], x, z));
    }

    /// <summary>
    /// The first spot outward along <paramref name="direction"/> from <paramref name="radius"/> that
    /// keeps a tree's crown out of the pond and off the path to the grove and the start; the ring
    /// reaches the pond's far shore, so the trees there stand back behind it.
    /// </summary>
    private static Vector2 Clear(Vector2 direction, float radius)
    {
        var p = direction * radius;
        while (KeptClear(p) && radius < FenceLine - 3f)
        {
            radius += 0.5f;
            p = direction * radius;
        }
        return p;
    }

    /// <summary>Where no tree may stand: in the pond or near its shore (the jetty's ramp included), at the start, on the path to the grove.</summary>
    public static bool KeptClear(Vector2 p) =>
        MeadowTerrain.InPond(p.X, p.Y, TreeClearance) || p.Length() < 7f + TreeClearance || DistanceToSegment(p, Vector2.Zero, MeadowFood.Grove) < 2f;

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * (b - a));
    }

    public static GameObject Tree(MeadowKit kit, GameObject root, Mesh mesh, float x, float z)
    {
        var tree = kit.Stand("Tree", mesh, x, z, kit.Range(0f, 360f), root.Transform);
        var scale = kit.Range(0.9f, 1.35f);
        tree.Transform.LocalScale = new Vector3(scale);
        // the trunk blocks; the crown is out of reach and stays out of the navigation mesh
        MeadowKit.Collider(tree, new CapsuleCollider { Radius = 0.25f, Height = 2.2f, Center = new Vector3(0, 1.1f, 0) }, MeadowLayers.Default);
        return tree;
    }

    private static void Rocks(MeadowKit kit)
    {
        var root = kit.Group("Rocks");
        var meshes = new[] { MeadowModels.Rock(4), MeadowModels.Rock(5), MeadowModels.Rock(6) };
        for (var i = 0; i < 26; i++)
        {
            // the eastern rocks gather round (40, 0); the rest lie about
            var p = i < 10 ? kit.FreeSpot(new Vector2(40f, 0f), 6f) : kit.FreeSpot(Vector2.Zero, 50f, 8f);
            var mesh = meshes[i % meshes.Length];
            var rock = kit.Stand("Rock", mesh, p.X, p.Y, kit.Range(0f, 360f), root.Transform);
            var s = i < 10 ? kit.Range(1.6f, 3f) : kit.Range(0.6f, 1.5f);
            rock.Transform.LocalScale = new Vector3(s);
            // the box of the rock's own mesh: a smaller shape lets the hedgehog and the camera into the stone
            MeadowKit.Collider(rock, new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Extents * 2f }, MeadowLayers.Ground);
        }
    }

    /// <summary>The point <paramref name="t"/> along a side of the fence, going round the meadow, and the yaw that faces along it.</summary>
    private static (Vector2 At, float Yaw) FencePoint(int side, float t) => side switch
    {
        0 => (new Vector2(t, -FenceLine), 0f),
        1 => (new Vector2(FenceLine, t), -90f),
        2 => (new Vector2(-t, FenceLine), 180f),
        _ => (new Vector2(-FenceLine, -t), 90f),
    };

    private static void Fences(MeadowKit kit)
    {
        var root = kit.Group("Fences");
        // whole spans from corner to corner, so each side's last rail ends on the next side's first post
        var spans = (int)MathF.Ceiling(2 * FenceLine / 3f);
        var span = 2 * FenceLine / spans;
        for (var side = 0; side < 4; side++)
        {
            for (var k = 0; k < spans; k++)
            {
                var t = -FenceLine + k * span;
                var (post, yaw) = FencePoint(side, t);
                var (next, _) = FencePoint(side, t + span);
                var y = kit.Terrain.HeightAt(post.X, post.Y);
                var mesh = WorldModels.FenceSpan(span, kit.Terrain.HeightAt(next.X, next.Y) - y);
                kit.Place("Fence", mesh, new Vector3(post.X, y, post.Y), yaw, root.Transform, shadows: false);
            }
            var wall = kit.Group($"Fence wall {side}", root.Transform);
            var along = side % 2 == 0;
            var at = side switch { 0 => new Vector3(0, 0, -FenceLine), 1 => new Vector3(FenceLine, 0, 0), 2 => new Vector3(0, 0, FenceLine), _ => new Vector3(-FenceLine, 0, 0) };
            wall.Transform.Position = at + new Vector3(0, 2f, 0);
            MeadowKit.Collider(wall, new BoxCollider { Size = along ? new Vector3(2 * FenceLine, 8f, 0.3f) : new Vector3(0.3f, 8f, 2 * FenceLine) }, MeadowLayers.NoClimb);
        }
    }
}
