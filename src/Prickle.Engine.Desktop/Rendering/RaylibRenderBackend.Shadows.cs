/*
 * Renders depth as seen from the sun into a square texture and hands it to the surface shader.
 * BeginShadows opens the pass, DrawShadowCasters runs inside it, and EndShadows closes it and sets
 * _shadowsReady. The pass has to end before BeginWorld, which calls BindShadows; EndWorld clears
 * the flag again, so a world drawn without a new pass gets no shadows. The first pass creates the
 * map, and later ones reuse it.
 */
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

    public void BeginShadows(Vector3 focus, float halfSize, Lighting lighting)
    {
        EnsureShadowMap();
        Raylib.BeginTextureMode(_shadowMap);
        Rlgl.ClearScreenBuffers();
        // Must come before BeginMode3D, which builds the projection from these planes. With a
        // halfSize of 20 the eye stands 40 from the focus and the far plane lies at 80, so the
        // focus sits mid-depth.
        Rlgl.SetClipPlanes(0.1, halfSize * 4);
        var sun = Vector3.Normalize(lighting.SunDirection);
        // A view direction almost parallel to its up vector leaves the sideways axis undefined, so
        // a near-vertical sun takes Z as up.
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = focus - sun * halfSize * 2;
        Raylib.BeginMode3D(new Camera3D(GlFrame.Point(eye), GlFrame.Point(focus), GlFrame.Point(up), halfSize * 2, CameraProjection.Orthographic));
        // Raylib's own matrices for this view, in its convention, as the surface shader reads them
        _lightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    public void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements)
    {
        if (placements.IsEmpty)
            return;
        var count = ToGl(placements);
        fixed (Matrix4x4* m = _scratch)
            Raylib.DrawMeshInstanced(MeshOf(mesh), _depthMaterial, m, count);
    }

    public void EndShadows()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        _shadowsReady = true;
    }

    /// <summary>Hands the shadow map to the surface shader for the world about to be drawn.</summary>
    private void BindShadows(Lighting lighting)
    {
        SetFloat(_locShadowOn, _shadowsReady ? 1f : 0f);
        SetFloat(_locShadowStrength, lighting.ShadowStrength);
        if (_shadowsReady)
            Raylib.SetShaderValueMatrix(_shader, _locLightVP, _lightViewProjection);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _shadowsReady ? _shadowMap.Depth : default;
    }

    private void EnsureShadowMap()
    {
        if (_shadowMap.Id != 0)
            return;
        var fbo = Rlgl.LoadFramebuffer();
        // False asks for a texture instead of a renderbuffer, because the surface shader has to
        // sample the depth.
        var depth = Rlgl.LoadTextureDepth(ShadowMapSize, ShadowMapSize, false);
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
