/*
 * Holds a triangle list and turns it into mesh geometry: SetMesh swaps both lists and calls
 * Reshape, while BuildGeometry bakes the scale into a new vertex array.
 */
using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>Triangles in the object's own axes; for static ground and props, or kinematic movers.</summary>
public sealed class MeshCollider : Collider
{
    private IReadOnlyList<Vector3> vertices = [];
    private IReadOnlyList<int> indices = [];

    public IReadOnlyList<Vector3> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    /// <summary>
    /// Both lists are kept by reference, so later edits to them show through Vertices and Indices
    /// without a Reshape.
    /// </summary>
    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> meshIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshIndices);
        // Six indices pass and seven throw, before either field has changed.
        if (meshIndices.Count % 3 != 0)
            throw new ArgumentException("Triangle indices come in threes.", nameof(meshIndices));
        vertices = meshVertices;
        indices = meshIndices;
        Reshape();
    }

    protected override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var scaled = new Vector3[vertices.Count];
        for (var i = 0; i < scaled.Length; i++)
            scaled[i] = vertices[i] * scale;
        return new ColliderGeometry.Mesh(scaled, indices);
    }
}
