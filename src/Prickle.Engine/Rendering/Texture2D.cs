using Prickle.Engine.Mathematics;
namespace Prickle.Engine.Rendering;

/// <summary>An RGBA image; row 0 is the top row.</summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
            throw new ArgumentException($"texture '{name}': {pixels.Length} pixels for {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Color32[] Pixels { get; }

    /// <summary>Smooth sampling for painted surfaces; off for crisp pixel sprites.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Repeat outside 0..1 (ground, bark) rather than clamp (sprites).</summary>
    public bool Repeat { get; init; }

    public Color32 this[int x, int y] => Pixels[y * Width + x];
}
