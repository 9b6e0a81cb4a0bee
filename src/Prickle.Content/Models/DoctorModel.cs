using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The doctor: an old hedgehog standing upright in a white coat with a red cross, grey spines and
/// round glasses, about 0.45 tall and facing +z. His arms are parts of their own, hanging from
/// the shoulders at <see cref="ShoulderHeight"/>, so a cure can raise them.
/// </summary>
public static class DoctorModel
{
    public const float ShoulderHeight = 0.27f;
    public const float ShoulderWidth = 0.13f;

    private static readonly Color Coat = Color.FromHex("#f4f6f8");
    private static readonly Color CoatShade = Color.FromHex("#d5dde4");
    private static readonly Color GreySpines = Color.FromHex("#8a8078");
    private static readonly Color GlassRim = Color.FromHex("#2b2b33");
    private static readonly Color Glass = Color.FromHex("#cfe6f2");
    private static readonly Color Cross = Color.FromHex("#d83a34");

    public static Mesh Body()
    {
        var b = new MeshBuilder { Color = Palette.BackFur };
        // feet peeping out under the coat
        foreach (var x in new[] { -0.045f, 0.045f })
            b.Box(new Vector3(x, 0.012f, 0.03f), new Vector3(0.05f, 0.024f, 0.08f));
        b.Color = Coat;
        b.Lathe([new(0.125f, 0.02f), new(0.125f, 0.02f), new(0.115f, 0.16f), new(0.1f, 0.28f), new(0.05f, 0.31f), new(0f, 0.31f)], 12);
        b.ColorBy(p => p.Y < 0.05f ? CoatShade : Coat);
        // the red cross on the chest
        b.Color = Cross;
        b.Box(new Vector3(0, 0.2f, 0.112f), new Vector3(0.07f, 0.022f, 0.01f));
        b.Box(new Vector3(0, 0.2f, 0.112f), new Vector3(0.022f, 0.07f, 0.01f));
        Head(b);
        return b.Build("doctor", flat: true);
    }

    private static void Head(MeshBuilder b)
    {
        var random = new SeededRandom(77);
        const float y = 0.36f;
        b.Color = Palette.Fur;
        b.Sphere(new Vector3(0, y, 0.01f), 0.085f, 12, 8);
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y - 0.015f, 0.07f);
        b.Cone(Vector3.Zero, 0.045f, 0.09f, 10);
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Nose;
        b.Sphere(new Vector3(0, y - 0.015f, 0.16f), 0.016f, 8, 6);
        b.Sphere(new Vector3(-0.035f, y + 0.02f, 0.075f), 0.012f, 6, 4);
        b.Sphere(new Vector3(0.035f, y + 0.02f, 0.075f), 0.012f, 6, 4);
        // bushy white brows: an old face
        b.Color = Palette.Petal;
        b.Box(new Vector3(-0.037f, y + 0.05f, 0.072f), new Vector3(0.035f, 0.012f, 0.012f));
        b.Box(new Vector3(0.037f, y + 0.05f, 0.072f), new Vector3(0.035f, 0.012f, 0.012f));
        // round glasses: two rimmed lenses and the bridge
        foreach (var x in new[] { -0.035f, 0.035f })
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y + 0.02f, 0.088f);
            b.Color = GlassRim;
            b.Cylinder(Vector3.Zero, 0.028f, 0.006f, 14);
            b.Color = Glass;
            b.Cylinder(new Vector3(0, 0.006f, 0), 0.021f, 0.002f, 14);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = GlassRim;
        b.Box(new Vector3(0, y + 0.022f, 0.094f), new Vector3(0.02f, 0.005f, 0.005f));
        // grey spines over the back of the head and the shoulders
        for (var i = 0; i < 40; i++)
        {
            var yaw = random.Range(-2f, 2f) + MathF.PI;
            var pitch = random.Range(-0.5f, 1.3f);
            var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
            var on = new Vector3(dir.X * 0.085f, y - 0.03f + dir.Y * 0.08f, dir.Z * 0.09f);
            var tilt = Vector3.Normalize(dir + new Vector3(0, -0.3f, -0.4f));
            var start = b.VertexCount;
            b.Color = GreySpines;
            b.Transform = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, tilt)) * Matrix4x4.CreateTranslation(on);
            b.Cone(Vector3.Zero, 0.016f, random.Range(0.07f, 0.1f), 5);
            b.ColorBy(p => Vector3.Distance(p, on) > 0.04f ? Palette.SpineTips : GreySpines, start);
        }
        b.Transform = Matrix4x4.Identity;
    }

    /// <summary>A sleeve hanging from the shoulder at the origin, its paw at the bottom.</summary>
    public static Mesh Arm()
    {
        var b = new MeshBuilder { Color = Coat };
        b.Capsule(new Vector3(0, -0.055f, 0), 0.026f, 0.13f, 8, 3);
        b.Color = Palette.Fur;
        b.Sphere(new Vector3(0, -0.125f, 0), 0.022f, 8, 5);
        return b.Build("doctor's arm", flat: true);
    }
}
