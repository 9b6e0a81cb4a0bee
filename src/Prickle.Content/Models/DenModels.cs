using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>The rubbish heap the cockroaches live in: a low spill of dark earth and what people threw away on it.</summary>
public static class DenModels
{
    private static readonly Color Rust = Color.FromHex("#9c5a32");
    private static readonly Color TinColor = Color.FromHex("#b8bcc0");
    private static readonly Color Label = Color.FromHex("#c8402e");
    private static readonly Color Glass = Color.FromHex("#3f7d4f");
    private static readonly Color Paper = Color.FromHex("#e9e4d6");
    private static readonly Color Cardboard = Color.FromHex("#b08a5a");
    private static readonly Color Peel = Color.FromHex("#e8c53a");
    private static readonly Color Core = Color.FromHex("#e8dcb0");

    /// <summary>The spill of earth, crumbs and scraps, about 4 across and a few centimetres high, on its origin.</summary>
    public static Mesh Spill(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.SoilDark };
        b.Transform = Matrix4x4.CreateScale(2.1f, 0.06f, 1.7f);
        b.Sphere(Vector3.Zero, 1f, 16, 6);
        b.Jitter(0.02f, seed);
        b.Transform = Matrix4x4.Identity;
        for (var i = 0; i < 26; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var r = 1.7f * MathF.Sqrt(random.Range(0f, 1f));
            var at = new Vector3(MathF.Cos(a) * r, 0.03f, MathF.Sin(a) * r * 0.8f);
            b.Color = (i % 3) switch { 0 => Paper, 1 => Cardboard, _ => Palette.Soil };
            b.Transform = Matrix4x4.CreateScale(random.Range(0.05f, 0.14f), 0.015f, random.Range(0.04f, 0.1f))
                * Matrix4x4.CreateRotationY(random.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(at);
            b.Box(Vector3.Zero, Vector3.One);
        }
        // a banana peel and an apple core, what the cockroaches came for
        b.Color = Peel;
        for (var k = 0; k < 3; k++)
        {
            b.Transform = Matrix4x4.CreateScale(0.04f, 0.015f, 0.16f) * Matrix4x4.CreateRotationY(0.4f + k * 2.1f) * Matrix4x4.CreateTranslation(-0.6f, 0.04f, 0.5f);
            b.Sphere(new Vector3(0, 0, 0.5f), 1f, 6, 4);
        }
        b.Color = Core;
        b.Transform = Matrix4x4.CreateScale(0.035f, 0.07f, 0.035f) * Matrix4x4.CreateTranslation(0.8f, 0.06f, -0.4f);
        b.Sphere(Vector3.Zero, 1f, 8, 6);
        b.Transform = Matrix4x4.Identity;
        return b.Build("rubbish spill", flat: true);
    }

    /// <summary>A rusty tin lying on its side along x, its origin at its middle on the ground.</summary>
    public static Mesh Tin(float radius, float length)
    {
        var b = new MeshBuilder { Color = TinColor };
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(length / 2, radius, 0);
        b.Cylinder(Vector3.Zero, radius, length, 14);
        var label = b.VertexCount;
        b.Cylinder(new Vector3(0, length * 0.2f, 0), radius * 1.02f, length * 0.6f, 14);
        b.ColorBy(p => p.Y > radius * 1.2f ? Label : Rust, label);
        b.Transform = Matrix4x4.Identity;
        return b.Build("tin", flat: true);
    }

    /// <summary>A green bottle lying along z, its origin at its middle on the ground.</summary>
    public static Mesh Bottle()
    {
        var b = new MeshBuilder { Color = Glass };
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.09f, -0.22f);
        b.Cylinder(Vector3.Zero, 0.09f, 0.3f, 12);
        b.Frustum(new Vector3(0, 0.3f, 0), 0.09f, 0.035f, 0.1f, 12);
        b.Cylinder(new Vector3(0, 0.4f, 0), 0.035f, 0.1f, 10);
        b.Transform = Matrix4x4.Identity;
        return b.Build("bottle", flat: true);
    }

    /// <summary>A squashed cardboard box, its origin at the middle of its bottom.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder { Color = Cardboard };
        b.Box(new Vector3(0, size.Y / 2, 0), size);
        b.Color = Cardboard * 0.8f;
        b.Box(new Vector3(size.X * 0.3f, size.Y + 0.005f, 0), new Vector3(size.X * 0.45f, 0.01f, size.Z * 0.9f));
        return b.Build("cardboard box", flat: true);
    }

    /// <summary>A crumpled ball of paper on the ground.</summary>
    public static Mesh PaperBall(ulong seed = 1)
    {
        var b = new MeshBuilder { Color = Paper };
        b.Sphere(new Vector3(0, 0.08f, 0), 0.08f, 8, 6);
        b.Jitter(0.025f, seed);
        return b.Build("paper ball", flat: true);
    }
}
