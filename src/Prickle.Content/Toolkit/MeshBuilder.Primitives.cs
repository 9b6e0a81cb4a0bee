using System.Numerics;

namespace Prickle.Content.Toolkit;

/// <summary>The primitives: every round one is a lathe of a profile around the y axis.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>A box centred on <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // two axes across the face, so its corners go round it
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = center + n * h;
            var hu = u * h;
            var hv = v * h;
            var a = AddVertex(c - hu - hv, n, new Vector2(0, 1));
            var b = AddVertex(c + hu - hv, n, new Vector2(1, 1));
            var d = AddVertex(c + hu + hv, n, new Vector2(1, 0));
            var e = AddVertex(c - hu + hv, n, new Vector2(0, 0));
            AddQuad(a, b, d, e);
        }
        return this;
    }

    /// <summary>A flat square facing up, its texture repeated <paramref name="tiles"/> times across.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, float tiles = 1f)
    {
        var h = size * 0.5f;
        var a = AddVertex(center + new Vector3(-h.X, 0, -h.Y), Vector3.UnitY, new Vector2(0, tiles));
        var b = AddVertex(center + new Vector3(h.X, 0, -h.Y), Vector3.UnitY, new Vector2(tiles, tiles));
        var c = AddVertex(center + new Vector3(h.X, 0, h.Y), Vector3.UnitY, new Vector2(tiles, 0));
        var d = AddVertex(center + new Vector3(-h.X, 0, h.Y), Vector3.UnitY, new Vector2(0, 0));
        AddQuad(a, b, c, d);
        return this;
    }

    /// <summary>
    /// Turns a profile (x: radius, y: height), given from bottom to top, around the y axis.
    /// A point given twice in a row makes a sharp edge there (the rim of a cylinder).
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int segments, Vector3 offset = default)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (profile.Count < 2)
            throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);

        var lengths = new float[profile.Count];
        for (var i = 1; i < profile.Count; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(profile[i], profile[i - 1]);
        var total = MathF.Max(lengths[^1], 1e-6f);

        var columns = segments + 1;
        var start = VertexCount;
        for (var i = 0; i < profile.Count; i++)
        {
            var prev = i > 0 && profile[i - 1] != profile[i] ? profile[i - 1] : profile[i];
            var next = i < profile.Count - 1 && profile[i + 1] != profile[i] ? profile[i + 1] : profile[i];
            var t = next - prev;
            // outward lies to the right of the profile's direction of travel
            var n2 = t.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(t.Y, -t.X)) : Vector2.UnitY;
            for (var s = 0; s < columns; s++)
            {
                var angle = MathF.Tau * s / segments;
                var (sin, cos) = MathF.SinCos(angle);
                var p = new Vector3(profile[i].X * cos, profile[i].Y, profile[i].X * sin) + offset;
                var n = new Vector3(n2.X * cos, n2.Y, n2.X * sin);
                AddVertex(p, n, new Vector2((float)s / segments, 1f - lengths[i] / total));
            }
        }
        for (var i = 0; i < profile.Count - 1; i++)
        {
            if (profile[i] == profile[i + 1])
                continue;
            for (var s = 0; s < segments; s++)
            {
                var a = start + i * columns + s;
                var b = a + 1;
                var c = a + columns + 1;
                var d = a + columns;
                AddQuad(a, b, c, d);
            }
        }
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int segments = 16, int rings = 10)
    {
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / rings);
            profile[i] = new Vector2(radius * sin, -radius * cos);
        }
        return Lathe(profile, segments, center);
    }

    /// <summary>A closed cylinder standing on <paramref name="baseCenter"/>.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, int segments = 12) =>
        Frustum(baseCenter, radius, radius, height, segments);

    /// <summary>A cylinder whose top radius differs from its bottom one (tree trunks, stumps).</summary>
    public MeshBuilder Frustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments = 12) =>
        Lathe(
            [
                new(0, 0), new(bottomRadius, 0), new(bottomRadius, 0),
                new(topRadius, height), new(topRadius, height), new(0, height),
            ],
            segments,
            baseCenter);

    /// <summary>A closed cone standing on <paramref name="baseCenter"/> with its tip up.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments = 12) =>
        Lathe([new(0, 0), new(radius, 0), new(radius, 0), new(0, height)], segments, baseCenter);

    /// <summary>A capsule centred on <paramref name="center"/>, <paramref name="height"/> tall overall, along y.</summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, int segments = 12, int capRings = 4)
    {
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<Vector2>(capRings * 2 + 2);
        for (var i = 0; i <= capRings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f * i / capRings);
            profile.Add(new Vector2(radius * sin, -half - radius * cos));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f * i / capRings);
            profile.Add(new Vector2(radius * cos, half + radius * sin));
        }
        return Lathe(profile, segments, center);
    }

    /// <summary>
    /// Raises a flat outline (x, z) by <paramref name="height"/> along y into a closed prism with
    /// sharp edges; the outline may be concave but must not cross itself.
    /// </summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float height, float baseY = 0f)
    {
        ArgumentNullException.ThrowIfNull(outline);
        if (outline.Count < 3)
            throw new ArgumentException("an outline needs at least three points", nameof(outline));
        var ccw = Polygon.SignedArea(outline) > 0f;
        var count = outline.Count;
        var perimeter = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % count];
            var e = b - a;
            var len = e.Length();
            var side = Vector2.Normalize(ccw ? new Vector2(e.Y, -e.X) : new Vector2(-e.Y, e.X));
            var n = new Vector3(side.X, 0, side.Y);
            var u0 = perimeter;
            perimeter += len;
            var v0 = AddVertex(new Vector3(a.X, baseY, a.Y), n, new Vector2(u0, 1));
            var v1 = AddVertex(new Vector3(b.X, baseY, b.Y), n, new Vector2(perimeter, 1));
            var v2 = AddVertex(new Vector3(b.X, baseY + height, b.Y), n, new Vector2(perimeter, 0));
            var v3 = AddVertex(new Vector3(a.X, baseY + height, a.Y), n, new Vector2(u0, 0));
            AddQuad(v0, v1, v2, v3);
        }
        var caps = Polygon.Triangulate(outline);
        foreach (var (y, n) in new[] { (baseY, -Vector3.UnitY), (baseY + height, Vector3.UnitY) })
        {
            var first = VertexCount;
            foreach (var p in outline)
                AddVertex(new Vector3(p.X, y, p.Y), n, p);
            for (var i = 0; i < caps.Length; i += 3)
                AddTriangle(first + caps[i], first + caps[i + 1], first + caps[i + 2]);
        }
        return this;
    }
}
