using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// Triangle geometry as plain arrays in the game's left-handed frame. A triangle's front is the side
/// that <c>Vector3.Cross(b - a, c - a)</c> points to; only the render backend converts that for the GPU.
/// </summary>
public sealed class Mesh
{
    /// <summary>The GPU index format is 16-bit, so one mesh holds at most this many vertices.</summary>
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color32[] colors, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uv);
        ArgumentNullException.ThrowIfNull(colors);
        ArgumentNullException.ThrowIfNull(triangles);
        if (vertices.Length > MaxVertices)
            throw new ArgumentException($"mesh '{name}' has {vertices.Length} vertices, more than {MaxVertices}");
        if (normals.Length != vertices.Length || uv.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': every vertex needs a normal, a uv and a colour");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': index count {triangles.Length} is not a multiple of 3");
        foreach (var i in triangles)
        {
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"mesh '{name}': index {i} is outside its {vertices.Length} vertices");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uv = uv;
        Colors = colors;
        Triangles = triangles;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uv { get; }

    public Color32[] Colors { get; }

    public int[] Triangles { get; }

    public int TriangleCount => Triangles.Length / 3;

    public Bounds Bounds { get; }
}
