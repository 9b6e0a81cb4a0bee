/*
 * Turns the per-cell heights and areas into polygons, the links between them and their connected
 * components, and builds the NavMesh from these. Build first assigns each walkable cell to one
 * rectangle through cellPoly, then AddSideLinks reads that finished map to find neighbours, and
 * MarkComponents follows the finished links. Connected is the single rule for stepping between two
 * cells, and the erosion in NavMeshBuilder uses it too.
 */
namespace Prickle.Engine.Navigation;

/// <summary>Merges walkable cells into rectangles and links neighbouring rectangles.</summary>
internal static class Regions
{
    /// <summary>
    /// Source areas run from 0 to 31, so this value cannot clash with a real one.
    /// </summary>
    public const byte NoArea = 255;

    /// <summary>
    /// Directions 0 to 3 are +x, +z, -x and -z. AddSideLinks and MakeLink choose sides by these
    /// numbers, so the order must not change in one place only.
    /// </summary>
    public static ReadOnlySpan<int> DirX => [1, 0, -1, 0];

    public static ReadOnlySpan<int> DirZ => [0, 1, 0, -1];

    public static bool Connected(float[] heights, byte[] areas, int a, int b, float step, bool sameArea)
    {
        if (areas[a] == NoArea || areas[b] == NoArea)
            return false;
        if (sameArea && areas[a] != areas[b])
            return false;
        return MathF.Abs(heights[a] - heights[b]) <= step;
    }

    public static NavMesh Build(CellGrid grid, NavMeshBuildSettings settings, float[] heights, byte[] areas)
    {
        var cellPoly = new int[heights.Length];
        Array.Fill(cellPoly, -1);
        var polys = new List<NavPoly>();
        var step = settings.StepHeight;
        var max = settings.MaxRegionCells;
        int w = grid.Width, d = grid.Depth;

        for (var z = 0; z < d; z++)
        {
            for (var x = 0; x < w; x++)
            {
                var start = grid.Index(x, z);
                if (areas[start] == NoArea || cellPoly[start] >= 0)
                    continue;
                var area = areas[start];
                bool Free(int i) => areas[i] == area && cellPoly[i] < 0;

                var x1 = x + 1;
                // Only adjacent cells are compared, so a ramp may climb more than one step in
                // total: with a step of 0.4, heights 0, 0.3 and 0.6 join. MaxRegionCells caps each
                // side of the rectangle, not its cell count.
                while (x1 < w && x1 - x < max && Free(grid.Index(x1, z)) && Connected(heights, areas, grid.Index(x1 - 1, z), grid.Index(x1, z), step, true))
                    x1++;
                var z1 = z + 1;
                while (z1 < d && z1 - z < max)
                {
                    var ok = true;
                    // A row joins whole or not at all, which keeps the shape a rectangle. Each
                    // cell must connect to the one in the previous row and to its neighbour in the
                    // new row. On an open 5 by 3 grid with a maximum of 4, this yields a 4 by 3
                    // rectangle and then a 1 by 3 one.
                    for (var xx = x; xx < x1 && ok; xx++)
                    {
                        var i = grid.Index(xx, z1);
                        ok = Free(i) && Connected(heights, areas, grid.Index(xx, z1 - 1), i, step, true)
                            && (xx == x || Connected(heights, areas, grid.Index(xx - 1, z1), i, step, true));
                    }
                    if (!ok)
                        break;
                    z1++;
                }
                var id = polys.Count;
                for (var zz = z; zz < z1; zz++)
                {
                    for (var xx = x; xx < x1; xx++)
                        cellPoly[grid.Index(xx, zz)] = id;
                }
                polys.Add(new NavPoly { X0 = x, Z0 = z, X1 = x1, Z1 = z1, Area = area });
            }
        }

        var polyArray = polys.ToArray();
        var links = new List<NavLink>();
        // Links are appended polygon by polygon, so FirstLink and LinkCount describe one unbroken
        // stretch of the list. The array, unlike the list, lets each struct be changed in place.
        for (var p = 0; p < polyArray.Length; p++)
        {
            polyArray[p].FirstLink = links.Count;
            AddSideLinks(grid, heights, areas, cellPoly, step, p, ref polyArray[p], links);
            polyArray[p].LinkCount = links.Count - polyArray[p].FirstLink;
        }
        var linkArray = links.ToArray();
        MarkComponents(polyArray, linkArray);
        return new NavMesh(settings, grid, heights, areas, cellPoly, polyArray, linkArray);
    }

