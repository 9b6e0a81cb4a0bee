/*
 * Checks generated meshes by geometry rather than by stored vertex lists. Two helpers carry most
 * of it: OpenEdges finds gaps and wrongly turned triangles, and SignedVolume shows both the size
 * and which way the faces look. A mesh that is closed and has the expected positive volume is
 * taken as correctly built, whether it came from a primitive, a mirrored transform or a merge.
 */
using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Tests.Toolkit;

public class MeshBuilderTests
{
    /// <summary>
    /// Each row pairs a builder with its exact volume. The capsule's height of 3 includes both
    /// caps, leaving a cylinder of length 2: π·0.25·2 plus a sphere of radius 0.5 makes about
    /// 2.094. The L covers an area of 3 and is 0.5 deep, hence 1.5.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, float> Solids => new()
    {
        { "box", b => b.Box(Vector3.Zero, new Vector3(2, 3, 4)), 24f },
        { "sphere", b => b.Sphere(Vector3.Zero, 1f, 48, 32), 4f / 3f * MathF.PI },
        { "cylinder", b => b.Cylinder(new Vector3(0, -1, 0), 1f, 2f, 64), 2f * MathF.PI },
        { "cone", b => b.Cone(new Vector3(0, -0.5f, 0), 1f, 1.5f, 64), MathF.PI * 1.5f / 3f },
        { "capsule", b => b.Capsule(Vector3.Zero, 0.5f, 3f, 48, 16), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f },
        { "L-shaped extrusion", b => b.Extrude([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)], 0.5f, -0.25f), 1.5f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_face_outward_and_hold_their_volume(string name, Func<MeshBuilder, MeshBuilder> make, float volume)
    {
        var mesh = make(new MeshBuilder()).Build(name);

        Assert.Equal(0, OpenEdges(mesh));
        // signed volume is positive only when every face points outward
        Assert.InRange(SignedVolume(mesh), volume * 0.97f, volume * 1.001f);
    }

    [Fact]
    public void A_mirroring_transform_still_builds_outward_faces()
    {
        // A negative scale on one axis turns every triangle inside out, so the builder has to
        // reverse the winding to keep the volume positive.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0) };
        b.Box(Vector3.Zero, Vector3.One).Sphere(new Vector3(0, 2, 0), 0.5f);
        var mesh = b.Build("mirrored");

        Assert.True(SignedVolume(mesh) > 0f);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Merging_places_each_part_and_flips_mirrored_ones()
    {
        var cube = new MeshBuilder { Color = Color.Red }.Box(Vector3.Zero, Vector3.One).Build("cube");

        // The second cube is mirrored and twice as wide. It spans x from 1 to 3 with volume 2,
        // which makes 3 with the first cube; an unflipped part would count as -2 and give -1.
        var merged = MeshBuilder.Merge("pair",
        [
            (cube, Matrix4x4.CreateTranslation(-2, 0, 0)),
            (cube, Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(2, 0, 0)),
        ]);

        // Merging keeps every vertex of both parts and welds none.
        Assert.Equal(cube.Vertices.Length * 2, merged.Vertices.Length);
        Assert.Equal(3f, SignedVolume(merged), 3);
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), merged.Bounds.Min);
        Assert.Equal(new Vector3(3f, 0.5f, 0.5f), merged.Bounds.Max);
        Assert.All(merged.Colors, c => Assert.Equal(new Color32(255, 0, 0), c));
    }

    [Fact]
    public void Flat_build_gives_each_triangle_its_face_normal()
    {
        var mesh = new MeshBuilder().Sphere(Vector3.Zero, 1f, 8, 6).Build("gem", flat: true);

        // Corners cannot be shared when each face has its own normal, so there are as many
        // vertices as indices.
        Assert.Equal(mesh.Triangles.Length, mesh.Vertices.Length);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            // Vertices are read directly by position here, which relies on the flat build storing
            // each triangle's corners in index order.
            var face = Vector3.Normalize(Vector3.Cross(mesh.Vertices[i + 1] - mesh.Vertices[i], mesh.Vertices[i + 2] - mesh.Vertices[i]));
            Assert.Equal(1f, Vector3.Dot(face, mesh.Normals[i]), 4);
        }
    }

    [Fact]
    public void Jitter_is_fixed_by_its_seed_and_keeps_seams_shut()
    {
        Mesh Rock(ulong seed) => new MeshBuilder().Sphere(Vector3.Zero, 1f, 10, 8).Jitter(0.2f, seed).Build("rock");

        var a = Rock(7);
        Assert.Equal(a.Vertices, Rock(7).Vertices);
        Assert.NotEqual(a.Vertices, Rock(8).Vertices);
        // Vertices that share a position must be moved alike, or the surface would tear where they
        // meet.
        Assert.Equal(0, OpenEdges(a));
    }

    [Fact]
    public void ColorBy_paints_by_position()
    {
        var mesh = new MeshBuilder().Cylinder(Vector3.Zero, 1f, 2f)
            .ColorBy(p => p.Y > 1f ? Color.White : Color.Black)
            .Build("cap");

        // The comparison is strict, so a vertex exactly at height 1 stays black.
        for (var i = 0; i < mesh.Vertices.Length; i++)
            Assert.Equal(mesh.Vertices[i].Y > 1f ? (byte)255 : (byte)0, mesh.Colors[i].R);
    }

    [Fact]
    public void Bad_input_is_refused()
    {
        // A profile of one point, an outline of two, and an index of 1 into a single vertex.
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Lathe([Vector2.One], 8));
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Extrude([Vector2.Zero, Vector2.One], 1f));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [default], [0, 0, 1]));
    }

    private static float SignedVolume(Mesh m)
    {
        var v = 0f;
        // Each triangle forms a tetrahedron with the origin, whose signed volume is a·(b×c)/6. For
        // a closed mesh the parts outside the solid cancel, so the solid may lie anywhere.
        for (var i = 0; i < m.Triangles.Length; i += 3)
            v += Vector3.Dot(m.Vertices[m.Triangles[i]], Vector3.Cross(m.Vertices[m.Triangles[i + 1]], m.Vertices[m.Triangles[i + 2]])) / 6f;
        return v;
    }

    /// <summary>Edges (by position) not shared by exactly one other triangle running the other way.</summary>
    private static int OpenEdges(Mesh m)
    {
        // Edges are counted by direction, with positions rounded to 1/10000 so that separate
        // vertices at one place match.
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        for (var i = 0; i < m.Triangles.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = Key(m.Vertices[m.Triangles[i + k]]);
                var b = Key(m.Vertices[m.Triangles[i + (k + 1) % 3]]);
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }
        // An edge is open when its reverse occurs a different number of times. A lone triangle
        // gives 3, while a triangle with two equal corners balances itself and adds none.
        return edges.Count(e => edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != e.Value);
    }
}
