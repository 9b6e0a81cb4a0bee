using Prickle.Engine.Rendering;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;
using Prickle.Engine.Mathematics;
using Color = Prickle.Engine.Mathematics.Color;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// Draws through Raylib into the open window. Meshes and textures go to the GPU the first time they
/// are drawn and stay there until the backend is disposed. World drawing is in
/// RaylibRenderBackend.World.cs, the interface and text in RaylibRenderBackend.Interface.cs.
/// </summary>
public sealed unsafe partial class RaylibRenderBackend : IRenderBackend
{
    private readonly Dictionary<Mesh, RlMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, RlTexture> _textures = new(ReferenceEqualityComparer.Instance);
    // the surface shader's variants by what a draw needs: a texture (1), the shadow map (2)
    private readonly SurfaceShader[] _surfaces = new SurfaceShader[4];
    private readonly SurfaceShader _depth;
    private readonly RlTexture _white;
    private readonly RlTexture _dot;
    private Camera3D _camera;
    private float _dpi;
    private (int, int) _dpiSize;
    private double _dpiAsked = double.NegativeInfinity;
    private Matrix4x4[] _scratch = new Matrix4x4[256];

    /// <param name="fontData">A font file's bytes, with the glyphs the game shows (Latin and Cyrillic).</param>
    /// <param name="fontType">Its kind as a file extension, such as ".ttf".</param>
    public RaylibRenderBackend(byte[] fontData, string fontType)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        ArgumentException.ThrowIfNullOrEmpty(fontType);
        _fontData = fontData;
        _fontType = fontType;
        // a font that cannot be read shows at once, not in the middle of a frame
        FontFor(FontSizes[0]);
        for (var i = 0; i < _surfaces.Length; i++)
            _surfaces[i] = new SurfaceShader(((i & 1) != 0 ? RaylibShaders.Textured : "") + ((i & 2) != 0 ? RaylibShaders.Shadowed : ""), RaylibShaders.Fragment);
        _depth = new SurfaceShader(RaylibShaders.Depth, RaylibShaders.DepthFragment);
        _white = Upload(new Texture2D("white", 1, 1, [new Color32(255, 255, 255)]));
        _dot = Upload(SoftDot());
    }

    public int ScreenWidth => Raylib.GetScreenWidth();

    public int ScreenHeight => Raylib.GetScreenHeight();

    /// <summary>
    /// Asked of the monitor again only when the window's size changes or a second has passed: each
    /// question is a round trip to the display server, which waits behind the last frame's picture.
    /// </summary>
    public float Dpi
    {
        get
        {
            var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var now = Raylib.GetTime();
            if (size != _dpiSize || now - _dpiAsked > 1.0)
            {
                var monitor = Raylib.GetCurrentMonitor();
                var mm = Raylib.GetMonitorPhysicalWidth(monitor);
                _dpi = mm > 0 ? Raylib.GetMonitorWidth(monitor) / (mm / 25.4f) : 0f;
                _dpiSize = size;
                _dpiAsked = now;
            }
            return _dpi;
        }
    }

    public void BeginFrame(Color clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRl(clear));
    }

    public void EndFrame() => Raylib.EndDrawing();

    public void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        GlFinish.Wait();
    }

    public bool SaveScreenshot(string path)
    {
        // the interface is still in Raylib's batch until it is flushed
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return PngFile.Write(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values)
            Raylib.UnloadTexture(texture);
        UnloadFonts();
        Raylib.UnloadTexture(_white);
        Raylib.UnloadTexture(_dot);
        foreach (var surface in _surfaces)
            surface.Dispose();
        _depth.Dispose();
        UnloadShadowMap();
        UnloadPlacementBuffers();
        _meshes.Clear();
        _textures.Clear();
    }

    private RlTexture TextureOf(Texture2D? texture)
    {
        if (texture is null)
            return _white;
        if (!_textures.TryGetValue(texture, out var t))
        {
            t = Upload(texture);
            _textures[texture] = t;
        }
        return t;
    }

    private static RlTexture Upload(Texture2D texture)
    {
        RlTexture t;
        // The pixels need to stay pinned only for the load, which copies them to the GPU. They
        // must hold Width × Height entries, because Raylib reads that many through the bare
        // pointer.
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Repeat)
        {
            // Passed by ref because Raylib records the new mipmap count in t, and SetTextureFilter
            // below reads that count when it sets up trilinear filtering.
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        }
        else
        {
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        }
        // Not smooth gives Point, smooth and repeating gives Trilinear, and smooth alone gives
        // Bilinear, since only repeating textures have the mipmaps that trilinear blends between.
        Raylib.SetTextureFilter(t, !texture.Smooth ? TextureFilter.Point : texture.Repeat ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return t;
    }

    private RlMesh MeshOf(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var m))
            return m;
        m = Upload(mesh);
        _meshes[mesh] = m;
        return m;
    }

    /// <summary>
    /// Puts a mesh on the GPU in OpenGL's frame, as every draw of this backend expects it. The copy
    /// Raylib keeps in main memory is released once uploaded unless <paramref name="keepCopy"/> asks
    /// for it (Raylib's own mesh calls read it; this backend's draws do not).
    /// </summary>
    public static RlMesh Upload(Mesh mesh, bool keepCopy = false)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var m = new RlMesh(mesh.Vertices.Length, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        mesh.Vertices.CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(m.NormalsAs<Vector3>());
        mesh.Uv.CopyTo(m.TexCoordsAs<Vector2>());
        mesh.Colors.CopyTo(m.ColorsAs<Color32>());
        var indices = m.IndicesAs<ushort>();
        var tris = mesh.Triangles;
        // the z mirror in every model matrix turns triangles over; reversing them turns them back
        for (var i = 0; i < tris.Length; i += 3)
        {
            indices[i] = (ushort)tris[i];
            indices[i + 1] = (ushort)tris[i + 2];
            indices[i + 2] = (ushort)tris[i + 1];
        }
        Raylib.UploadMesh(ref m, false);
        if (!keepCopy)
        {
            Raylib.MemFree(m.Vertices);
            Raylib.MemFree(m.Normals);
            Raylib.MemFree(m.TexCoords);
            Raylib.MemFree(m.Colors);
            Raylib.MemFree(m.Indices);
            m.Vertices = m.Normals = m.TexCoords = null;
            m.Colors = null;
            m.Indices = null;
        }
        return m;
    }

    private static Texture2D SoftDot()
    {
        const int size = 32;
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the centre as a share of the radius, measured at pixel centres so
                // the dot is symmetric. Pixel (15, 15) gives about 0.044 and, through the squared
                // falloff, alpha 232; the corner (0, 0) gives about 1.37, which the clamp turns
                // into alpha 0.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(a * a * 255));
            }
        }
        return new Texture2D("soft dot", size, size, pixels);
    }

    private static RlColor ToRl(Color c)
    {
        var b = c.ToColor32();
        return new RlColor(b.R, b.G, b.B, b.A);
    }
}