    private static void AddSideLinks(CellGrid grid, float[] heights, byte[] areas, int[] cellPoly, float step, int p, ref NavPoly poly, List<NavLink> links)
    {
        for (var dir = 0; dir < 4; dir++)
        {
            // Walk the cells along this side; the neighbour across is (cell + dir).
            var alongX = DirX[dir] == 0;
            var from = alongX ? poly.X0 : poly.Z0;
            var to = alongX ? poly.X1 : poly.Z1;
            var fixedCell = dir switch { 0 => poly.X1 - 1, 1 => poly.Z1 - 1, 2 => poly.X0, _ => poly.Z0 };
            var runStart = -1;
            var runPoly = -1;
            // Gathers neighbouring cells of the same polygon into one link. The loop runs one step
            // past the side so that q = -1 closes the last run. Neighbours 3, 3, none, 5 from cell
            // 0 give a link to 3 over [0, 2) and one to 5 over [3, 4).
            for (var k = from; k <= to; k++)
            {
                var q = -1;
                if (k < to)
                {
                    var cx = alongX ? k : fixedCell;
                    var cz = alongX ? fixedCell : k;
                    var nx = cx + DirX[dir];
                    var nz = cz + DirZ[dir];
                    if (grid.Contains(nx, nz))
                    {
                        var a = grid.Index(cx, cz);
                        var b = grid.Index(nx, nz);
                        if (Connected(heights, areas, a, b, step, false))
                            q = cellPoly[b];
                    }
                }
                if (q == runPoly)
                    continue;
                if (runPoly >= 0 && runPoly != p)
                    links.Add(MakeLink(grid, dir, fixedCell, runStart, k, runPoly));
                runPoly = q;
                runStart = k;
            }
        }
    }

    /// <summary>
    /// The portal lies on the cells' shared border, which is the far edge for +x and +z. With cells
    /// of 0.5, an origin of 0 and direction 0, cell 3 gives x = 2. A has the lower coordinate for
    /// every direction, so which end is on the left depends on the side crossed.
    /// </summary>
    private static NavLink MakeLink(CellGrid grid, int dir, int fixedCell, int from, int to, int target)
    {
        var cs = grid.CellSize;
        var link = new NavLink { To = target };
        if (DirX[dir] != 0)
        {
            var x = grid.MinX + (dir == 0 ? fixedCell + 1 : fixedCell) * cs;
            link.AX = x;
            link.BX = x;
            link.AZ = grid.MinZ + from * cs;
            link.BZ = grid.MinZ + to * cs;
        }
        else
        {
            var z = grid.MinZ + (dir == 1 ? fixedCell + 1 : fixedCell) * cs;
            link.AZ = z;
            link.BZ = z;
            link.AX = grid.MinX + from * cs;
            link.BX = grid.MinX + to * cs;
        }
        return link;
    }

    private static void MarkComponents(NavPoly[] polys, NavLink[] links)
    {
        for (var i = 0; i < polys.Length; i++)
            polys[i].Component = -1;
        var stack = new Stack<int>();
        var component = 0;
        for (var i = 0; i < polys.Length; i++)
        {
            if (polys[i].Component >= 0)
                continue;
            // Marking a polygon before it is pushed means it enters the stack only once. Links
            // exist in both directions, so equal numbers mean mutual reach, whatever areas lie
            // between.
            polys[i].Component = component;
            stack.Push(i);
            while (stack.Count > 0)
            {
                var p = stack.Pop();
                for (var l = polys[p].FirstLink; l < polys[p].FirstLink + polys[p].LinkCount; l++)
                {
                    var q = links[l].To;
                    if (polys[q].Component >= 0)
                        continue;
                    polys[q].Component = component;
                    stack.Push(q);
                }
            }
            component++;
        }
    }
}
