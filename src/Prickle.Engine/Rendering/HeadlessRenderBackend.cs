using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>Draws nothing; counts what it was asked to draw and keeps the frame's texts for tests.</summary>
public sealed class HeadlessRenderBackend : IRenderBackend
{
    private readonly List<string> _texts = [];

    public HeadlessRenderBackend(int width = 1280, int height = 720, float dpi = 96f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float Dpi { get; set; }

    /// <summary>Draw calls of the last frame: one per batch of instances.</summary>
    public int DrawCalls { get; private set; }

    public int InstancesDrawn { get; private set; }

    public int TrianglesDrawn { get; private set; }

    public int ImagesDrawn { get; private set; }

    public int BillboardsDrawn { get; private set; }

    /// <summary>Shadow casters drawn into the shadow map in the last frame.</summary>
    public int ShadowCastersDrawn { get; private set; }

    /// <summary>The light and air the last world was drawn in.</summary>
    public Lighting Lighting { get; private set; }

    /// <summary>The texts drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> Texts => _texts;

    public void BeginFrame(Color clear)
    {
        DrawCalls = InstancesDrawn = TrianglesDrawn = ImagesDrawn = BillboardsDrawn = ShadowCastersDrawn = 0;
        _texts.Clear();
    }

    public void BeginShadows(Vector3 focus, float halfSize, Lighting lighting)
    {
    }

    public void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements) => ShadowCastersDrawn += placements.Length;

    public void EndShadows()
    {
    }

    public void BeginWorld(CameraView camera, Lighting lighting) => Lighting = lighting;

    public void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
    {
        DrawCalls++;
        InstancesDrawn += placements.Length;
        TrianglesDrawn += mesh.TriangleCount * placements.Length;
    }

    public void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color) => BillboardsDrawn++;

    public void EndWorld()
    {
    }

    public void DrawImage(Texture2D? texture, Rect destination, Rect source, Color color) => ImagesDrawn++;

    public void DrawText(string text, Vector2 position, float size, Color color) => _texts.Add(text);

    /// <summary>A stand-in for real glyph widths: about what a sans-serif face measures on average.</summary>
    public Vector2 MeasureText(string text, float size) => new((text?.Length ?? 0) * size * 0.55f, size);

    public void EndFrame()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
