using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// Draws one frame: the world through a camera, then the interface on top. The render system
/// decides what is visible and in what order; a backend only draws what it is given.
/// </summary>
public interface IRenderBackend : IDisposable
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Dots per inch of the screen; 0 when unknown.</summary>
    float Dpi { get; }

    void BeginFrame(Color clear);

    /// <summary>
    /// Starts the sun's shadow map over a square of twice <paramref name="halfSize"/> around
    /// <paramref name="focus"/>; the next world drawn is shadowed by what is drawn until <see cref="EndShadows"/>.
    /// </summary>
    void BeginShadows(Vector3 focus, float halfSize, Lighting lighting);

    void DrawShadowCasters(Mesh mesh, ReadOnlySpan<Matrix4x4> placements);

    void EndShadows();

    void BeginWorld(CameraView camera, Lighting lighting);

    /// <summary>Draws one mesh once per placement (world matrices in the game's frame).</summary>
    void DrawInstances(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements);

    /// <summary>A camera-facing square of <paramref name="size"/> world units (particles); no texture draws a soft dot.</summary>
    void DrawBillboard(Texture2D? texture, Vector3 position, float size, Color color);

    void EndWorld();

    /// <summary>
    /// Draws the part <paramref name="source"/> (0..1 of the texture, y down) of a texture, or a
    /// plain colour without one, into a screen rectangle.
    /// </summary>
    void DrawImage(Texture2D? texture, Rect destination, Rect source, Color color);

    /// <summary>One line of text with its top-left corner at <paramref name="position"/>, <paramref name="size"/> pixels tall.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    void EndFrame();

    /// <summary>Waits until the GPU has done everything asked of it so far (to time a pass); nothing without one.</summary>
    void Finish()
    {
    }

    /// <summary>Writes the last drawn frame as a PNG; false (with the reason logged by the caller) when it cannot.</summary>
    bool SaveScreenshot(string path);
}
