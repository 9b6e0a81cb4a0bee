using Prickle.Engine.Rendering;
using System.Numerics;
using Raylib_cs;
using Prickle.Engine.Mathematics;
using Color = Prickle.Engine.Mathematics.Color;

namespace Prickle.Engine.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    public void BeginWorld(CameraView camera, Lighting lighting)
    {
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        _camera = new Camera3D(
            GlFrame.Point(camera.Position),
            GlFrame.Point(camera.Position + camera.Forward),
            GlFrame.Point(camera.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Raylib.BeginMode3D(_camera);
        SetVec3(_locSun, GlFrame.Point(Vector3.Normalize(lighting.SunDirection)));
        SetVec3(_locSunColor, Rgb(lighting.SunColor));
        SetVec3(_locSky, Rgb(lighting.SkyAmbient));
        SetVec3(_locGround, Rgb(lighting.GroundAmbient));
        SetVec3(_locFog, Rgb(lighting.FogColor));
        SetFloat(_locFogDensity, lighting.FogDensity);
        SetVec3(_locCamera, GlFrame.Point(camera.Position));
        BindShadows(lighting);
        BindWind(lighting);
        BindGrade(lighting);
    }

    public void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
    {
        if (placements.IsEmpty)
            return;
        var count = ToGl(placements);
        var gpuMesh = MeshOf(mesh);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(material.MainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(material.Color);
        SetFloat(_locLit, material.Lit ? 1f : 0f);
        SetFloat(_locFogged, material.Fogged ? 1f : 0f);
        SwayOf(material);
        if (material.Transparent)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
        }
        fixed (Matrix4x4* m = _scratch)
            Raylib.DrawMeshInstanced(gpuMesh, _material, m, count);
        if (material.Transparent)
            Rlgl.EnableDepthMask();
    }

    public void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color)
    {
        Rlgl.DisableDepthMask();
        Raylib.DrawBillboard(_camera, texture is null ? _dot : TextureOf(texture), GlFrame.Point(position), size, ToRl(color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void EndWorld()
    {
        Raylib.EndMode3D();
        _shadowsReady = false;
    }

    /// <summary>Converts placements into the scratch array as Raylib wants them; returns how many.</summary>
    private int ToGl(ReadOnlySpan<Matrix4x4> placements)
    {
        if (_scratch.Length < placements.Length)
            _scratch = new Matrix4x4[Math.Max(placements.Length, _scratch.Length * 2)];
        for (var i = 0; i < placements.Length; i++)
            _scratch[i] = GlFrame.Model(placements[i]);
        return placements.Length;
    }

    // the pointer overloads: the generic ones go through a copy the frame loop does not need
    private void SetVec3(int location, Vector3 value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);

    private void SetFloat(int location, float value) =>
        Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
