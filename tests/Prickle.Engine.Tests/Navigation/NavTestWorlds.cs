using System.Numerics;
using Prickle.Engine.Navigation;

namespace Prickle.Engine.Tests.Navigation;

/// <summary>Small baked worlds shared by the navigation tests.</summary>
internal static class NavTestWorlds
{
    public static readonly NavMeshBuildSettings Settings = new() { CellSize = 0.25f, AgentRadius = 0.25f, AgentHeight = 0.5f, StepHeight = 0.3f };

    public static NavMesh Bake(params NavMeshSource[] sources) => NavMeshBuilder.Build(sources, Settings);

    /// <summary>A 20 × 20 floor centred on the origin.</summary>
    public static NavMeshSource Floor(float half = 10, float y = 0) => NavMeshSource.Quad(-half, -half, half, half, y);

    /// <summary>A floor with a wall across x = 0 from z = -6 to z = 6.</summary>
    public static NavMesh FloorWithWall() =>
        Bake(Floor(), NavMeshSource.Box(new Vector3(0, 1, 0), new Vector3(1, 2, 12)));

    /// <summary>A grid-shaped terrain y = f(x, z) as triangles.</summary>
    public static NavMeshSource Terrain(float half, int n, Func<float, float, float> height)
    {
        var verts = new List<Vector3>();
        var idx = new List<int>();
        var step = 2 * half / n;
        for (var z = 0; z <= n; z++)
        {
            for (var x = 0; x <= n; x++)
            {
                var px = -half + x * step;
                var pz = -half + z * step;
                verts.Add(new Vector3(px, height(px, pz), pz));
            }
        }
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var i = z * (n + 1) + x;
                idx.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
            }
        }
        return new NavMeshSource(verts, idx);
    }
}
