using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Toolkit;

/// <summary>Paints an RGBA image in layers (fills, noise, speckles, shapes), deterministic from its seed.</summary>
public sealed class TexturePainter
{
    private readonly Color[] _pixels;
    private SeededRandom _random;
    private readonly ValueNoise _noise;

    public TexturePainter(int width, int height, ulong seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        _random = new SeededRandom(seed);
        _noise = new ValueNoise(seed * 31 + 7);
    }

    public int Width { get; }

    public int Height { get; }

    public Color this[int x, int y] => _pixels[y * Width + x];

    public TexturePainter Fill(Color color)
    {
        Array.Fill(_pixels, color);
        return this;
    }

    /// <summary>Top-to-bottom blend from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public TexturePainter VerticalGradient(Color top, Color bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, Height == 1 ? 0f : (float)y / (Height - 1));
            for (var x = 0; x < Width; x++)
                _pixels[y * Width + x] = c;
        }
        return this;
    }

    /// <summary>Blends toward <paramref name="color"/> by tiling fractal noise, up to <paramref name="strength"/>.</summary>
    public TexturePainter Noise(Color color, int cells, int octaves = 3, float strength = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var n = _noise.Fractal((float)x * cells / Width, (float)y * cells / Height, cells, octaves);
                Blend(x, y, color, n * strength);
            }
        }
        return this;
    }

    /// <summary>Scatters <paramref name="count"/> soft dots with radii in the given range (wrapping at the edges).</summary>
    public TexturePainter Speckles(Color color, int count, float minRadius, float maxRadius)
    {
        for (var i = 0; i < count; i++)
        {
            var cx = _random.Range(0f, Width);
            var cy = _random.Range(0f, Height);
            var r = _random.Range(minRadius, maxRadius);
            Disc(new Vector2(cx, cy), r, color, softness: 0.5f, wrap: true);
        }
        return this;
    }

    /// <summary>Horizontal bands every <paramref name="spacing"/> pixels, wobbling by noise (bark, planks).</summary>
    public TexturePainter Stripes(Color color, float spacing, float width, float wobble)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var offset = (_noise.Sample(x * 4f / Width, y * 4f / Height, 4) - 0.5f) * wobble;
                var d = MathF.Abs(((y + offset) % spacing + spacing) % spacing - spacing * 0.5f);
                var a = Math.Clamp(1f - (d - width * 0.5f), 0f, 1f);
                Blend(x, y, color, a);
            }
        }
        return this;
    }

    /// <summary>A filled circle with an antialiased edge; <paramref name="softness"/> 0..1 widens the fade.</summary>
    public TexturePainter Disc(Vector2 center, float radius, Color color, float softness = 0f, bool wrap = false)
    {
        var fade = MathF.Max(1f, radius * softness);
        var reach = (int)MathF.Ceiling(radius + 1);
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var x = (int)MathF.Floor(center.X) + dx;
                var y = (int)MathF.Floor(center.Y) + dy;
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center);
                var a = Math.Clamp((radius - d) / fade + 0.5f, 0f, 1f);
                if (a <= 0f)
                    continue;
                if (wrap)
                {
                    x = ((x % Width) + Width) % Width;
                    y = ((y % Height) + Height) % Height;
                }
                else if (x < 0 || y < 0 || x >= Width || y >= Height)
                {
                    continue;
                }
                Blend(x, y, color, a);
            }
        }
        return this;
    }

    /// <summary>A rounded rectangle with an optional border: the look of interface panels and buttons.</summary>
    public TexturePainter RoundedRect(float x0, float y0, float x1, float y1, float radius, Color fill, Color border = default, float borderWidth = 0f)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(x1 - x0, y1 - y0) * 0.5f);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var q = Vector2.Abs(p - new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f)) - new Vector2((x1 - x0) * 0.5f - radius, (y1 - y0) * 0.5f - radius);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                var coverage = Math.Clamp(0.5f - outside, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var c = borderWidth > 0f ? Color.Lerp(fill, border, Math.Clamp(outside + borderWidth + 0.5f, 0f, 1f)) : fill;
                Blend(x, y, c, coverage);
            }
        }
        return this;
    }

    /// <summary>
    /// Fills the shape given by <paramref name="distance"/>: the signed distance in pixels from a pixel's
    /// centre to the shape's edge, below zero inside. The edge is antialiased over one pixel, so one
    /// outline paints cleanly at any image size.
    /// </summary>
    public TexturePainter Shape(Func<Vector2, float> distance, Color color)
    {
        ArgumentNullException.ThrowIfNull(distance);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0f)
                    Blend(x, y, color, coverage);
            }
        }
        return this;
    }

    public Texture2D Build(string name, bool repeat = false, bool smooth = true)
    {
        var pixels = new Color32[_pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = _pixels[i].ToColor32();
        return new Texture2D(name, Width, Height, pixels) { Repeat = repeat, Smooth = smooth };
    }

    // "over" compositing: on an opaque image it is a plain blend, on a clear sprite the painted
    // shape keeps its own colour at its soft edges
    private void Blend(int x, int y, Color color, float amount)
    {
        ref var p = ref _pixels[y * Width + x];
        var a = Math.Clamp(amount * color.A, 0f, 1f);
        var outA = a + p.A * (1f - a);
        if (outA <= 0f)
            return;
        var k = p.A * (1f - a);
        p = new Color((color.R * a + p.R * k) / outA, (color.G * a + p.G * k) / outA, (color.B * a + p.B * k) / outA, outA);
    }
}
