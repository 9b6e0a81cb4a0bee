using System.Numerics;
using Prickle.Content.Scenes;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// The ground's variation: paths worn between the places the story visits, bare earth by the
/// cockroaches' den and round the man's garden, darker grass in the shade of every tree, and
/// patches of clover and of flowering grass. The paths and the earth are thin strips and patches
/// of earth laid on the ground (one merged model); the shade and the patches tint the ground's
/// own vertex colours, which darken its grass texture, and the ground near a path is a little
/// worn too, so the paths' edges fade into the grass.
/// </summary>
public static class GroundVariation
{
    public const string PathsName = "Paths";
    public const float PathWidth = 0.8f;
    public const float ShadeRadius = 3.2f;

    private const float Lift = 0.03f;
    // tints of the earth's own texture: bare in the middle, grassy olive at the edges
    private static readonly Color Earth = Color.White;
    private static readonly Color EarthEdge = Color.FromHex("#a4b07a");
    private static readonly Color Shade = new(0.72f, 0.8f, 0.74f);
    private static readonly Color Clover = new(0.8f, 0.92f, 0.84f);
    private static readonly Color Blooming = new(1f, 0.96f, 0.78f);
    private static readonly Color Worn = new(0.95f, 0.9f, 0.78f);

    /// <summary>The worn ways, each from one place to the next, over the ground's x and z.</summary>
    public static IReadOnlyList<(Vector2 From, Vector2 To)> Ways { get; } =
    [
        (MeadowBounds.SignpostAt, MeadowFood.Clinic),
        (MeadowBounds.SignpostAt, MeadowFood.Grove + new Vector2(4f, 3f)),
        (MeadowBounds.SignpostAt, MeadowTerrain.PondCentre + new Vector2(MeadowTerrain.PondRadius + 2f, 0f)),
        (MeadowBounds.SignpostAt, MeadowHouse.SiteAt + new Vector2(0f, 2.6f)),
        (MeadowBounds.SignpostAt, MeadowMissions.GardenAt - new Vector2(0f, 3.5f)),
        (MeadowFood.Clinic, MeadowTrunk.At),
        (MeadowTrunk.At, MeadowDen.HeapAt - new Vector2(3f, 0f)),
        (MeadowHouse.SiteAt + new Vector2(2.6f, 0f), MeadowFlowers.Patch),
        (MeadowMissions.GardenAt - new Vector2(4.5f, 0f), MeadowOak.OakAt + new Vector2(3f, 0f)),
    ];

    /// <summary>Lays the paths and the earth and tints the ground; the trees must stand already.</summary>
    public static void Paint(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var trees = TreesOf(kit.Scene);
        if (FindRoot(kit.Scene, "Terrain")?.GetComponent<MeshRenderer>()?.Mesh is { } ground)
            Tint(ground, MeadowTerrain.Origin, trees, new ValueNoise(MainScene.LayoutSeed));
        var b = new MeshBuilder();
        var random = new SeededRandom(MainScene.LayoutSeed ^ 0x9A7E);
        foreach (var (from, to) in Ways)
            Path(b, kit.Terrain, from, to, ref random);
        Patch(b, kit.Terrain, MeadowDen.HeapAt, 4.5f, ref random);
        Patch(b, kit.Terrain, MeadowMissions.GardenAt, 6.2f, ref random);
        var paths = kit.Place(PathsName, b.Build("paths and earth"), Vector3.Zero, 0f, shadows: false);
        paths.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("trodden earth") { MainTexture = EarthTexture() };
    }

    /// <summary>The colour a point of the ground takes on: shade under a tree, worn by a path, a patch of clover or flowers, or none.</summary>
    public static Color TintAt(Vector2 p, IReadOnlyList<Vector2> trees, ValueNoise noise)
    {
        var tint = Color.White;
        foreach (var tree in trees)
        {
            var d = Vector2.Distance(p, tree);
            if (d < ShadeRadius) tint *= Color.Lerp(Shade, Color.White, MathX.SmoothStep(0f, 1f, d / ShadeRadius));
        }
        var way = Ways.Min(w => DistanceToSegment(p, w.From, w.To));
        if (way < PathWidth * 1.6f) tint *= Color.Lerp(Worn, Color.White, way / (PathWidth * 1.6f));
        // clover and flowering grass in patches a few metres across, where a slow noise rises
        var n = noise.Sample(p.X / 9f, p.Y / 9f, 1024);
        if (n > 0.72f) tint *= Color.Lerp(Color.White, Clover, MathX.Clamp01((n - 0.72f) / 0.12f));
        else if (n < 0.22f) tint *= Color.Lerp(Color.White, Blooming, MathX.Clamp01((0.22f - n) / 0.12f));
        return tint;
    }

