using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>The models of the menu's corner of meadow, where the display hedgehog stands.</summary>
public static class MenuModels
{
    public const float StumpHeight = 0.42f;

    private static readonly Color BarkDark = Color.FromHex("#4e3522");
    private static readonly Color Moss = Color.FromHex("#6f9a3c");
    private static readonly Color RingLight = Color.FromHex("#e3c28e");

    /// <summary>
    /// An old tree stump about 0.6 across, flaring into its roots, mossy at the foot, its sawn top
    /// showing pale year rings; the hedgehog stands on the top at y = <see cref="StumpHeight"/>.
    /// </summary>
    public static Mesh TreeStump(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.Bark };
        const float top = 0.3f;
        b.Lathe(
            [
                new(0.42f, -0.03f), new(0.37f, 0.03f), new(0.33f, 0.1f), new(0.315f, 0.22f),
                new(top + 0.01f, StumpHeight - 0.035f), new(top, StumpHeight), new(top, StumpHeight),
            ],
            16);
        b.Jitter(0.012f, seed);
        // furrowed bark, darker in the grooves, and moss creeping up from the ground on the shady side
        b.ColorBy(p =>
        {
            var groove = 0.5f + 0.5f * MathF.Sin(MathF.Atan2(p.Z, p.X) * 11f + p.Y * 6f);
            var bark = Color.Lerp(Palette.Bark, BarkDark, groove * 0.7f);
            var moss = MathX.Clamp01((0.16f - p.Y) / 0.12f) * MathX.Clamp01(0.4f + p.Z / 0.4f);
            return Color.Lerp(bark, Moss, moss * 0.85f);
        });

        // the sawn face: rings from the bark inward, lighter toward the heart
        var lid = b.VertexCount;
        b.Lathe([new(top, StumpHeight), new(0.24f, StumpHeight), new(0.17f, StumpHeight), new(0.1f, StumpHeight), new(0.04f, StumpHeight), new(0, StumpHeight)], 16);
        b.ColorBy(p =>
        {
            var r = new Vector2(p.X, p.Z).Length();
            var ring = 0.5f + 0.5f * MathF.Cos(r * 70f);
            var face = Color.Lerp(Palette.Wood, RingLight, MathX.Clamp01(1f - r / top));
            return r > top - 0.015f ? BarkDark : Color.Lerp(face, Palette.WoodDark, ring * 0.35f);
        }, lid);

        // roots running out and down into the grass
        for (var i = 0; i < 5; i++)
        {
            var yaw = MathF.Tau * i / 5 + random.Range(-0.3f, 0.3f);
            var outward = new Vector3(MathF.Cos(yaw), 0, MathF.Sin(yaw));
            var direction = Vector3.Normalize(outward + new Vector3(0, -0.45f, 0));
            var start = b.VertexCount;
            b.Color = Palette.Bark;
            b.Transform = Matrix4x4.CreateScale(1f, 1f, 0.8f)
                * Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, direction))
                * Matrix4x4.CreateTranslation(outward * 0.3f + new Vector3(0, 0.06f, 0));
            b.Capsule(Vector3.Zero, random.Range(0.045f, 0.06f), random.Range(0.26f, 0.34f), 7, 2);
            b.ColorBy(p => Color.Lerp(Palette.Bark, Moss, MathX.Clamp01((0.05f - p.Y) / 0.08f) * 0.6f), start);
        }
        b.Transform = Matrix4x4.Identity;
        return b.Build("tree stump", flat: true);
    }

    /// <summary>A clover leaf of three hearts, low in the grass, for the ground around the stump.</summary>
    public static Mesh Clover(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.GrassDark };
        var height = random.Range(0.04f, 0.07f);
        b.Cylinder(Vector3.Zero, 0.004f, height, 3);
        b.Color = Palette.Leaves;
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3 + random.Range(-0.2f, 0.2f);
            b.Transform = Matrix4x4.CreateScale(1f, 0.18f, 0.8f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 0.022f, height, MathF.Cos(a) * 0.022f);
            b.Sphere(Vector3.Zero, 0.024f, 6, 3);
        }
        b.Transform = Matrix4x4.Identity;
        return b.Build("clover", flat: true);
    }
}
