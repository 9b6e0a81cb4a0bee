using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Menu;

/// <summary>
/// The small corner of meadow behind the menu: an old stump in a clearing of grass, clover and
/// flowers, a few mushrooms and stones at its foot, bushes and trees fading into a warm haze,
/// lit low from the side by a late-afternoon sun; and the camera that looks at it past the
/// menu's buttons on the left.
/// </summary>
public static class MenuCorner
{
    public static readonly Color Haze = Color.FromHex("#f1dcb8");

    /// <summary>Where the display hedgehog stands: the middle of the stump's top.</summary>
    public static readonly Vector3 StumpTop = new(0, MenuModels.StumpHeight, 0);

    private static readonly Vector3 Eye = new(-0.5f, 0.98f, -1.7f);

    public static void Build(GameObject root, Material plain)
    {
        ArgumentNullException.ThrowIfNull(root);
        var random = new SeededRandom(11);

        var camera = new GameObject("Menu Camera", root.Transform);
        camera.AddComponent(new Camera { FieldOfView = 38f, NearClip = 0.05f, FarClip = 80f, ClearColor = Haze });
        camera.Transform.Position = Eye;
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.34f, 0.48f, 0f) - Eye);

        var sun = new GameObject("Menu Sun", root.Transform);
        sun.AddComponent(new Light { Color = Color.FromHex("#ffe2b0"), Intensity = 1.15f });
        // low from the front right, so the snout is lit and the shadows fall back into the grass
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(-0.65f, -0.6f, 0.45f));

        var ground = new Material("menu ground") { MainTexture = MeadowModels.GroundTexture(3) };
        Place(root, "Ground", new MeshBuilder().Plane(Vector3.Zero, new Vector2(60, 60), 30).Build("menu ground"), ground, Vector3.Zero, 0f, shadows: false);
        Place(root, "Stump", MenuModels.TreeStump(), plain, Vector3.Zero, 20f);

        var tufts = new[] { MeadowModels.GrassTuft(5), MeadowModels.GrassTuft(6), MeadowModels.GrassTuft(7) };
        for (var i = 0; i < 900; i++)
        {
            var at = Around(ref random, 0.45f, 7f);
            // right under the camera a tuft would fill half the view
            if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(Eye.X, Eye.Z)) < 0.7f)
                continue;
            Place(root, "Grass", tufts[i % tufts.Length], plain, at, random.Range(0f, 360f), shadows: false, scale: random.Range(0.7f, 1.2f));
        }
        var clovers = new[] { MenuModels.Clover(1), MenuModels.Clover(2) };
        for (var i = 0; i < 120; i++)
            Place(root, "Clover", clovers[i % 2], plain, Around(ref random, 0.42f, 2.5f), random.Range(0f, 360f), shadows: false);
        var flowers = new[] { MeadowModels.Flower(Palette.Petal, 1), MeadowModels.Flower(Palette.PetalPink, 2), MeadowModels.Flower(Palette.Pollen, 3) };
        for (var i = 0; i < 70; i++)
            Place(root, "Flower", flowers[i % flowers.Length], plain, Around(ref random, 0.5f, 4f), random.Range(0f, 360f), shadows: false, scale: random.Range(0.9f, 1.3f));

        // a little cluster of mushrooms and a stone at the stump's foot, on the side the camera sees
        var mushroom = MeadowModels.Mushroom(4);
        foreach (var (x, z, s) in new[] { (0.44f, -0.22f, 0.75f), (0.5f, -0.06f, 0.55f), (0.33f, -0.36f, 0.5f), (-0.48f, 0.32f, 0.8f) })
            Place(root, "Mushroom", mushroom, plain, new Vector3(x, 0, z), random.Range(0f, 360f), scale: s);
        Place(root, "Stone", MeadowModels.Rock(2), plain, new Vector3(-0.55f, 0, -0.35f), 40f, scale: 0.45f);
        Place(root, "Stone", MeadowModels.Rock(5), plain, new Vector3(1.6f, 0, 1.2f), 110f, scale: 0.8f);

        foreach (var (x, z, berries) in new[] { (-2.2f, 2.6f, true), (2.4f, 3.4f, false), (0.9f, 4.6f, true), (-3.8f, 5.5f, false) })
            Place(root, "Bush", WorldModels.Bush(berries, (ulong)(x * 10 + z)), plain, new Vector3(x, 0, z), random.Range(0f, 360f), scale: 1.3f);
        foreach (var (x, z) in new[] { (-4.5f, 9f), (3.5f, 10f), (8f, 7.5f), (-9f, 12f), (0.5f, 14f) })
            Place(root, "Tree", MeadowModels.Tree((ulong)(x * 10 + z)), plain, new Vector3(x, 0, z), random.Range(0f, 360f), scale: 1.4f);
    }

    /// <summary>A point on the ground between <paramref name="inner"/> and <paramref name="outer"/> from the stump, thicker near it.</summary>
    private static Vector3 Around(ref SeededRandom random, float inner, float outer)
    {
        var a = random.Range(0f, MathF.Tau);
        var t = random.Value();
        var r = inner + (outer - inner) * t * t;
        return new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    private static void Place(GameObject root, string name, Mesh mesh, Material material, Vector3 at, float yawDegrees, bool shadows = true, float scale = 1f)
    {
        var obj = new GameObject(name, root.Transform);
        obj.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, yawDegrees, 0));
        obj.Transform.LocalScale = new Vector3(scale);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material, CastShadows = shadows });
    }
}
