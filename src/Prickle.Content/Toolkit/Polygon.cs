/*
 * Computes a polygon's signed area and cuts the polygon into triangles by clipping ears.
 * Triangulate takes the winding from SignedArea, then removes one corner at a time from a list of
 * indices, with IsEar deciding which corner may go. The points themselves are only read, and no
 * state is kept between calls.
 */
using System.Numerics;

namespace Prickle.Content.Toolkit;

/// <summary>Flat polygon helpers for extrusions.</summary>
public static class Polygon
{
    /// <summary>Positive when the points run counter-clockwise with x right and y up.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            // Shoelace sum: the unit square (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0 = 2,
            // halved to 1.
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    /// <summary>Ear-clips a simple polygon into triangles (indices into <paramref name="points"/>).</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var ccw = SignedArea(points) > 0f;
        var remaining = Enumerable.Range(0, points.Count).ToList();
        var result = new List<int>((points.Count - 2) * 3);
        // A pass that finds no ear leaves the list unchanged, so this budget is what ends the
        // loop; the result then holds only the triangles cut so far.
        var guard = points.Count * points.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, ia, ib, ic, ccw))
                    continue;
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(i);
                break;
            }
        }
        if (remaining.Count == 3)
            result.AddRange(remaining);
        return [.. result];
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int ia, int ib, int ic, bool ccw)
    {
        var a = p[ia];
        var b = p[ib];
        var c = p[ic];
        var cross = Cross(b - a, c - b);
        // A corner that bends against the winding, or lies on a straight line, is not an ear.
        if (ccw ? cross <= 0f : cross >= 0f)
            return false;
        foreach (var k in remaining)
        {
            if (k == ia || k == ib || k == ic)
                continue;
            if (Inside(p[k], a, b, c))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        // Mixed signs mean outside; a zero counts as neither, so a point on an edge is inside,
        // whichever way the triangle winds.
        return !(neg && pos);
    }
}
