using System.Numerics;

namespace Prickle.Engine.Navigation;

public sealed partial class NavMesh
{
    private readonly SearchBuffers search;

    /// <summary>
    /// Calculates a path over polygons whose area is in <paramref name="areaMask"/>. Returns false
    /// (status invalid) when the start or the target is not within <see cref="PathEndSearchDistance"/>
    /// of the mesh; an unreachable target gives a partial path to the nearest reachable point.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 target, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.ClearCorners();
        if (!FindNearest(start, PathEndSearchDistance, areaMask, out var from, out var fromCell)
            || !FindNearest(target, PathEndSearchDistance, areaMask, out var to, out var toCell))
            return false;

        var startPoly = cellPoly[fromCell];
        var goalPoly = cellPoly[toCell];
        var reached = Search(startPoly, goalPoly, new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), areaMask, out var endPoly);
        if (!reached)
            to = ClosestPointOn(endPoly, target);
        StringPull(startPoly, endPoly, from, to, path);
        path.Status = reached ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    private Vector3 ClosestPointOn(int poly, Vector3 p)
    {
        ref var r = ref polys[poly];
        var cs = grid.CellSize;
        // Stay a hair inside so the point's cell is the polygon's own.
        var x = Math.Clamp(p.X, grid.MinX + r.X0 * cs + 1e-3f, grid.MinX + r.X1 * cs - 1e-3f);
        var z = Math.Clamp(p.Z, grid.MinZ + r.Z0 * cs + 1e-3f, grid.MinZ + r.Z1 * cs - 1e-3f);
        var cell = grid.Index(grid.CellX(x), grid.CellZ(z));
        return new Vector3(x, HeightInCell(cell, x, z), z);
    }

    private float DistanceToPoly(int poly, Vector2 p)
    {
        ref var r = ref polys[poly];
        var cs = grid.CellSize;
        var dx = MathF.Max(MathF.Max(grid.MinX + r.X0 * cs - p.X, 0), p.X - (grid.MinX + r.X1 * cs));
        var dz = MathF.Max(MathF.Max(grid.MinZ + r.Z0 * cs - p.Y, 0), p.Y - (grid.MinZ + r.Z1 * cs));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    // Where a walk from `from` toward `to` would cross the portal: where the straight line meets
    // it, else the end nearer that line. Costing paths through these points (rather than portal
    // midpoints) keeps large rectangles from bending the chosen corridor.
    private static Vector2 CrossingPoint(in NavLink link, Vector2 from, Vector2 to)
    {
        var a = new Vector2(link.AX, link.AZ);
        var b = new Vector2(link.BX, link.BZ);
        var ab = b - a;
        var d = to - from;
        var denom = ab.X * d.Y - ab.Y * d.X;
        if (MathF.Abs(denom) > 1e-9f)
        {
            var t = ((from.X - a.X) * d.Y - (from.Y - a.Y) * d.X) / denom;
            if (t is >= 0 and <= 1)
                return a + ab * t;
        }
        var viaA = Vector2.Distance(from, a) + Vector2.Distance(a, to);
        var viaB = Vector2.Distance(from, b) + Vector2.Distance(b, to);
        return viaA <= viaB ? a : b;
    }

    // A* over polygons, costed between portal crossing points. When the goal cannot be reached, the
    // search ends at the visited polygon nearest the target.
    private bool Search(int startPoly, int goalPoly, Vector2 from, Vector2 to, int areaMask, out int endPoly)
    {
        var s = search;
        s.NextGeneration();
        s.Open(startPoly, from, 0, Vector2.Distance(from, to), -1);
        endPoly = startPoly;
        var bestH = DistanceToPoly(startPoly, to);
        var sameComponent = polys[startPoly].Component == polys[goalPoly].Component;

        while (s.TryPop(out var p))
        {
            if (p == goalPoly)
            {
                endPoly = p;
                return true;
            }
            var h = DistanceToPoly(p, to);
            if (h < bestH)
            {
                bestH = h;
                endPoly = p;
            }
            ref var poly = ref polys[p];
            for (var l = poly.FirstLink; l < poly.FirstLink + poly.LinkCount; l++)
            {
                ref var link = ref links[l];
                var q = link.To;
                if ((areaMask & (1 << polys[q].Area)) == 0 || s.IsClosed(q))
                    continue;
                var from2 = s.Entry(p);
                var at = CrossingPoint(link, from2, to);
                var g = s.Cost(p) + Vector2.Distance(from2, at);
                if (q == goalPoly)
                    g += Vector2.Distance(at, to);
                // Across components no route exists: a plain flood (no heuristic) finds the nearest polygon just as well.
                var f = g + (sameComponent ? Vector2.Distance(at, to) : 0);
                s.Open(q, at, g, f, p);
            }
        }
        return false;
    }

    // The funnel over the corridor's portals gives the shortest path inside the corridor.
    private void StringPull(int startPoly, int endPoly, Vector3 from, Vector3 to, NavMeshPath path)
    {
        var s = search;
        var corridor = s.Corridor;
        corridor.Clear();
        for (var p = endPoly; p >= 0; p = s.Parent(p))
        {
            corridor.Add(p);
            if (p == startPoly)
                break;
        }
        corridor.Reverse();

        var portals = s.Portals;
        portals.Clear();
        var start2 = new Vector2(from.X, from.Z);
        var end2 = new Vector2(to.X, to.Z);
        portals.Add((start2, start2));
        for (var i = 0; i + 1 < corridor.Count; i++)
        {
            var link = FindLink(corridor[i], corridor[i + 1]);
            var a = new Vector2(link.AX, link.AZ);
            var b = new Vector2(link.BX, link.BZ);
            var centre = PolyCentre(corridor[i]);
            // Seen from above (x right, z up) a positive cross product puts a point on the left.
            portals.Add(Cross(centre, (a + b) / 2, a) > 0 ? (a, b) : (b, a));
        }
        portals.Add((end2, end2));

        path.Add(from);
        var apex = start2;
        var left = start2;
        var right = start2;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < portals.Count; i++)
        {
            var (l, r) = portals[i];
            if (Cross(apex, right, r) >= 0)
            {
                if (apex == right || Cross(apex, left, r) < 0)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(path, left, to);
                    apex = left;
                    apexIndex = leftIndex;
                    right = apex;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0)
            {
                if (apex == left || Cross(apex, right, l) > 0)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(path, right, to);
                    apex = right;
                    apexIndex = rightIndex;
                    left = apex;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        if (path.Corners[^1] != to)
            path.Add(to);
    }

    private void AddCorner(NavMeshPath path, Vector2 p, Vector3 end)
    {
        var last = path.Corners[^1];
        if (new Vector2(last.X, last.Z) == p)
            return;
        if (p == new Vector2(end.X, end.Z))
            return;
        path.Add(new Vector3(p.X, HeightAt(p.X, p.Y, last.Y), p.Y));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private Vector2 PolyCentre(int poly)
    {
        ref var r = ref polys[poly];
        var cs = grid.CellSize;
        return new Vector2(grid.MinX + (r.X0 + r.X1) * cs / 2, grid.MinZ + (r.Z0 + r.Z1) * cs / 2);
    }

    private NavLink FindLink(int from, int to)
    {
        ref var poly = ref polys[from];
        var best = default(NavLink);
        var bestLen = -1f;
        // Two rectangles may touch through several portals; the widest is the one the search costed best.
        for (var l = poly.FirstLink; l < poly.FirstLink + poly.LinkCount; l++)
        {
            if (links[l].To != to)
                continue;
            var len = MathF.Abs(links[l].BX - links[l].AX) + MathF.Abs(links[l].BZ - links[l].AZ);
            if (len > bestLen)
            {
                bestLen = len;
                best = links[l];
            }
        }
        return best;
    }
}
