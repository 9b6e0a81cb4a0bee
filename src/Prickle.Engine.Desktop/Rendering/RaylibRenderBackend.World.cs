/*
 * Draws the 3D scene between BeginWorld and EndWorld. BeginWorld gives the lighting to each
 * surface variant, DrawInstances only queues, and the queue is drawn when a billboard or EndWorld
 * asks for it. Shadows have to be finished before BeginWorld, as _shadowsReady decides there and
 * in DrawInstances whether the map is used.
 */
using Prickle.Engine.Rendering;
using System.Numerics;
using Raylib_cs;
using Color = Prickle.Engine.Mathematics.Color;

namespace Prickle.Engine.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    public void BeginWorld(CameraView camera, Lighting lighting)
    {
        // Set before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        _camera = new Camera3D(
            GlFrame.Point(camera.Position),
            GlFrame.Point(camera.Position + camera.Forward),
            GlFrame.Point(camera.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
        Raylib.BeginMode3D(_camera);
        var sun = GlFrame.Point(Vector3.Normalize(lighting.SunDirection));
        var wind = lighting.WindTime % RaylibShaders.WindPeriod;
        foreach (var s in _surfaces)
        {
            s.Set(s.Sun, sun);
            s.Set(s.SunColor, Rgb(lighting.SunColor));
            s.Set(s.Sky, Rgb(lighting.SkyAmbient));
            s.Set(s.Ground, Rgb(lighting.GroundAmbient));
            s.Set(s.Fog, Rgb(lighting.FogColor));
            s.Set(s.FogDensity, lighting.FogDensity);
            s.Set(s.Camera, GlFrame.Point(camera.Position));
            s.Set(s.WindTime, wind);
            s.Set(s.ShadowOn, _shadowsReady ? 1f : 0f);
            s.Set(s.ShadowStrength, lighting.ShadowStrength);
            if (_shadowsReady)
                s.Set(s.LightVP, _lightViewProjection);
            s.Set(s.Wetness, lighting.Wetness);
            s.Set(s.Exposure, lighting.Exposure);
            s.Set(s.GradeTint, Rgb(lighting.GradeTint));
            s.Set(s.GradeGray, lighting.GradeGray);
        }
    }

    public void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
    {
        if (placements.IsEmpty)
            return;
        var c = material.Color;
        // The bits match the order the constructor builds _surfaces in: a textured mesh within the
        // shadowed square gets 1 | 2 = 3, an untextured one outside it 0.
        var variant = (material.MainTexture is null ? 0 : 1) | (ReachesShadows(mesh, placements) ? 2 : 0);
        var state = new DrawState(variant, TextureOf(material.MainTexture).Id, new Vector4(c.R, c.G, c.B, c.A),
            material.Lit ? 1f : 0f, material.Fogged ? 1f : 0f, material.Sway, material.Transparent);
        Enqueue(MeshOf(mesh), placements, state);
    }

    public void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color)
    {
        // Queued meshes go first, so their depth can hide the billboard. Raylib only batches the
        // quad, so the batch is flushed while depth writes are still off.
        DrawQueue(surface: true);
        Rlgl.DisableDepthMask();
        Raylib.DrawBillboard(_camera, texture is null ? _dot : TextureOf(texture), GlFrame.Point(position), size, ToRl(color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void EndWorld()
    {
        DrawQueue(surface: true);
        Raylib.EndMode3D();
        // Cleared only after the queue is drawn, since DrawQueue reads it to bind the map; a frame
        // without a shadow pass then reuses no old map.
        _shadowsReady = false;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
