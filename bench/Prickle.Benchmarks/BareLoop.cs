/*
 * Replays a recorded set of draws through raylib alone and times each frame. Add turns meshes,
 * textures and placements into a list of ready draws up front, so Frame has no conversion left to
 * do per placement, only the draw call. View sets the camera Frame uses, so both it and Add come
 * first. Construction, Add and Dispose create or free GPU resources, so the window must be open
 * around them.
 */
using System.Numerics;
using Prickle.Engine.Rendering;
using Raylib_cs;
using Mesh = Prickle.Engine.Rendering.Mesh;
using Material = Prickle.Engine.Rendering.Material;
using Texture2D = Prickle.Engine.Rendering.Texture2D;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Prickle.Benchmarks;

/// <summary>
/// The window library on its own: the meshes and placements of one recorded meadow frame, each
/// placement drawn with the library's plain mesh call and its default material (its own shader,
/// the texture and colour, no light, fog or shadow), from the meadow's camera. What the same
/// triangles over the same pixels cost without our engine, shader or passes.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly List<(RlMesh Mesh, RlTexture Texture, Raylib_cs.Color Color, Matrix4x4[] Models)> _draws = [];
    /// <summary>
    /// Keyed by reference, so a mesh added in several batches is uploaded once and Dispose frees it
    /// once.
    /// </summary>
    private readonly Dictionary<Mesh, RlMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, RlTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly RlTexture _white;
    private RlMaterial _material;
    private Camera3D _camera;

    public BareLoop()
    {
        _material = Raylib.LoadMaterialDefault();
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public int Triangles { get; private set; }

    public int Draws { get; private set; }

    public void View(CameraView view) =>
        _camera = new Camera3D(Gl(view.Position), Gl(view.Position + view.Forward), Gl(view.Up), view.FieldOfView, CameraProjection.Perspective);

    public void Add(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
            _meshes[mesh] = gpu = Engine.Desktop.Rendering.RaylibRenderBackend.Upload(mesh, keepCopy: true);
        var models = new Matrix4x4[placements.Length];
        // The mirror comes after the placement, so it flips world Z just as Gl does for the
        // camera; the two must agree. The transpose turns the row-vector layout of System.Numerics
        // into the column-vector one raylib reads: a translation of (2, 0, 5) in M41 to M43
        // becomes (2, 0, -5) and ends in M14, M24 and M34.
        for (var i = 0; i < models.Length; i++)
            models[i] = Matrix4x4.Transpose(placements[i] * MirrorZ);
        var c = material.Color.ToColor32();
        _draws.Add((gpu, TextureOf(material.MainTexture), new Raylib_cs.Color(c.R, c.G, c.B, c.A), models));
        // A mesh of 12 triangles at 50 placements adds 600 here and 50 to Draws; repeated calls
        // accumulate.
        Triangles += mesh.TriangleCount * placements.Length;
        Draws += placements.Length;
    }

    /// <summary>The 3D part of the last frame, waited for, when <see cref="Frame(Engine.Mathematics.Color, Action?)"/> was asked to time it.</summary>
    public double WorldSeconds { get; private set; }

    public double PresentSeconds { get; private set; }

    public void Frame(Engine.Mathematics.Color clear) => Frame(clear, null);

    public void Frame(Engine.Mathematics.Color clear, Action? finish)
    {
        var c = clear.ToColor32();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(c.R, c.G, c.B, c.A));
        // Called before the clock starts, so that work still queued is not charged to the 3D part;
        // the second call below waits for the draws themselves. Without a callback WorldSeconds
        // keeps its earlier value.
        finish?.Invoke();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginMode3D(_camera);
        foreach (var (mesh, texture, color, models) in _draws)
        {
            // Maps points at one native array shared by all the draws, so texture and colour are
            // both rewritten before each batch.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            foreach (var model in models)
                Raylib.DrawMesh(mesh, _material, model);
        }
        Raylib.EndMode3D();
        if (finish is not null)
        {
            finish();
            WorldSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        var swap = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        PresentSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(swap).TotalSeconds;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        Raylib.UnloadTexture(_white);
    }

    private RlTexture TextureOf(Texture2D? texture)
    {
        if (texture is null)
            return _white;
        if (_textures.TryGetValue(texture, out var t))
            return t;
        // The image borrows the managed pixels, pinned only until the upload returns, so it must
        // not go through UnloadImage, which would free memory raylib does not own.
        fixed (Engine.Mathematics.Color32* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        _textures[texture] = t;
        return t;
    }

    private static Vector3 Gl(Vector3 game) => new(game.X, game.Y, -game.Z);
}
