/*
 * Turns source triangles into walkable cells and hands them to Regions.Build, which produces the
 * mesh. Build lays a grid over the indexed vertices, Rasterize records height spans per cell in a
 * SpanLists, and PickSurfaces reduces each cell's list to one height and one area. From there the
 * arrays heights and areas, indexed by grid cell, carry the state: Erode edits them in place and
 * Regions.Build reads them. The order matters, because PickSurfaces needs the spans of every
 * source and Erode needs every cell's chosen surface. An unwalkable cell holds NoHeight and
 * Regions.NoArea together.
 */
using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>
/// Bakes a navigation mesh on a grid of cells: every source triangle is clipped against the
/// cells it covers, each cell keeps the highest walkable surface with enough room above it, the
/// walkable cells are eroded by the agent radius and merged into rectangles that become the
/// mesh's polygons.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>
    /// Marks a cell without a surface. NaN makes every height comparison false, but code tells such
    /// cells by Regions.NoArea, so both must be set together.
    /// </summary>
    private const float NoHeight = float.NaN;

    public static NavMesh Build(IReadOnlyList<NavMeshSource> sources, NavMeshBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(sources);
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();

        // Without a single index there is nothing to measure, and min and max would still hold
        // their inverted start values.
        if (!TryBounds(sources, out var min, out var max))
            return NavMesh.Empty(settings);

        var cs = settings.CellSize;
        // Rounding up keeps the last partial cell: an extent of 10.2 with cells of 0.5 gives 20.4,
        // so 21 cells. The lower limit of 1 gives a source with no extent on an axis, such as one
        // upright wall, a column to land in.
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cs));
        var depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cs));
        var grid = new CellGrid(min.X, min.Z, cs, width, depth);

        var spans = new SpanLists(width * depth);
        foreach (var source in sources)
            Rasterize(source, grid, settings, spans);

        var heights = new float[width * depth];
        var areas = new byte[width * depth];
        PickSurfaces(spans, settings, heights, areas);
        Erode(grid, settings, heights, areas);
        return Regions.Build(grid, settings, heights, areas);
    }

    /// <summary>
    /// Only vertices that an index refers to count, so stray vertices do not enlarge the grid.
    /// </summary>
    private static bool TryBounds(IReadOnlyList<NavMeshSource> sources, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var any = false;
        foreach (var s in sources)
        {
            foreach (var i in s.Indices)
            {
                var v = s.Vertices[i];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
                any = true;
            }
        }
        return any;
    }

    private static void Rasterize(NavMeshSource source, CellGrid grid, NavMeshBuildSettings settings, SpanLists spans)
    {
        // The steepest allowed slope becomes the smallest allowed upward part of a unit normal.
        // The small allowance keeps a slope exactly at the limit walkable despite rounding: 45
        // degrees gives about 0.7071 - 0.0001 = 0.7070.
        var minWalkableNormalY = MathF.Cos(settings.MaxSlopeDegrees * MathF.PI / 180f) - 1e-4f;
        // An obstacle is a solid: one span per cell from its lowest to its highest piece there, so
        // the inside of a closed mesh blocks too.
        Dictionary<int, (float Lo, float Hi)>? columns = source.Kind == NavMeshSourceKind.Obstacle ? [] : null;
        // Clipping a convex polygon by one plane adds at most one vertex, so a triangle after four
        // planes has at most 3 + 4 = 7, which fits in 12. The buffers are allocated outside the
        // loop so the stack does not grow per triangle.
        Span<Vector3> bufA = stackalloc Vector3[12];
        Span<Vector3> bufB = stackalloc Vector3[12];
        var idx = source.Indices;
        var verts = source.Vertices;
        for (var t = 0; t < idx.Count; t += 3)
        {
            var a = verts[idx[t]];
            var b = verts[idx[t + 1]];
            var c = verts[idx[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var len = n.Length();
            // The cross product's length is twice the triangle's area. Slivers have no usable
            // normal, and the division below would blow up on them.
            if (len < 1e-12f)
                continue;
            n /= len;
            // Either winding counts: scene meshes do not agree on one.
            var walkable = source.Kind == NavMeshSourceKind.Surface && source.Area != NavAreas.NotWalkable && MathF.Abs(n.Y) >= minWalkableNormalY;
            // A not-walkable area acts like water whatever its slope, and ground that is too steep
            // becomes a solid that blocks. Obstacles do not use this value, since their pieces go
            // into columns.
            var kind = source.Kind == NavMeshSourceKind.Water || source.Area == NavAreas.NotWalkable ? SpanKind.Water : walkable ? SpanKind.Surface : SpanKind.Solid;

            // The triangle's bounding rectangle only proposes cells; clipping decides which of
            // them it really enters.
            var x0 = grid.CellX(MathF.Min(a.X, MathF.Min(b.X, c.X)));
            var x1 = grid.CellX(MathF.Max(a.X, MathF.Max(b.X, c.X)));
            var z0 = grid.CellZ(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)));
            var z1 = grid.CellZ(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var cellMinX = grid.MinX + x * grid.CellSize;
                    var cellMinZ = grid.MinZ + z * grid.CellSize;
                    var count = ClipToCell(a, b, c, cellMinX, cellMinZ, grid.CellSize, bufA, bufB);
                    if (count == 0 || !CoversCell(bufA[..count], cellMinX, cellMinZ, grid.CellSize))
                        continue;
                    var lo = float.MaxValue;
                    var hi = float.MinValue;
                    for (var i = 0; i < count; i++)
                    {
                        lo = MathF.Min(lo, bufA[i].Y);
                        hi = MathF.Max(hi, bufA[i].Y);
                    }
                    var cell = grid.Index(x, z);
                    if (columns != null)
                    {
                        // Widens the cell's column to take in this piece. A box from 0 to 2 has
                        // its bottom at 0 and its top at 2, which as separate spans would leave
                        // the space between them open.
                        columns[cell] = columns.TryGetValue(cell, out var col) ? (MathF.Min(col.Lo, lo), MathF.Max(col.Hi, hi)) : (lo, hi);
                        continue;
                    }
                    var surface = hi;
                    if (kind == SpanKind.Surface)
                    {
                        // The plane's height at the cell centre, kept inside the clipped piece.
                        var cx = cellMinX + grid.CellSize / 2;
                        var cz = cellMinZ + grid.CellSize / 2;
                        // Solves the plane equation for y, so the triangle's winding cancels out
                        // of the quotient. On a ramp rising 1 per unit of x, a centre 0.25 beyond
                        // a gives a.Y + 0.25. The centre may lie outside the triangle, where the
                        // plane could run past the piece, hence the clamp.
                        surface = Math.Clamp(a.Y - (n.X * (cx - a.X) + n.Z * (cz - a.Z)) / n.Y, lo, hi);
                    }
                    spans.Add(cell, lo, hi, surface, kind, (byte)source.Area);
                }
            }
        }
        if (columns == null)
            return;
        // Columns are written only after all triangles of the source are merged. They are kept per
        // source, so a gap between two parts of one obstacle source is filled, while separate
        // sources keep theirs.
        foreach (var (cell, col) in columns)
            spans.Add(cell, col.Lo, col.Hi, col.Hi, SpanKind.Solid, (byte)source.Area);
    }

    // A piece that only touches the cell's rim (an edge or a wall lying on a cell boundary)
    // belongs to the neighbour, not to this cell.
    private static bool CoversCell(ReadOnlySpan<Vector3> piece, float minX, float minZ, float size)
    {
        // The shoelace sum gives twice the piece's area seen from above. An upright wall has none,
        // so it falls through to the test of its mean point, which must lie inside the cell by a
        // thousandth of its size.
        var area = 0f;
        float sx = 0, sz = 0;
        for (var i = 0; i < piece.Length; i++)
        {
            var p = piece[i];
            var q = piece[(i + 1) % piece.Length];
            area += p.X * q.Z - q.X * p.Z;
            sx += p.X;
            sz += p.Z;
        }
        if (MathF.Abs(area) > 1e-6f * size * size)
            return true;
        var eps = size * 1e-3f;
        sx /= piece.Length;
        sz /= piece.Length;
        return sx > minX + eps && sx < minX + size - eps && sz > minZ + eps && sz < minZ + size - eps;
    }

    // Sutherland–Hodgman against the four vertical planes of the cell; the result lands in bufA.
    private static int ClipToCell(Vector3 a, Vector3 b, Vector3 c, float minX, float minZ, float size, Span<Vector3> bufA, Span<Vector3> bufB)
    {
        bufA[0] = a;
        bufA[1] = b;
        bufA[2] = c;
        var n = 3;
        // Each pass reads what the last one wrote and swaps the buffers; the even number of passes
        // is what leaves the result in bufA. Heights are interpolated along with x and z.
        n = ClipAxis(bufA, n, bufB, axisX: true, minX, keepAbove: true);
        n = ClipAxis(bufB, n, bufA, axisX: true, minX + size, keepAbove: false);
        n = ClipAxis(bufA, n, bufB, axisX: false, minZ, keepAbove: true);
        n = ClipAxis(bufB, n, bufA, axisX: false, minZ + size, keepAbove: false);
        return n;
    }

    private static int ClipAxis(Span<Vector3> input, int count, Span<Vector3> output, bool axisX, float plane, bool keepAbove)
    {
        var outCount = 0;
        for (var i = 0; i < count; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % count];
            var dp = (axisX ? p.X : p.Z) - plane;
            var dq = (axisX ? q.X : q.Z) - plane;
            // Flipping the signs lets one test serve both sides: a distance of zero or more is
            // inside. Points on the plane are kept by both neighbouring cells, which is why
            // CoversCell has to sort out rim pieces.
            if (!keepAbove)
            {
                dp = -dp;
                dq = -dq;
            }
            var pIn = dp >= 0;
            var qIn = dq >= 0;
            if (pIn)
                output[outCount++] = p;
            // The edge crosses the plane, so one distance is negative and the other is not, and
            // the divisor cannot be zero. From x = 0 to x = 1 with the plane at 0.25, the
            // distances are -0.25 and 0.75, giving -0.25 / -1 = 0.25 along the edge.
            if (pIn != qIn)
                output[outCount++] = p + (q - p) * (dp / (dp - dq));
        }
        return outCount;
    }

    private static void PickSurfaces(SpanLists spans, NavMeshBuildSettings settings, float[] heights, byte[] areas)
    {
        for (var cell = 0; cell < heights.Length; cell++)
        {
            heights[cell] = NoHeight;
            areas[cell] = Regions.NoArea;
            // Water needs its own pass first: the list is in no height order, so the highest water
            // must be known before any surface is judged. A bridge above the water stays walkable,
            // while a bed at or below it does not.
            var waterTop = float.MinValue;
            for (var s = spans.Head[cell]; s >= 0; s = spans.Next[s])
            {
                if (spans.Kind[s] == SpanKind.Water)
                    waterTop = MathF.Max(waterTop, spans.Max[s]);
            }

            // The highest surface with room above wins: the top of a platform, not the floor it stands on.
            var best = float.MinValue;
            byte bestArea = 0;
            for (var s = spans.Head[cell]; s >= 0; s = spans.Next[s])
            {
                if (spans.Kind[s] != SpanKind.Surface)
                    continue;
                var h = spans.Surface[s];
                // The cheap height tests run before the clearance walk over the cell's list. At
                // equal heights the first one met, which is the span added last, is kept.
                if (h <= best || h <= waterTop || !HasClearance(spans, cell, h, settings))
                    continue;
                best = h;
                bestArea = spans.Area[s];
            }
            if (best != float.MinValue)
            {
                heights[cell] = best;
                areas[cell] = bestArea;
            }
        }
    }

    /// <summary>
    /// Spans that end within StepHeight above h, or start at AgentHeight or more, do not block.
    /// With h = 0, a step of 0.4 and a height of 2, a kerb up to 0.3 passes but a beam from 1.5 to
    /// 1.6 blocks. The surface's own span is tested too, so one rising more than StepHeight above h
    /// within the cell rules itself out.
    /// </summary>
    private static bool HasClearance(SpanLists spans, int cell, float h, NavMeshBuildSettings settings)
    {
        var floor = h + settings.StepHeight;
        var ceiling = h + settings.AgentHeight;
        for (var s = spans.Head[cell]; s >= 0; s = spans.Next[s])
        {
            if (spans.Kind[s] == SpanKind.Water)
                continue;
            if (spans.Max[s] > floor && spans.Min[s] < ceiling)
                return false;
        }
        return true;
    }

    // Cells closer than the agent radius to an unwalkable cell or a drop are removed
    // (two-pass chamfer distance, in cell units).
    private static void Erode(CellGrid grid, NavMeshBuildSettings settings, float[] heights, byte[] areas)
    {
        var radiusCells = settings.AgentRadius / grid.CellSize;
        if (radiusCells <= 0)
            return;
        int w = grid.Width, d = grid.Depth;
        var dist = new float[w * d];
        for (var z = 0; z < d; z++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = grid.Index(x, z);
                if (areas[i] == Regions.NoArea)
                {
                    dist[i] = 0;
                    continue;
                }
                var edge = false;
                for (var dir = 0; dir < 4 && !edge; dir++)
                {
                    var nx = x + Regions.DirX[dir];
                    var nz = z + Regions.DirZ[dir];
                    // The grid's rim counts as an edge, and so does a height change above
                    // StepHeight. A change of area does not, so agents can walk across area
                    // borders.
                    edge = !grid.Contains(nx, nz) || !Regions.Connected(heights, areas, i, grid.Index(nx, nz), settings.StepHeight, sameArea: false);
                }
                // A boundary cell's centre lies half a cell from the edge.
                dist[i] = edge ? 0.5f : float.MaxValue;
            }
        }
        const float straight = 1f;
        const float diagonal = 1.4142135f;
        // The first pass carries distances from neighbours already visited, at lower x and z, and
        // the second brings them back from the other side. After both, each cell has its shortest
        // distance over straight and diagonal steps.
        for (var z = 0; z < d; z++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = grid.Index(x, z);
                var v = dist[i];
                if (x > 0) v = MathF.Min(v, dist[i - 1] + straight);
                if (z > 0) v = MathF.Min(v, dist[i - w] + straight);
                if (x > 0 && z > 0) v = MathF.Min(v, dist[i - w - 1] + diagonal);
                if (x < w - 1 && z > 0) v = MathF.Min(v, dist[i - w + 1] + diagonal);
                dist[i] = v;
            }
        }
        for (var z = d - 1; z >= 0; z--)
        {
            for (var x = w - 1; x >= 0; x--)
            {
                var i = grid.Index(x, z);
                var v = dist[i];
                if (x < w - 1) v = MathF.Min(v, dist[i + 1] + straight);
                if (z < d - 1) v = MathF.Min(v, dist[i + w] + straight);
                if (x < w - 1 && z < d - 1) v = MathF.Min(v, dist[i + w + 1] + diagonal);
                if (x > 0 && z < d - 1) v = MathF.Min(v, dist[i + w - 1] + diagonal);
                dist[i] = v;
            }
        }
        // Cells are removed only once all distances are final, so a removal cannot create new
        // edges. With a radius of 0.5 and cells of 0.25 the limit is 2 cells: cells at 0.5 and 1.5
        // go, 2.5 stays. A radius of up to half a cell removes nothing.
        for (var i = 0; i < dist.Length; i++)
        {
            if (areas[i] != Regions.NoArea && dist[i] < radiusCells)
            {
                areas[i] = Regions.NoArea;
                heights[i] = NoHeight;
            }
        }
    }

    private enum SpanKind : byte
    {
        Surface,
        Solid,
        Water,
    }

    /// <summary>
    /// Keeps one linked list of spans per cell in parallel arrays. Head holds a cell's newest span,
    /// Next leads to the one added before it, and -1 ends the list.
    /// </summary>
    private sealed class SpanLists
    {
        public readonly int[] Head;
        public int[] Next = new int[1024];
        public float[] Min = new float[1024];
        public float[] Max = new float[1024];
        public float[] Surface = new float[1024];
        public SpanKind[] Kind = new SpanKind[1024];
        public byte[] Area = new byte[1024];
        private int count;

        public SpanLists(int cells)
        {
            Head = new int[cells];
            Array.Fill(Head, -1);
        }

        public void Add(int cell, float min, float max, float surface, SpanKind kind, byte area)
        {
            // Every array must grow together, because only Next's length is checked. Growing
            // replaces the arrays, so a reference taken before Add may be stale.
            if (count == Next.Length)
            {
                var size = count * 2;
                Array.Resize(ref Next, size);
                Array.Resize(ref Min, size);
                Array.Resize(ref Max, size);
                Array.Resize(ref Surface, size);
                Array.Resize(ref Kind, size);
                Array.Resize(ref Area, size);
            }
            Next[count] = Head[cell];
            Min[count] = min;
            Max[count] = max;
            Surface[count] = surface;
            Kind[count] = kind;
            Area[count] = area;
            // New spans go in front: spans 0 and 1 added to an empty cell leave Head at 1, Next[1]
            // at 0 and Next[0] at -1.
            Head[cell] = count++;
        }
    }
}
