using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>The meadow's props: trees of three kinds, bushes, the jetty and music box, coins, things to carry, fences, winter dressing.</summary>
public static class WorldModels
{
    public static Mesh AppleTree(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.Bark };
        b.Frustum(Vector3.Zero, 0.25f, 0.16f, 1.9f, 8);
        var crowns = new List<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector3(random.Range(-0.8f, 0.8f), 2.3f + random.Range(-0.2f, 0.5f), random.Range(-0.8f, 0.8f));
            crowns.Add(at);
            var start = b.VertexCount;
            b.Color = i % 2 == 0 ? Palette.Leaves : Palette.LeavesLight;
            b.Sphere(at, random.Range(0.8f, 1.05f), 9, 7).Jitter(0.08f, seed + (ulong)i, start);
        }
        b.Color = Palette.Apple;
        for (var i = 0; i < 14; i++)
        {
            var c = crowns[i % crowns.Count];
            var dir = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.6f, 0.4f), random.Range(-1f, 1f)));
            b.Sphere(c + dir * 0.9f, 0.09f, 6, 4);
        }
        return b.Build("apple tree", flat: true);
    }

    /// <summary>A fir of stacked cones; <paramref name="decorated"/> hangs baubles and sets a star on top.</summary>
    public static Mesh Fir(ulong seed = 1, bool decorated = false, bool snowy = false)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.Bark };
        b.Cylinder(Vector3.Zero, 0.14f, 0.6f, 6);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.5f + i * 0.75f;
            var r = 1.3f - i * 0.28f;
            b.Color = Palette.Fir;
            b.Cone(new Vector3(0, y, 0), r, 1.3f, 10);
            if (snowy)
            {
                b.Color = Palette.Snow;
                b.Cone(new Vector3(0, y + 0.75f, 0), r * 0.45f, 0.58f, 10);
            }
            if (!decorated) continue;
            for (var k = 0; k < 7; k++)
            {
                var a = random.Range(0f, MathF.Tau);
                b.Color = k % 3 == 0 ? Palette.OrnamentBlue : k % 3 == 1 ? Palette.Ornament : Palette.Gold;
                b.Sphere(new Vector3(MathF.Cos(a) * r * 0.85f, y + 0.15f, MathF.Sin(a) * r * 0.85f), 0.09f, 6, 4);
            }
        }
        if (decorated)
        {
            b.Color = Palette.Gold;
            b.Transform = Matrix4x4.CreateScale(1f, 1f, 0.4f) * Matrix4x4.CreateTranslation(0, 3.9f, 0);
            b.Sphere(Vector3.Zero, 0.2f, 5, 3);
            b.Transform = Matrix4x4.Identity;
        }
        return b.Build(decorated ? "decorated fir" : "fir", flat: true);
    }

    public static Mesh Bush(bool berries, ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var start = b.VertexCount;
            b.Color = i == 1 ? Palette.LeavesLight : Palette.Leaves;
            b.Sphere(new Vector3(random.Range(-0.3f, 0.3f), 0.35f, random.Range(-0.3f, 0.3f)), random.Range(0.35f, 0.5f), 8, 6).Jitter(0.05f, seed + (ulong)i, start);
        }
        if (berries)
        {
            b.Color = Palette.Berry;
            for (var i = 0; i < 16; i++)
            {
                var dir = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(0f, 1f), random.Range(-1f, 1f)));
                b.Sphere(new Vector3(0, 0.35f, 0) + dir * 0.48f, 0.05f, 5, 3);
            }
        }
        return b.Build(berries ? "berry bush" : "bush", flat: true);
    }

    public static Mesh Reeds(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3(random.Range(-0.25f, 0.25f), 0, random.Range(-0.25f, 0.25f));
            var h = random.Range(0.6f, 1.1f);
            b.Color = Palette.Reed;
            b.Cylinder(at, 0.015f, h, 4);
            if (i % 2 == 0)
            {
                b.Color = Palette.WoodDark;
                b.Capsule(at + new Vector3(0, h, 0), 0.035f, 0.18f, 5, 2);
            }
        }
        return b.Build("reeds", flat: true);
    }

    /// <summary>A jetty of planks on posts, reaching <paramref name="length"/> along +z from its origin at deck height.</summary>
    public static Mesh Jetty(float length, float width)
    {
        var b = new MeshBuilder();
        var planks = (int)(length / 0.35f);
        for (var i = 0; i < planks; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Wood : Palette.Wood * 0.92f;
            b.Box(new Vector3(0, -0.04f, 0.175f + i * 0.35f), new Vector3(width, 0.08f, 0.32f));
        }
        b.Color = Palette.WoodDark;
        foreach (var post in JettyPosts(length, width))
            b.Cylinder(post, JettyPostRadius, JettyPostHeight, 6);
        return b.Build("jetty", flat: true);
    }

    public const float JettyPostRadius = 0.07f;
    public const float JettyPostHeight = 1.9f;

    /// <summary>The foot of each post under the jetty, in the jetty's own axes; the meadow gives each a collider.</summary>
    public static IEnumerable<Vector3> JettyPosts(float length, float width)
    {
        for (var z = 0.2f; z < length; z += 1.6f)
        {
            yield return new Vector3(-width / 2 + 0.08f, -1.8f, z);
            yield return new Vector3(width / 2 - 0.08f, -1.8f, z);
        }
    }

    public static Mesh MusicBox()
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        b.Box(new Vector3(0, 0.1f, 0), new Vector3(0.34f, 0.2f, 0.24f));
        b.Color = Palette.Wood;
        b.Transform = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(0, 0.2f, -0.12f);
        b.Box(new Vector3(0, 0.01f, 0.12f), new Vector3(0.36f, 0.03f, 0.26f));
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Gold;
        b.Box(new Vector3(0, 0.1f, 0.125f), new Vector3(0.2f, 0.05f, 0.01f));
        b.Cylinder(new Vector3(0.17f, 0.1f, 0), 0.015f, 0.05f, 5);
        b.Box(new Vector3(0.21f, 0.12f, 0), new Vector3(0.02f, 0.08f, 0.02f));
        // the dancer on the box: a small spinning hedgehog figure reads as "music" even without sound
        b.Color = Palette.Petal;
        b.Sphere(new Vector3(0, 0.25f, 0.02f), 0.04f, 6, 4);
        return b.Build("music box", flat: true);
    }

    public static Mesh Stump()
    {
        var b = new MeshBuilder { Color = Palette.Bark };
        b.Frustum(Vector3.Zero, 0.7f, 0.55f, 0.6f, 12);
        b.Color = Palette.Wood;
        b.Cylinder(new Vector3(0, 0.6f, 0), 0.52f, 0.02f, 12);
        b.Color = Palette.Ornament;
        b.Box(new Vector3(0, 0.45f, 0.6f), new Vector3(0.18f, 0.06f, 0.02f));
        b.Box(new Vector3(0, 0.45f, 0.6f), new Vector3(0.06f, 0.18f, 0.02f));
        return b.Build("doctor's stump", flat: true);
    }

    public static Mesh Herb(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + random.Range(-0.3f, 0.3f);
            b.Color = i % 2 == 0 ? Palette.Herb : Palette.LeavesLight;
            b.Transform = Matrix4x4.CreateScale(0.35f, 0.12f, 1f) * Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0, 0.06f, 0);
            b.Sphere(new Vector3(0, 0, 0.1f), 0.12f, 6, 4);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.Petal;
        b.Sphere(new Vector3(0, 0.14f, 0), 0.03f, 5, 3);
        return b.Build("herb", flat: true);
    }

    public static Mesh Coin()
    {
        var b = new MeshBuilder { Color = Palette.Gold, Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) };
        b.Cylinder(new Vector3(0, -0.015f, 0), 0.14f, 0.03f, 14);
        b.Color = Palette.Gold * 0.8f;
        b.Cylinder(new Vector3(0, -0.02f, 0), 0.08f, 0.04f, 10);
        return b.Build("coin", flat: true);
    }

    /// <summary>A stick along x, centred on its origin.</summary>
    public static Mesh Stick(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = Palette.WoodDark, Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) };
        b.Frustum(new Vector3(0, -0.21f, 0), 0.022f, 0.016f, 0.42f, 6);
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2 - 0.7f) * Matrix4x4.CreateTranslation(random.Range(-0.1f, 0.1f), 0, 0);
        b.Frustum(Vector3.Zero, 0.012f, 0.008f, 0.12f, 5);
        return b.Build("stick", flat: true);
    }

    /// <summary>An apple centred on its origin.</summary>
    public static Mesh Apple()
    {
        var b = new MeshBuilder { Color = Palette.Apple };
        b.Sphere(Vector3.Zero, 0.08f, 9, 7);
        b.Color = Palette.WoodDark;
        b.Cylinder(new Vector3(0, 0.07f, 0), 0.007f, 0.04f, 4);
        b.Color = Palette.Leaves;
        b.Transform = Matrix4x4.CreateScale(1f, 0.25f, 0.5f) * Matrix4x4.CreateTranslation(0.025f, 0.1f, 0);
        b.Sphere(Vector3.Zero, 0.03f, 5, 3);
        return b.Build("apple", flat: true);
    }

    public static Mesh DirtMound(ulong seed = 1)
    {
        var b = new MeshBuilder { Color = Palette.Soil, Transform = Matrix4x4.CreateScale(1f, 0.45f, 1f) };
        b.Sphere(Vector3.Zero, 0.13f, 8, 5).Jitter(0.015f, seed);
        return b.Build("dirt mound", flat: true);
    }

    /// <summary>
    /// A patch of loose, dug earth about <paramref name="size"/> across: a low lumpy mound of dark soil
    /// whose ragged rim fades into the grass. <paramref name="groundAt"/> gives the ground's height under
    /// a point relative to the patch's origin, so the rim lies on the slope instead of floating over it.
    /// </summary>
    public static Mesh DirtPatch(Vector2 size, ulong seed = 1, Func<float, float, float>? groundAt = null)
    {
        const int rings = 7;
        const int segments = 24;
        var random = new SeededRandom(seed);
        var ground = groundAt ?? ((_, _) => 0f);
        // a rim that wanders in a few broad bays and a little jitter: ragged, not star-shaped
        var (phase3, phase5) = (random.Range(0f, MathF.Tau), random.Range(0f, MathF.Tau));
        var wobble = new float[segments];
        for (var s = 0; s < segments; s++)
        {
            var a = MathF.Tau * s / segments;
            wobble[s] = 1.03f + 0.07f * MathF.Sin(3f * a + phase3) + 0.04f * MathF.Sin(5f * a + phase5) + random.Range(-0.025f, 0.025f);
        }
        var b = new MeshBuilder();
        int Ring(int k, int s) => 1 + (k - 1) * segments + s % segments;
        Vertex(0f, 0f, 0f);
        for (var k = 1; k <= rings; k++)
        {
            var r = (float)k / rings;
            for (var s = 0; s < segments; s++)
            {
                var a = MathF.Tau * s / segments;
                Vertex(MathF.Cos(a) * size.X / 2 * r * wobble[s], MathF.Sin(a) * size.Y / 2 * r * wobble[s], r);
            }
        }
        for (var s = 0; s < segments; s++)
            b.AddTriangle(0, Ring(1, s), Ring(1, s + 1));
        for (var k = 1; k < rings; k++)
        {
            for (var s = 0; s < segments; s++)
                b.AddQuad(Ring(k, s), Ring(k + 1, s), Ring(k + 1, s + 1), Ring(k, s + 1));
        }
        // a few clods lying on the loose earth
        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(-0.35f, 0.35f) * size.X;
            var z = random.Range(-0.35f, 0.35f) * size.Y;
            var r = MathF.Sqrt(x * x / (size.X * size.X) + z * z / (size.Y * size.Y)) * 2f;
            b.Color = Color.Lerp(Palette.SoilDark, Palette.Soil, random.Value());
            var start = b.VertexCount;
            b.Sphere(new Vector3(x, ground(x, z) + Mound(r) + 0.01f, z), random.Range(0.03f, 0.05f), 5, 3).Jitter(0.01f, seed + (ulong)i, start);
        }
        return b.Build("dirt patch", flat: true);

        // the rim sits a touch below the grass so no seam of light shows under it
        float Mound(float r) => r >= 1f ? -0.01f : 0.05f * (1f - r * r);

        void Vertex(float x, float z, float r)
        {
            var lump = r < 1f ? random.Range(-0.012f, 0.012f) : 0f;
            var soil = Color.Lerp(Palette.SoilDark, Palette.Soil, random.Range(0f, 0.6f));
            b.Color = Color.Lerp(soil, Palette.Grass, MathX.Clamp01((r - 0.72f) / 0.28f));
            b.AddVertex(new Vector3(x, ground(x, z) + Mound(r) + lump, z), Vector3.UnitY, new Vector2(x, z));
        }
    }

    /// <summary>
    /// One fence span along +x: a post at its start and two rails running <paramref name="length"/>
    /// to where the next post stands, <paramref name="rise"/> higher (or lower, on a slope down).
    /// </summary>
    public static Mesh FenceSpan(float length, float rise)
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(0.12f, 1f, 0.12f));
        b.Color = Palette.Wood;
        var slope = Matrix4x4.CreateRotationZ(MathF.Atan2(rise, length));
        var run = MathF.Sqrt(length * length + rise * rise);
        foreach (var height in new[] { 0.35f, 0.75f })
        {
            b.Transform = slope * Matrix4x4.CreateTranslation(length / 2, height + rise / 2, 0);
            b.Box(Vector3.Zero, new Vector3(run, 0.08f, 0.05f));
        }
        return b.Build("fence span", flat: true);
    }

    /// <summary>The signpost's post, <paramref name="height"/> tall; its boards are <see cref="SignBoard"/>s.</summary>
    public static Mesh SignpostPost(float height)
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        b.Box(new Vector3(0, height / 2, 0), new Vector3(0.08f, height, 0.08f));
        return b.Build("signpost", flat: true);
    }

    /// <summary>A board pointing along +x from a post at its origin, <paramref name="length"/> long, its tip cut to an arrow.</summary>
    public static Mesh SignBoard(float length)
    {
        const float height = 0.14f;
        const float tip = 0.08f;
        var b = new MeshBuilder { Color = Palette.Wood };
        b.Box(new Vector3(0.04f + (length - tip) / 2, 0, 0), new Vector3(length - tip, height, 0.035f));
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(0.04f + length - tip, 0, 0);
        b.Box(Vector3.Zero, new Vector3(height * 0.7f, height * 0.7f, 0.034f));
        return b.Build("sign board", flat: true);
    }

    /// <summary>
    /// Snow lying on the faces of <paramref name="mesh"/> that look up: a thin layer that follows the
    /// crowns or the rock it covers, so it never floats beside them or overhangs their edge. The
    /// steeper a face, the cooler its shade, as snow turning away from the sky.
    /// </summary>
    public static Mesh SnowOver(Mesh mesh)
    {
        const float thickness = 0.025f;
        const float flattest = 0.3f;
        var b = new MeshBuilder();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (p0, p1, p2) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
            if (float.IsNaN(n.Y)) continue;
            // the winding may face either way: the normal that agrees with the mesh's own is outward
            if (Vector3.Dot(n, mesh.Normals[t[i]]) < 0) n = -n;
            if (n.Y < flattest) continue;
            var snow = Color.Lerp(Palette.Snow, Palette.SnowShade, (1f - n.Y) / (1f - flattest));
            var lift = n * thickness;
            // each flake keeps the alpha of the face it lies on, so on a swaying crown it sways along
            b.Color = snow.WithAlpha(mesh.Colors[t[i]].A / 255f);
            var a = b.AddVertex(p0 + lift, n, Vector2.Zero);
            b.Color = snow.WithAlpha(mesh.Colors[t[i + 1]].A / 255f);
            var c = b.AddVertex(p1 + lift, n, Vector2.Zero);
            b.Color = snow.WithAlpha(mesh.Colors[t[i + 2]].A / 255f);
            var d = b.AddVertex(p2 + lift, n, Vector2.Zero);
            b.AddTriangle(a, c, d);
        }
        return b.Build($"snow over {mesh.Name}", flat: true);
    }

    public static Mesh WaterSurface(float radius)
    {
        var b = new MeshBuilder { Color = Color.White };
        var centre = b.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        const int segments = 40;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            b.AddVertex(new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius), Vector3.UnitY, new Vector2(0.5f + MathF.Cos(a) / 2, 0.5f + MathF.Sin(a) / 2));
        }
        for (var i = 0; i < segments; i++)
            b.AddTriangle(centre, 1 + i, 1 + (i + 1) % segments);
        return b.Build("pond surface");
    }
}
