using System.Numerics;

namespace Prickle.Engine.Navigation;

/// <summary>World-space triangles handed to the baker, with how to treat them and the area they mark.</summary>
public sealed class NavMeshSource
{
    public NavMeshSource(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, NavMeshSourceKind kind = NavMeshSourceKind.Surface, int area = NavAreas.Walkable)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0)
            throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        if (area is < 0 or >= NavAreas.Count)
            throw new ArgumentOutOfRangeException(nameof(area), area, "Areas are 0..31.");
        Vertices = vertices;
        Indices = indices;
        Kind = kind;
        Area = area;
    }

    public IReadOnlyList<Vector3> Vertices { get; }

    public IReadOnlyList<int> Indices { get; }

    public NavMeshSourceKind Kind { get; }

    public int Area { get; }

    /// <summary>An axis-aligned box as twelve triangles; handy for obstacles and flat platforms.</summary>
    public static NavMeshSource Box(Vector3 center, Vector3 size, NavMeshSourceKind kind = NavMeshSourceKind.Obstacle, int area = NavAreas.Walkable)
    {
        var h = size / 2;
        var v = new Vector3[8];
        for (var i = 0; i < 8; i++)
            v[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        int[] idx =
        [
            2, 6, 7, 2, 7, 3, // top
            0, 1, 5, 0, 5, 4, // bottom
            0, 2, 3, 0, 3, 1, // -z
            4, 5, 7, 4, 7, 6, // +z
            0, 4, 6, 0, 6, 2, // -x
            1, 3, 7, 1, 7, 5, // +x
        ];
        return new NavMeshSource(v, idx, kind, area);
    }

    /// <summary>A flat quad at height <paramref name="y"/> covering [min, max] in x and z.</summary>
    public static NavMeshSource Quad(float minX, float minZ, float maxX, float maxZ, float y, NavMeshSourceKind kind = NavMeshSourceKind.Surface, int area = NavAreas.Walkable)
    {
        Vector3[] v = [new(minX, y, minZ), new(maxX, y, minZ), new(maxX, y, maxZ), new(minX, y, maxZ)];
        return new NavMeshSource(v, [0, 2, 1, 0, 3, 2], kind, area);
    }
}
