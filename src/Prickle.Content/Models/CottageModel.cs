using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The man's cottage at human scale, its door facing +z: whitewashed walls on a stone footing,
/// timber corners, a red tiled roof over gables, two windows, a chimney. The footing reaches
/// below the origin, so it stands on gently sloping ground without a gap.
/// </summary>
public static class CottageModel
{
    public const float Width = 4.2f;
    public const float Depth = 3.6f;
    public const float WallHeight = 2.3f;
    public const float RoofRise = 1.5f;
    private const float Eave = 0.35f;

    private static readonly Color Wall = Color.FromHex("#efe6d2");
    private static readonly Color Roof = Color.FromHex("#a9483a");
    private static readonly Color RoofDark = Color.FromHex("#7f3128");
    private static readonly Color Pane = Color.FromHex("#8fb6cf");
    private static readonly Color Door = Color.FromHex("#6f8f4e");

    public static Mesh Build()
    {
        var b = new MeshBuilder { Color = Palette.Stone };
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(Width + 0.2f, 0.5f, Depth + 0.2f));
        b.Color = Wall;
        b.Box(new Vector3(0, 0.15f + WallHeight / 2, 0), new Vector3(Width, WallHeight, Depth));
        // the gables: a triangle stood up at each end, under the roof
        foreach (var z in new[] { -Depth / 2, Depth / 2 - 0.2f })
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.15f + WallHeight, 0);
            b.Extrude([new(-Width / 2, 0f), new(0f, -RoofRise), new(Width / 2, 0f)], 0.2f, z);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.WoodDark;
        foreach (var x in new[] { -Width / 2, Width / 2 })
        {
            foreach (var z in new[] { -Depth / 2, Depth / 2 })
                b.Box(new Vector3(x, 0.15f + WallHeight / 2, z), new Vector3(0.16f, WallHeight, 0.16f));
        }
        Roofing(b);
        Front(b);
        // the chimney rises through the roof's back slope
        b.Color = Color.FromHex("#8c6b5a");
        b.Box(new Vector3(Width * 0.28f, 0.15f + WallHeight + RoofRise * 0.7f, -Depth * 0.15f), new Vector3(0.45f, 1.9f, 0.45f));
        b.Color = Palette.Stone;
        b.Box(new Vector3(Width * 0.28f, 0.15f + WallHeight + RoofRise * 0.7f + 0.97f, -Depth * 0.15f), new Vector3(0.55f, 0.1f, 0.55f));
        return b.Build("cottage", flat: true);
    }

    private static void Roofing(MeshBuilder b)
    {
        var half = Width / 2 + Eave;
        var slope = MathF.Atan2(RoofRise, Width / 2);
        var length = half / MathF.Cos(slope);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Color = Roof;
            b.Transform = Matrix4x4.CreateRotationZ(-side * slope) * Matrix4x4.CreateTranslation(side * Width / 4, 0.15f + WallHeight + RoofRise / 2 + 0.08f, 0);
            var start = b.VertexCount;
            // the eave reaches past the wall: the slab's middle lies half that overhang down the slope
            b.Box(new Vector3(side * Eave / MathF.Cos(slope) / 2, 0, 0), new Vector3(length, 0.12f, Depth + 0.6f));
            // rows of tiles: darker bands down the slope
            b.ColorBy(p => MathF.Abs(MathF.Sin(p.Y * 9f)) > 0.85f ? RoofDark : Roof, start);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = RoofDark;
        b.Box(new Vector3(0, 0.15f + WallHeight + RoofRise + 0.1f, 0), new Vector3(0.2f, 0.14f, Depth + 0.65f));
    }

    private static void Front(MeshBuilder b)
    {
        var face = Depth / 2;
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0, 0.15f + 0.95f, face + 0.02f), new Vector3(1.05f, 1.95f, 0.06f));
        b.Color = Door;
        b.Box(new Vector3(0, 0.15f + 0.9f, face + 0.04f), new Vector3(0.9f, 1.8f, 0.06f));
        b.Color = Palette.Gold;
        b.Sphere(new Vector3(0.32f, 0.15f + 0.9f, face + 0.09f), 0.04f, 6, 4);
        b.Color = Palette.Stone;
        b.Box(new Vector3(0, 0.08f, face + 0.35f), new Vector3(1.2f, 0.16f, 0.5f));
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            b.Color = Palette.WoodDark;
            b.Box(new Vector3(x, 0.15f + 1.35f, face + 0.02f), new Vector3(0.85f, 0.8f, 0.06f));
            b.Color = Pane;
            b.Box(new Vector3(x, 0.15f + 1.35f, face + 0.04f), new Vector3(0.7f, 0.65f, 0.04f));
            b.Color = Palette.WoodDark;
            b.Box(new Vector3(x, 0.15f + 1.35f, face + 0.06f), new Vector3(0.05f, 0.65f, 0.03f));
            b.Box(new Vector3(x, 0.15f + 1.35f, face + 0.06f), new Vector3(0.7f, 0.05f, 0.03f));
            // a window box of flowers under each
            b.Box(new Vector3(x, 0.15f + 0.88f, face + 0.12f), new Vector3(0.8f, 0.14f, 0.18f));
            b.Color = Palette.PetalPink;
            for (var i = 0; i < 4; i++)
                b.Sphere(new Vector3(x - 0.28f + i * 0.19f, 0.15f + 1.0f, face + 0.12f), 0.06f, 6, 4);
        }
    }

    /// <summary>A cabbage for the beds beside the cottage.</summary>
    public static Mesh Cabbage(ulong seed = 1)
    {
        var b = new MeshBuilder { Color = Palette.GrassLight };
        var start = b.VertexCount;
        b.Sphere(new Vector3(0, 0.1f, 0), 0.12f, 8, 6).Jitter(0.02f, seed, start);
        b.Color = Palette.GrassDark;
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 + seed;
            b.Transform = Matrix4x4.CreateScale(0.12f, 0.03f, 0.08f) * Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.1f, 0.05f, MathF.Sin(a) * 0.1f);
            b.Sphere(Vector3.Zero, 1f, 6, 4);
        }
        return b.Build("cabbage", flat: true);
    }
}
