using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Sky;

/// <summary>The models of the sky: the sun's and the moon's discs and a dome of stars, all drawn without light or fog.</summary>
public static class SkyBodies
{
    public const int StarCount = 420;

    public static Material Glowing(string name, bool transparent = false) => new(name) { Lit = false, Fogged = false, Transparent = transparent };

    public static Mesh Sun() => new MeshBuilder { Color = Color.FromHex("#fff4cf") }.Sphere(Vector3.Zero, 7f, 14, 8).Build("sun");

    public static Mesh Moon()
    {
        var b = new MeshBuilder { Color = Color.FromHex("#e4e9f4") }.Sphere(Vector3.Zero, 4.5f, 14, 8);
        // a few grey seas, so it reads as the moon and not a second sun
        b.Color = Color.FromHex("#b9c0cf");
        b.Sphere(new Vector3(1.2f, 1.4f, -3.9f), 1.3f, 8, 5).Sphere(new Vector3(-1.6f, -0.6f, -3.9f), 1.0f, 8, 5);
        return b.Build("moon");
    }

    /// <summary>Small squares facing the middle, scattered over the upper half of a sphere of <see cref="SkyLook.SkyDistance"/>.</summary>
    public static Mesh Stars(ulong seed)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < StarCount; i++)
        {
            var y = random.Range(0.06f, 1f);
            var a = random.Range(0f, MathF.Tau);
            var flat = MathF.Sqrt(1f - y * y);
            var d = new Vector3(flat * MathF.Cos(a), y, flat * MathF.Sin(a));
            // many faint small ones, a few bright
            var bright = random.Value();
            var size = 0.16f + 0.4f * bright * bright;
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)) * size;
            var up = Vector3.Normalize(Vector3.Cross(d, right)) * size;
            var c = d * (SkyLook.SkyDistance - 5f);
            var warmth = random.Value();
            b.Color = Color.Lerp(Color.FromHex("#dfe8ff"), Color.FromHex("#fff2d2"), warmth) * (0.55f + 0.45f * bright);
            var v0 = b.AddVertex(c - right - up, -d, Vector2.Zero);
            var v1 = b.AddVertex(c + right - up, -d, Vector2.UnitX);
            var v2 = b.AddVertex(c + right + up, -d, Vector2.One);
            var v3 = b.AddVertex(c - right + up, -d, Vector2.UnitY);
            b.AddQuad(v0, v1, v2, v3);
        }
        return b.Build("stars");
    }
}
