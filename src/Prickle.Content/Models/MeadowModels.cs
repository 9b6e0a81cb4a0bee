using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Models;

/// <summary>Low-poly models of the meadow, built from primitives; each is the same for the same seed.</summary>
public static class MeadowModels
{
    /// <summary>How high the hedgehog's hips are: its legs reach from here down to the ground, its body rests on them.</summary>
    public const float HedgehogHip = 0.085f;

    /// <summary>The height of the middle of the hedgehog's body, and how far its back rises above it.</summary>
    public const float HedgehogMiddle = 0.16f;

    public const float HedgehogBackRise = 0.12f;

    /// <summary>
    /// The hedgehog, about 0.3 tall, facing +z: a furry face, a spiny back, dark eyes and nose.
    /// <paramref name="skinned"/> leaves its fur and spines white and maps them onto a
    /// skin texture (<see cref="HedgehogSkins"/>), which then gives them their colours.
    /// </summary>
    public static Mesh Hedgehog(ulong seed = 1, bool withLegs = true, bool skinned = false)
    {
        var b = new MeshBuilder();
        var random = new SeededRandom(seed);
        const float middle = HedgehogMiddle;
        b.Color = Palette.Fur;
        b.Transform = Matrix4x4.CreateScale(0.16f, HedgehogBackRise, 0.2f) * Matrix4x4.CreateTranslation(0, middle, 0);
        b.Sphere(Vector3.Zero, 1f, 14, 10);
        // cream face, cheeks and a skirt of belly fur round the lower sides under the spines, a
        // darker back: from behind the light skirt still frames the body
        static float FaceShare(Vector3 p) => MathF.Max(MathX.Clamp01((p.Z + 0.02f) / 0.08f), MathX.Clamp01((middle + 0.01f - p.Y) / 0.03f));
        if (skinned)
            b.ColorBy(_ => Color.White).MapBy(p => HedgehogSkins.FurUv(FaceShare(p), p));
        else
            b.ColorBy(p => Color.Lerp(Palette.BackFur, Palette.Fur, FaceShare(p)));
        var snout = b.VertexCount;
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, middle - 0.02f, 0.17f);
        b.Cone(Vector3.Zero, 0.06f, 0.12f, 10);
        if (skinned)
            b.ColorBy(_ => Color.White, snout).MapBy(p => HedgehogSkins.FurUv(1f, p), snout);
        b.Transform = Matrix4x4.Identity;
        var face = b.VertexCount;
        b.Color = Palette.Nose;
        b.Sphere(new Vector3(0, middle - 0.02f, 0.29f), 0.022f, 8, 6);
        b.Sphere(new Vector3(-0.055f, middle + 0.03f, 0.185f), 0.018f, 8, 6);
        b.Sphere(new Vector3(0.055f, middle + 0.03f, 0.185f), 0.018f, 8, 6);
        if (skinned)
            b.MapBy(_ => HedgehogSkins.PlainUv, face);
        // spines: cones standing out of the back half of the body, tips lighter
        for (var i = 0; i < 70; i++)
        {
            var yaw = random.Range(-2.2f, 2.2f) + MathF.PI;
            var pitch = random.Range(0.15f, 1.45f);
            var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
            var onBody = new Vector3(dir.X * 0.15f, middle + dir.Y * 0.11f, dir.Z * 0.18f);
            var tilt = Vector3.Normalize(dir + new Vector3(0, 0.2f, -0.5f));
            var start = b.VertexCount;
            b.Color = Palette.Spines;
            b.Transform = Matrix4x4.CreateFromQuaternion(FromTo(Vector3.UnitY, tilt)) * Matrix4x4.CreateTranslation(onBody);
            b.Cone(Vector3.Zero, 0.02f, random.Range(0.08f, 0.12f), 5);
            if (skinned)
                b.ColorBy(_ => Color.White, start).MapBy(p => HedgehogSkins.SpineUv(onBody, Vector3.Distance(p, onBody) > 0.045f), start);
            else
                b.ColorBy(p => Vector3.Distance(p, onBody) > 0.045f ? Palette.SpineTips : Palette.Spines, start);
        }
        b.Transform = Matrix4x4.Identity;
        if (withLegs)
        {
            foreach (var x in new[] { -0.08f, 0.08f })
            {
                foreach (var z in new[] { -0.1f, 0.1f })
                    b.Append(HedgehogLeg(), Matrix4x4.CreateTranslation(x, HedgehogHip, z));
            }
        }
        return b.Build("hedgehog", flat: true);
    }

    /// <summary>A leg hanging from the hip at its origin, its foot's sole <see cref="HedgehogHip"/> below: on the ground, not in it.</summary>
    public static Mesh HedgehogLeg()
    {
        const float footHalfHeight = 0.013f;
        var b = new MeshBuilder { Color = Palette.BackFur };
        b.Cylinder(new Vector3(0, -HedgehogHip + footHalfHeight, 0), 0.028f, HedgehogHip - footHalfHeight + 0.005f, 6);
        b.Color = Palette.Nose;
        b.Transform = Matrix4x4.CreateScale(1f, 0.5f, 1.4f) * Matrix4x4.CreateTranslation(0, -HedgehogHip + footHalfHeight, 0.017f);
        b.Sphere(Vector3.Zero, 0.026f, 6, 4);
        return b.Build("hedgehog leg", flat: true);
    }

    public static Mesh Mushroom(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.Stem };
        b.Frustum(Vector3.Zero, 0.035f, 0.028f, 0.1f, 8);
        b.Color = Palette.CapRed;
        var r = random.Range(0.07f, 0.09f);
        b.Lathe([new(0, 0.09f), new(r, 0.085f), new(r * 0.9f, 0.12f), new(r * 0.55f, 0.15f), new(0, 0.16f)], 10);
        b.Color = Palette.Stem;
        for (var i = 0; i < 5; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            b.Sphere(new Vector3(MathF.Cos(a) * r * 0.6f, 0.135f, MathF.Sin(a) * r * 0.6f), 0.013f, 5, 4);
        }
        return b.Build("mushroom", flat: true);
    }

    /// <summary>A tuft of a few blades: the many small things a meadow is made of.</summary>
    public static Mesh GrassTuft(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            var lean = new Vector3(random.Range(-0.3f, 0.3f), 1f, random.Range(-0.3f, 0.3f));
            var start = b.VertexCount;
            b.Color = Palette.GrassDark;
            b.Transform = Matrix4x4.CreateFromQuaternion(FromTo(Vector3.UnitY, Vector3.Normalize(lean)))
                * Matrix4x4.CreateTranslation(random.Range(-0.04f, 0.04f), 0, random.Range(-0.04f, 0.04f));
            b.Cone(Vector3.Zero, 0.012f, random.Range(0.1f, 0.2f), 3);
            b.ColorBy(p => p.Y > 0.08f ? Palette.GrassLight : Palette.GrassDark, start);
        }
        return b.Build("grass tuft", flat: true);
    }

    public static Mesh Flower(Color petals, ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.GrassDark };
        var height = random.Range(0.14f, 0.22f);
        b.Cylinder(Vector3.Zero, 0.006f, height, 4);
        b.Color = petals;
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * i / 6;
            b.Transform = Matrix4x4.CreateScale(1f, 0.3f, 0.5f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 0.025f, height, MathF.Cos(a) * 0.025f);
            b.Sphere(Vector3.Zero, 0.03f, 5, 3);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Pollen;
        b.Sphere(new Vector3(0, height + 0.005f, 0), 0.016f, 5, 3);
        return b.Build("flower", flat: true);
    }

    public static Mesh Rock(ulong seed = 1)
    {
        var b = new MeshBuilder { Color = Palette.Stone, Transform = Matrix4x4.CreateScale(1f, 0.6f, 0.8f) };
        b.Sphere(new Vector3(0, 0.2f, 0), 0.35f, 9, 6).Jitter(0.06f, seed);
        return b.Build("rock", flat: true);
    }

    public static Mesh Tree(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.Bark };
        b.Frustum(Vector3.Zero, 0.22f, 0.14f, 1.8f, 8);
        b.Color = Palette.Leaves;
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(random.Range(-0.5f, 0.5f), 2.1f + random.Range(-0.2f, 0.5f), random.Range(-0.5f, 0.5f));
            var start = b.VertexCount;
            b.Sphere(at, random.Range(0.7f, 0.95f), 9, 7).Jitter(0.08f, seed + (ulong)i, start);
        }
        return b.Build("tree", flat: true);
    }

    public static Texture2D GroundTexture(ulong seed = 1) => new TexturePainter(128, 128, seed)
        .Fill(Palette.Grass)
        .Noise(Palette.GrassLight, cells: 8, octaves: 3, strength: 0.6f)
        .Noise(Palette.GrassDark, cells: 4, octaves: 2, strength: 0.35f)
        .Speckles(Color.Lerp(Palette.Grass, Palette.GrassDark, 0.45f), 160, 0.6f, 1.6f)
        .Build("ground", repeat: true);

    public static Texture2D Heart()
    {
        var p = new TexturePainter(32, 32, 1).Fill(Color.Clear);
        p.Disc(new Vector2(11, 12), 7, Color.White).Disc(new Vector2(21, 12), 7, Color.White);
        for (var y = 12; y < 28; y++)
        {
            var half = (28 - y) * 0.95f;
            p.Disc(new Vector2(16, y), MathF.Max(0.5f, half * 0.55f), Color.White);
        }
        return p.Build("heart");
    }

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-8f)
            return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
