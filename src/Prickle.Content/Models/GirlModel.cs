using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The girl hedgehog: the hedgehog's shape in her own colours (lighter, warmer spines with pale tips,
/// a honey-brown back, rosy cheeks) with a pink bow between her ears. The same size as the hedgehog and facing +z.
/// </summary>
public static class GirlModel
{
    public static readonly Color Spines = Color.FromHex("#c98f5c");
    public static readonly Color SpineTips = Color.FromHex("#fff4e2");
    public static readonly Color BackFur = Color.FromHex("#c49472");
    public static readonly Color Bow = Color.FromHex("#e8457f");
    public static readonly Color BowKnot = Color.FromHex("#b8245a");

    /// <summary>Her body with its bow; her legs are parts of their own, as the hedgehog's are.</summary>
    public static Mesh Body()
    {
        var b = new MeshBuilder();
        b.Append(Recolour(MeadowModels.Hedgehog(7, withLegs: false)), Matrix4x4.Identity);
        // rosy cheeks beside the snout
        b.Color = Palette.PetalPink;
        foreach (var x in new[] { -0.07f, 0.07f })
            b.Sphere(new Vector3(x, MeadowModels.HedgehogMiddle - 0.01f, 0.17f), 0.016f, 6, 4);
        // the bow sits on top of the head, high enough to show over the spines from behind: two loops and a knot
        var top = new Vector3(0, MeadowModels.HedgehogMiddle + MeadowModels.HedgehogBackRise + 0.05f, 0.1f);
        b.Color = Bow;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Transform = Matrix4x4.CreateScale(1f, 0.55f, 0.45f) * Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateTranslation(top + new Vector3(side * 0.055f, 0.01f, 0));
            b.Sphere(Vector3.Zero, 0.055f, 8, 5);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = BowKnot;
        b.Sphere(top + new Vector3(0, 0.01f, 0.005f), 0.024f, 6, 4);
        return b.Build("girl hedgehog", flat: true);
    }

    private static readonly Color Straw = Color.FromHex("#d9b66a");
    private static readonly Color StrawDark = Color.FromHex("#9c7a3c");

    /// <summary>Her home: a round nest of straw about 0.8 across, its rim of twigs standing on the ground.</summary>
    public static Mesh Nest()
    {
        var b = new MeshBuilder { Color = Straw };
        b.Lathe([new(0f, 0.02f), new(0.3f, 0.03f), new(0.42f, 0.08f), new(0.44f, 0.16f), new(0.36f, 0.19f), new(0.32f, 0.1f), new(0f, 0.06f)], 16);
        b.ColorBy(p => p.Y < 0.11f && new Vector2(p.X, p.Z).Length() < 0.33f ? StrawDark : Straw);
        b.Jitter(0.015f, 5);
        b.Color = Palette.Bark;
        var random = new SeededRandom(9);
        for (var i = 0; i < 14; i++)
        {
            var a = MathF.Tau * i / 14 + random.Range(-0.1f, 0.1f);
            var along = new Vector3(MathF.Cos(a + 1.4f), random.Range(-0.15f, 0.15f), MathF.Sin(a + 1.4f));
            b.Transform = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, Vector3.Normalize(along)))
                * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.4f, 0.13f, MathF.Sin(a) * 0.4f);
            b.Cylinder(new Vector3(0, -0.13f, 0), 0.008f, 0.26f, 4);
        }
        return b.Build("nest", flat: true);
    }

    public static Mesh Leg() => Recolour(MeadowModels.HedgehogLeg());

    // her shape is the hedgehog's; only the colours that make him are swapped for hers, his back's
    // fade into the cream belly included
    private static Mesh Recolour(Mesh mesh)
    {
        var colours = mesh.Colors.Select(Hers).ToArray();
        return new Mesh(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Uv, colours, mesh.Triangles);
    }

    private static Color32 Hers(Color32 his)
    {
        if (his == Palette.Spines.ToColor32()) return Spines.ToColor32();
        if (his == Palette.SpineTips.ToColor32()) return SpineTips.ToColor32();
        var c = Rgb(his);
        var back = Rgb(Palette.BackFur.ToColor32());
        var along = Rgb(Palette.Fur.ToColor32()) - back;
        var t = Vector3.Dot(c - back, along) / along.LengthSquared();
        var onFade = t is >= 0f and < 1f && Vector3.Distance(back + t * along, c) < 3f;
        return onFade ? Color.Lerp(BackFur, Palette.Fur, t).ToColor32() : his;
    }

    private static Vector3 Rgb(Color32 c) => new(c.R, c.G, c.B);
}