    /// <summary>Trodden earth: brown with darker patches and a few blades of grass left in it.</summary>
    public static Texture2D EarthTexture() => new TexturePainter(64, 64, 7)
        .Fill(Color.FromHex("#8e7a57"))
        .Noise(Color.FromHex("#6c5a3e"), cells: 4, octaves: 3, strength: 0.55f)
        .Speckles(Color.FromHex("#647f3e"), 70, 0.5f, 1.4f)
        .Build("trodden earth", repeat: true);

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private static void Tint(Mesh ground, Vector3 origin, IReadOnlyList<Vector2> trees, ValueNoise noise)
    {
        for (var i = 0; i < ground.Vertices.Length; i++)
        {
            var v = ground.Vertices[i] + origin;
            var tint = TintAt(new Vector2(v.X, v.Z), trees, noise);
            var c = ground.Colors[i];
            ground.Colors[i] = new Color32((byte)(c.R * tint.R), (byte)(c.G * tint.G), (byte)(c.B * tint.B), c.A);
        }
    }

    // a strip along the ground a step at a time, its edges a little ragged, olive where it meets the grass
    private static void Path(MeshBuilder b, MeadowTerrain terrain, Vector2 from, Vector2 to, ref SeededRandom random)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1f) return;
        var dir = along / length;
        var side = new Vector2(-dir.Y, dir.X);
        var steps = (int)MathF.Ceiling(length);
        var previous = -1;
        for (var s = 0; s <= steps; s++)
        {
            var c = from + dir * (length * s / steps);
            var half = PathWidth / 2 * random.Range(0.8f, 1.15f);
            var first = b.VertexCount;
            foreach (var (offset, colour) in new[] { (-half, EarthEdge), (-half * 0.45f, Earth), (half * 0.45f, Earth), (half, EarthEdge) })
            {
                var p = c + side * offset;
                b.Color = colour;
                b.AddVertex(terrain.OnGround(p.X, p.Y) + new Vector3(0f, Lift, 0f), Vector3.UnitY, p / 4f);
            }
            if (previous >= 0)
            {
                for (var k = 0; k < 3; k++)
                    b.AddQuad(previous + k, previous + k + 1, first + k + 1, first + k);
            }
            previous = first;
        }
    }

    // a ragged disc of bare earth, olive at its rim
    private static void Patch(MeshBuilder b, MeadowTerrain terrain, Vector2 centre, float radius, ref SeededRandom random)
    {
        const int Around = 28;
        b.Color = Earth;
        var middle = b.AddVertex(terrain.OnGround(centre.X, centre.Y) + new Vector3(0f, Lift, 0f), Vector3.UnitY, centre / 4f);
        var ring = b.VertexCount;
        for (var i = 0; i < Around; i++)
        {
            var a = MathF.Tau * i / Around;
            var r = radius * random.Range(0.75f, 1.1f);
            var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            b.Color = Color.Lerp(Earth, EarthEdge, 0.7f);
            b.AddVertex(terrain.OnGround(p.X, p.Y) + new Vector3(0f, Lift, 0f), Vector3.UnitY, p / 4f);
        }
        for (var i = 0; i < Around; i++)
            b.AddTriangle(middle, ring + i, ring + (i + 1) % Around);
    }

    private static List<Vector2> TreesOf(Scene scene)
    {
        var trees = new List<Vector2> { MeadowOak.OakAt, MeadowFood.AppleTreeAt };
        foreach (var name in new[] { "Trees", "Grove trees" })
        {
            if (FindRoot(scene, name) is not { } group) continue;
            for (var i = 0; i < group.Transform.ChildCount; i++)
            {
                var at = group.Transform.GetChild(i).Position;
                trees.Add(new Vector2(at.X, at.Z));
            }
        }
        return trees;
    }

    private static GameObject? FindRoot(Scene scene, string name)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).Name == name) return scene.GetRoot(i);
        }
        return null;
    }
}
