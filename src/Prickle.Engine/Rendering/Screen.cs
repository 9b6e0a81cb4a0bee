namespace Prickle.Engine.Rendering;

/// <summary>The size and density of the screen the game draws to, refreshed by the render system every frame.</summary>
public sealed class Screen
{
    public int Width { get; internal set; } = 1280;

    public int Height { get; internal set; } = 720;

    /// <summary>Dots per inch; 0 when the display does not say.</summary>
    public float Dpi { get; internal set; }
}
