using Prickle.Engine.Rendering;
using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Prickle.Engine.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    private const int ShadowMapSize = 2048;
    private RenderTexture2D _shadowMap;
    private Matrix4x4 _lightViewProjection;
    private bool _shadowsReady;
    private Vector3 _shadowFocus, _shadowRight, _shadowUp;
    private float _shadowHalf;

    public void BeginShadows(Vector3 focus, float halfSize, Lighting lighting)
    {
        EnsureShadowMap();
        Raylib.BeginTextureMode(_shadowMap);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(0.1, halfSize * 4);
        var sun = Vector3.Normalize(lighting.SunDirection);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = focus - sun * halfSize * 2;
        Raylib.BeginMode3D(new Camera3D(GlFrame.Point(eye), GlFrame.Point(focus), GlFrame.Point(up), halfSize * 2, CameraProjection.Orthographic));
        _shadowFocus = focus;
        _shadowHalf = halfSize;
        _shadowRight = Vector3.Normalize(Vector3.Cross(sun, up));
        _shadowUp = Vector3.Cross(_shadowRight, sun);
        // Raylib's own matrices for this view, in its convention, as the surface shader reads them
        _lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    public void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements)
    {
        if (!placements.IsEmpty)
            Enqueue(MeshOf(mesh), placements, default);
    }

    public void EndShadows()
    {
        DrawQueue(surface: false);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        _shadowsReady = true;
    }

    /// <summary>
    /// Whether any placement of the mesh can reach the shadowed square (in the sun's view, where the
    /// map is square): a draw that cannot takes the variant that never reads the map.
    /// </summary>
    private bool ReachesShadows(Mesh mesh, ReadOnlySpan<Matrix4x4> placements)
    {
        if (!_shadowsReady)
            return false;
        var local = mesh.Bounds;
        foreach (var placement in placements)
        {
            var centre = Vector3.Transform(local.Center, placement) - _shadowFocus;
            var scale = MathF.Max(placement.M11 * placement.M11 + placement.M12 * placement.M12 + placement.M13 * placement.M13,
                MathF.Max(placement.M21 * placement.M21 + placement.M22 * placement.M22 + placement.M23 * placement.M23,
                    placement.M31 * placement.M31 + placement.M32 * placement.M32 + placement.M33 * placement.M33));
            var reach = _shadowHalf + local.Extents.Length() * MathF.Sqrt(scale);
            if (MathF.Abs(Vector3.Dot(centre, _shadowRight)) < reach && MathF.Abs(Vector3.Dot(centre, _shadowUp)) < reach)
                return true;
        }
        return false;
    }

    private void EnsureShadowMap()
    {
        if (_shadowMap.Id != 0)
            return;
        var fbo = Rlgl.LoadFramebuffer();
        // 16 bits step 0.6 mm over the sun's 40 m of depth, far under the 2.4 cm the surface shader
        // leaves between a surface and its own shadow: the same shadows in half the memory (8 MB)
        var depth = GlDepth16.Make(ShadowMapSize, ShadowMapSize);
        if (depth == 0)
            depth = Rlgl.LoadTextureDepth(ShadowMapSize, ShadowMapSize, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _shadowMap = new RenderTexture2D
        {
            Id = fbo,
            // no colour is drawn; the size tells Raylib the viewport
            Texture = new RlTexture { Width = ShadowMapSize, Height = ShadowMapSize },
            Depth = new RlTexture { Id = depth, Width = ShadowMapSize, Height = ShadowMapSize, Mipmaps = 1 },
        };
    }

    private void UnloadShadowMap()
    {
        if (_shadowMap.Id == 0)
            return;
        Rlgl.UnloadTexture(_shadowMap.Depth.Id);
        Rlgl.UnloadFramebuffer(_shadowMap.Id);
        _shadowMap = default;
    }
}
