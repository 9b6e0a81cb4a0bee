using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Toolkit;

/// <summary>
/// Collects triangles from primitives, each placed by <see cref="Transform"/> and painted with
/// <see cref="Color"/>, and builds one <see cref="Mesh"/>. Triangles are turned to face along their
/// vertices' normals, so every primitive comes out facing outward whatever the transform.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color32> _colors = [];
    private readonly List<int> _triangles = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;

    /// <summary>Colour given to vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of geometry added from now on (System.Numerics row-vector order).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _triangles.Count / 3;

    /// <summary>Adds one vertex, placed by <see cref="Transform"/>; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uv.Add(uv);
        _colors.Add(Color.ToColor32());
        return _vertices.Count - 1;
    }

    /// <summary>
    /// Adds a triangle, turned so its front faces where its vertices' normals point; a triangle
    /// of no area (the poles of a sphere) is dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = _vertices[a];
        var face = Vector3.Cross(_vertices[b] - pa, _vertices[c] - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var n = _normals[a] + _normals[b] + _normals[c];
        _triangles.Add(a);
        if (Vector3.Dot(face, n) >= 0f)
        {
            _triangles.Add(b);
            _triangles.Add(c);
        }
        else
        {
            _triangles.Add(c);
            _triangles.Add(b);
        }
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds another mesh as it is, placed by <paramref name="placement"/> and then <see cref="Transform"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var saved = Transform;
        Transform = placement * saved;
        var start = _vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            AddVertex(mesh.Vertices[i], mesh.Normals[i], mesh.Uv[i]);
            _colors[^1] = mesh.Colors[i];
        }
        // a mirroring placement turns every triangle inside out unless its order flips too
        var mirrored = Transform.GetDeterminant() < 0f;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            _triangles.Add(start + mesh.Triangles[i]);
            _triangles.Add(start + mesh.Triangles[i + (mirrored ? 2 : 1)]);
            _triangles.Add(start + mesh.Triangles[i + (mirrored ? 1 : 2)]);
        }
        Transform = saved;
        return this;
    }

    /// <summary>Joins meshes, each at its placement, into one (fewer draws for static dressing).</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var b = new MeshBuilder();
        foreach (var (mesh, placement) in parts)
            b.Append(mesh, placement);
        return b.Build(name);
    }

    /// <summary>Repaints vertices from <paramref name="fromVertex"/> on by their position.</summary>
    public MeshBuilder ColorBy(Func<Vector3, Color> colorAt, int fromVertex = 0)
    {
        ArgumentNullException.ThrowIfNull(colorAt);
        for (var i = fromVertex; i < _vertices.Count; i++)
            _colors[i] = colorAt(_vertices[i]).ToColor32();
        return this;
    }

    /// <summary>Gives vertices from <paramref name="fromVertex"/> on new texture coordinates by their position.</summary>
    public MeshBuilder MapBy(Func<Vector3, Vector2> uvAt, int fromVertex = 0)
    {
        ArgumentNullException.ThrowIfNull(uvAt);
        for (var i = fromVertex; i < _vertices.Count; i++)
            _uv[i] = uvAt(_vertices[i]);
        return this;
    }

    /// <summary>
    /// Moves vertices from <paramref name="fromVertex"/> on by up to <paramref name="amount"/>, drawn
    /// from their position and the seed, so vertices at one place move together and seams stay shut.
    /// </summary>
    public MeshBuilder Jitter(float amount, ulong seed, int fromVertex = 0)
    {
        for (var i = fromVertex; i < _vertices.Count; i++)
        {
            var p = _vertices[i];
            var key = seed ^ Quantize(p.X) ^ (Quantize(p.Y) * 0x9E3779B97F4A7C15UL) ^ (Quantize(p.Z) * 0xC2B2AE3D27D4EB4FUL);
            var rng = new SeededRandom(key);
            _vertices[i] = p + new Vector3(rng.Range(-amount, amount), rng.Range(-amount, amount), rng.Range(-amount, amount));
        }
        return this;
    }

    /// <summary>
    /// Builds the mesh. <paramref name="flat"/> gives every triangle its own vertices and face normal:
    /// the faceted low-poly look, at three vertices per triangle.
    /// </summary>
    public Mesh Build(string name, bool flat = false)
    {
        if (!flat)
            return new Mesh(name, [.. _vertices], [.. _normals], [.. _uv], [.. _colors], [.. _triangles]);
        var n = _triangles.Count;
        var vertices = new Vector3[n];
        var normals = new Vector3[n];
        var uv = new Vector2[n];
        var colors = new Color32[n];
        var triangles = new int[n];
        for (var i = 0; i < n; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Normalize(Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]));
            for (var k = 0; k < 3; k++)
            {
                var src = _triangles[i + k];
                vertices[i + k] = _vertices[src];
                normals[i + k] = face;
                uv[i + k] = _uv[src];
                colors[i + k] = _colors[src];
                triangles[i + k] = i + k;
            }
        }
        return new Mesh(name, vertices, normals, uv, colors, triangles);
    }

    private static ulong Quantize(float v) => unchecked((ulong)(long)MathF.Round(v * 1e4f));
}
