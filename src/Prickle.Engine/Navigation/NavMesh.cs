using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: walkable rectangles on a height grid, linked through portals.
/// Queries reuse internal buffers, so one mesh serves one thread (the engine's main thread).
/// </summary>
public sealed partial class NavMesh
{
    private readonly CellGrid grid;
    private readonly float[] heights;
    private readonly byte[] areas;
    private readonly int[] cellPoly;
    private readonly NavPoly[] polys;
    private readonly NavLink[] links;

    internal NavMesh(NavMeshBuildSettings settings, CellGrid grid, float[] heights, byte[] areas, int[] cellPoly, NavPoly[] polys, NavLink[] links)
    {
        Settings = settings;
        this.grid = grid;
        this.heights = heights;
        this.areas = areas;
        this.cellPoly = cellPoly;
        this.polys = polys;
        this.links = links;
        search = new SearchBuffers(polys.Length);
    }

    public NavMeshBuildSettings Settings { get; }

    public int PolygonCount => polys.Length;

    public bool IsEmpty => polys.Length == 0;

    /// <summary>How far from a path's ends the mesh is searched for their start and target.</summary>
    public float PathEndSearchDistance { get; set; } = 2f;

    internal static NavMesh Empty(NavMeshBuildSettings settings) =>
        new(settings, new CellGrid(0, 0, settings.CellSize, 1, 1), [float.NaN], [Regions.NoArea], [-1], [], []);

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="source"/> on an area in <paramref name="areaMask"/>.</summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        if (!FindNearest(source, maxDistance, areaMask, out var point, out var cell))
        {
            hit.Position = new Vector3(float.PositiveInfinity);
            hit.Distance = float.PositiveInfinity;
            return false;
        }
        hit.Position = point;
        hit.Distance = Vector3.Distance(source, point);
        hit.Mask = 1 << areas[cell];
        hit.Hit = true;
        return true;
    }

    /// <summary>Whether a point lies on the walkable surface (within a small vertical tolerance).</summary>
    public bool IsOnMesh(Vector3 point, int areaMask = NavAreas.AllAreas)
    {
        if (!grid.ContainsPoint(point.X, point.Z))
            return false;
        var cell = grid.Index(grid.CellX(point.X), grid.CellZ(point.Z));
        return Walkable(cell, areaMask) && MathF.Abs(HeightInCell(cell, point.X, point.Z) - point.Y) <= Settings.StepHeight + Settings.CellSize;
    }

    private bool Walkable(int cell, int areaMask) => areas[cell] != Regions.NoArea && (areaMask & (1 << areas[cell])) != 0;

    // Scans square rings of cells outward from the query point and stops once no closer cell can exist.
    private bool FindNearest(Vector3 p, float maxDistance, int areaMask, out Vector3 best, out int bestCell)
    {
        best = default;
        bestCell = -1;
        if (polys.Length == 0 || !(maxDistance >= 0) || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            return false;
        var cs = grid.CellSize;
        var bestDist = maxDistance;
        var found = false;
        var cx = (int)MathF.Floor((p.X - grid.MinX) / cs);
        var cz = (int)MathF.Floor((p.Z - grid.MinZ) / cs);
        var maxRing = (int)MathF.Ceiling(maxDistance / cs) + 1;
        // Rings that lie wholly outside the grid hold nothing; skip straight to the first that touches it.
        var firstRing = Math.Max(0, Math.Max(Math.Max(-cx, cx - (grid.Width - 1)), Math.Max(-cz, cz - (grid.Depth - 1))));
        for (var r = firstRing; r <= maxRing; r++)
        {
            if ((r - 1) * cs > bestDist)
                break;
            for (var z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= grid.Depth)
                    continue;
                var edgeRow = z == cz - r || z == cz + r;
                for (var x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
                {
                    if (x < 0 || x >= grid.Width)
                        continue;
                    var cell = grid.Index(x, z);
                    if (!Walkable(cell, areaMask))
                        continue;
                    var x0 = grid.MinX + x * cs;
                    var z0 = grid.MinZ + z * cs;
                    // Outside the cell, a hair inside its rim, so the point's own cell is this one.
                    var qx = p.X >= x0 && p.X <= x0 + cs ? p.X : Math.Clamp(p.X, x0 + 1e-3f, x0 + cs - 1e-3f);
                    var qz = p.Z >= z0 && p.Z <= z0 + cs ? p.Z : Math.Clamp(p.Z, z0 + 1e-3f, z0 + cs - 1e-3f);
                    var q = new Vector3(qx, HeightInCell(cell, qx, qz), qz);
                    var dist = Vector3.Distance(p, q);
                    if (dist <= bestDist)
                    {
                        bestDist = dist;
                        best = q;
                        bestCell = cell;
                        found = true;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>The walkable height near (x, z), blending the centres of connected neighbouring cells.</summary>
    internal float HeightInCell(int cell, float x, float z)
    {
        var h = heights[cell];
        var cs = grid.CellSize;
        var fx = (x - grid.MinX) / cs - 0.5f;
        var fz = (z - grid.MinZ) / cs - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var z0 = (int)MathF.Floor(fz);
        var tx = fx - x0;
        var tz = fz - z0;
        var h00 = Corner(x0, z0, h);
        var h10 = Corner(x0 + 1, z0, h);
        var h01 = Corner(x0, z0 + 1, h);
        var h11 = Corner(x0 + 1, z0 + 1, h);
        return (h00 * (1 - tx) + h10 * tx) * (1 - tz) + (h01 * (1 - tx) + h11 * tx) * tz;
    }

    private float Corner(int x, int z, float fallback)
    {
        if (!grid.Contains(x, z))
            return fallback;
        var i = grid.Index(x, z);
        if (areas[i] == Regions.NoArea || MathF.Abs(heights[i] - fallback) > Settings.StepHeight)
            return fallback;
        return heights[i];
    }

    /// <summary>The cell under (x, z), or a walkable neighbour when a point on an edge falls just outside.</summary>
    private int CellNear(float x, float z, int areaMask)
    {
        var cx = grid.CellX(x);
        var cz = grid.CellZ(z);
        var c = grid.Index(cx, cz);
        if (Walkable(c, areaMask))
            return c;
        var bestD = float.MaxValue;
        var best = -1;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = cx + dx;
                var nz = cz + dz;
                if (!grid.Contains(nx, nz))
                    continue;
                var n = grid.Index(nx, nz);
                if (!Walkable(n, areaMask))
                    continue;
                var ddx = grid.CenterX(nx) - x;
                var ddz = grid.CenterZ(nz) - z;
                var d = ddx * ddx + ddz * ddz;
                if (d < bestD)
                {
                    bestD = d;
                    best = n;
                }
            }
        }
        return best;
    }

    internal float HeightAt(float x, float z, float fallback)
    {
        var c = CellNear(x, z, NavAreas.AllAreas);
        return c < 0 ? fallback : HeightInCell(c, x, z);
    }

    /// <summary>
    /// Moves from a point on the mesh toward <paramref name="target"/> along the surface, sliding
    /// along edges instead of leaving the mesh; the result lies on the mesh.
    /// </summary>
    public Vector3 MoveAlongSurface(Vector3 from, Vector3 target, int areaMask)
    {
        var cs = grid.CellSize;
        var c = CellUnder(from, areaMask);
        if (c < 0)
            return from;
        var x = from.X;
        var z = from.Z;
        var dx = target.X - x;
        var dz = target.Z - z;
        var len = MathF.Sqrt(dx * dx + dz * dz);
        var steps = Math.Max(1, (int)MathF.Ceiling(len / (cs * 0.45f)));
        var sx = dx / steps;
        var sz = dz / steps;
        for (var s = 0; s < steps; s++)
        {
            if (TryStep(c, x + sx, z + sz, areaMask, out var n))
            {
                x += sx;
                z += sz;
            }
            else if (TryStep(c, x + sx, z, areaMask, out n))
            {
                x += sx;
            }
            else if (TryStep(c, x, z + sz, areaMask, out n))
            {
                z += sz;
            }
            else
            {
                break;
            }
            c = n;
        }
        return new Vector3(x, HeightInCell(c, x, z), z);
    }

    /// <summary>
    /// The cell a point on the mesh stands in: of the cells whose edge it lies on, the one at its
    /// height, so an agent on an edge beside a step or a ledge is not taken to be on the other level.
    /// </summary>
    private int CellUnder(Vector3 p, int areaMask)
    {
        if (!grid.ContainsPoint(p.X, p.Z))
            return CellNear(p.X, p.Z, areaMask);
        var cx = grid.CellX(p.X);
        var cz = grid.CellZ(p.Z);
        var ox = OtherSide(p.X, cx, grid.MinX, grid.Width);
        var oz = OtherSide(p.Z, cz, grid.MinZ, grid.Depth);
        Span<int> cells = [grid.Index(cx, cz), ox < 0 ? -1 : grid.Index(ox, cz), oz < 0 ? -1 : grid.Index(cx, oz), ox < 0 || oz < 0 ? -1 : grid.Index(ox, oz)];
        var best = -1;
        var bestGap = float.MaxValue;
        foreach (var c in cells)
        {
            if (c < 0 || !Walkable(c, areaMask))
                continue;
            var gap = MathF.Abs(heights[c] - p.Y);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = c;
            }
        }
        return best >= 0 ? best : CellNear(p.X, p.Z, areaMask);
    }

    // A path's corners lie on cell corners, and its legs run along cell edges where they hug an
    // obstacle, so a point on an edge belongs to the cells on both sides of it: the step is taken
    // into whichever of them the planner could have linked to the cell it starts from.
    private bool TryStep(int from, float x, float z, int areaMask, out int cell)
    {
        cell = -1;
        if (!grid.ContainsPoint(x, z))
            return false;
        var cx = grid.CellX(x);
        var cz = grid.CellZ(z);
        if (CanStep(from, grid.Index(cx, cz), areaMask))
        {
            cell = grid.Index(cx, cz);
            return true;
        }
        var ox = OtherSide(x, cx, grid.MinX, grid.Width);
        var oz = OtherSide(z, cz, grid.MinZ, grid.Depth);
        Span<int> others = [ox < 0 ? -1 : grid.Index(ox, cz), oz < 0 ? -1 : grid.Index(cx, oz), ox < 0 || oz < 0 ? -1 : grid.Index(ox, oz)];
        foreach (var other in others)
        {
            if (other >= 0 && CanStep(from, other, areaMask))
            {
                cell = other;
                return true;
            }
        }
        return false;
    }

    /// <summary>The neighbouring column (or row) whose edge <paramref name="v"/> lies on, or -1.</summary>
    private int OtherSide(float v, int c, float min, int count)
    {
        var edgeTolerance = grid.CellSize * 1e-2f;
        var local = v - (min + c * grid.CellSize);
        if (local < edgeTolerance && c > 0)
            return c - 1;
        if (grid.CellSize - local < edgeTolerance && c < count - 1)
            return c + 1;
        return -1;
    }

    private bool CanStep(int from, int to, int areaMask)
    {
        if (to == from)
            return true;
        if (!Walkable(to, areaMask) || MathF.Abs(heights[to] - heights[from]) > Settings.StepHeight)
            return false;
        // A diagonal move must not squeeze between two blocked cells.
        var fx = from % grid.Width;
        var fz = from / grid.Width;
        var tx = to % grid.Width;
        var tz = to / grid.Width;
        if (Math.Abs(tx - fx) + Math.Abs(tz - fz) > 1)
        {
            if (Math.Abs(tx - fx) > 1 || Math.Abs(tz - fz) > 1)
                return false;
            if (!Walkable(grid.Index(tx, fz), areaMask) && !Walkable(grid.Index(fx, tz), areaMask))
                return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="target"/> maps onto the same polygon as <paramref name="onMesh"/>, and where.</summary>
    internal bool SameWalkablePolygon(Vector3 onMesh, Vector3 target, int areaMask, out Vector3 snapped)
    {
        snapped = default;
        var a = CellNear(onMesh.X, onMesh.Z, areaMask);
        if (a < 0 || !FindNearest(target, Settings.CellSize, areaMask, out snapped, out var b))
            return false;
        return cellPoly[a] == cellPoly[b];
    }
}
