using System.Numerics;

namespace Prickle.Engine.Physics;

/// <summary>The shape of a collider in its own axes, already scaled.</summary>
public abstract record ColliderGeometry
{
    private ColliderGeometry()
    {
    }

    /// <summary>A box of full edge lengths <paramref name="Size"/>.</summary>
    public sealed record Box(Vector3 Size) : ColliderGeometry;

    public sealed record Sphere(float Radius) : ColliderGeometry;

    /// <summary>An upright capsule (along its own y) of total <paramref name="Height"/>, ends included.</summary>
    public sealed record Capsule(float Radius, float Height) : ColliderGeometry;

    /// <summary>Triangles in the collider's own axes; static or kinematic bodies only.</summary>
    public sealed record Mesh(IReadOnlyList<Vector3> Vertices, IReadOnlyList<int> Indices) : ColliderGeometry;

    /// <summary>
    /// A height field: <paramref name="Heights"/> holds (<paramref name="Columns"/> + 1) × (<paramref name="Rows"/> + 1)
    /// samples row by row (z outer, x inner), spaced <paramref name="CellSize"/> apart from the collider's origin.
    /// </summary>
    public sealed record HeightField(float[] Heights, int Columns, int Rows, float CellSize) : ColliderGeometry
    {
        public float HeightAt(int x, int z) => Heights[z * (Columns + 1) + x];

        /// <summary>The field as triangles, two per cell.</summary>
        public Mesh ToMesh()
        {
            if (Heights.Length != (Columns + 1) * (Rows + 1))
                throw new ArgumentException("A height field needs (columns + 1) × (rows + 1) samples.");
            var vertices = new Vector3[Heights.Length];
            for (var z = 0; z <= Rows; z++)
            {
                for (var x = 0; x <= Columns; x++)
                    vertices[z * (Columns + 1) + x] = new Vector3(x * CellSize, HeightAt(x, z), z * CellSize);
            }
            var indices = new int[Columns * Rows * 6];
            var k = 0;
            for (var z = 0; z < Rows; z++)
            {
                for (var x = 0; x < Columns; x++)
                {
                    var i = z * (Columns + 1) + x;
                    var up = i + Columns + 1;
                    // Counter-clockwise seen from above, so the faces' cross product points up.
                    indices[k++] = i;
                    indices[k++] = up;
                    indices[k++] = i + 1;
                    indices[k++] = i + 1;
                    indices[k++] = up;
                    indices[k++] = up + 1;
                }
            }
            return new Mesh(vertices, indices);
        }
    }
}
