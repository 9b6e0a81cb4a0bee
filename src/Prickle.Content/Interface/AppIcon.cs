using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>
/// The game's icon: a hedgehog seen from the side, on a round patch of meadow. Every shape is drawn
/// in units of the icon's width, so each size is painted sharp rather than scaled.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes handed to the window, so the desktop picks one near its own.</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>The size of the PNG for desktop menus and launchers.</summary>
    public const int FileSize = 128;

    public static Texture2D Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        void Fill(Func<Vector2, float> shape, Color color) => painter.Shape(p => shape(p / size) * size, color);

        // the smallest sizes keep the eye and nose at least a pixel or so across
        var dot = 1.2f / size;
        Fill(p => Circle(p, new Vector2(0.5f, 0.5f), 0.48f), Palette.GrassDark);
        Fill(p => Circle(p, new Vector2(0.5f, 0.5f), 0.48f - MathF.Max(0.03f, 1.5f / size)), Palette.GrassLight);

        // a shadow and the feet under a pale belly
        Fill(p => Ellipse(p, new Vector2(0.5f, 0.84f), new Vector2(0.32f, 0.05f)), Palette.Grass);
        Fill(p => Ellipse(p, new Vector2(0.33f, 0.81f), new Vector2(0.06f, 0.045f)), Palette.Nose);
        Fill(p => Ellipse(p, new Vector2(0.58f, 0.81f), new Vector2(0.06f, 0.045f)), Palette.Nose);
        Fill(p => Ellipse(p, new Vector2(0.47f, 0.66f), new Vector2(0.30f, 0.15f)), Palette.BackFur);

        // the coat covers the back and stops above the belly; its spines end in pale tips
        var body = new Vector2(0.45f, 0.60f);
        Fill(p => MathF.Max(Spiny(p, body, new Vector2(0.35f, 0.27f), spikes: 8, depth: 0.24f), p.Y - 0.70f), Palette.SpineTips);
        Fill(p => MathF.Max(Spiny(p, body, new Vector2(0.32f, 0.245f), spikes: 8, depth: 0.24f), p.Y - 0.70f), Palette.Spines);

        // the face: a pale cheek drawn out into a pointed snout, the ear, the eye and the nose
        Fill(p => MathF.Min(
            Ellipse(p, new Vector2(0.69f, 0.64f), new Vector2(0.15f, 0.13f)),
            Tapered(p, new Vector2(0.71f, 0.64f), new Vector2(0.89f, 0.70f), 0.11f, 0.035f)), Palette.Fur);
        Fill(p => Circle(p, new Vector2(0.64f, 0.50f), 0.05f), Palette.Fur);
        Fill(p => Circle(p, new Vector2(0.73f, 0.59f), MathF.Max(0.034f, dot)), Palette.Nose);
        Fill(p => Circle(p, new Vector2(0.895f, 0.70f), MathF.Max(0.042f, dot)), Palette.Nose);
        return painter.Build("app icon", smooth: true);
    }

    private static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    // not an exact distance, but close enough near the edge for a one-pixel fade
    private static float Ellipse(Vector2 p, Vector2 center, Vector2 radii)
    {
        var q = (p - center) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    // an ellipse whose upper half bristles: the edge pushed out in peaks along the angle
    private static float Spiny(Vector2 p, Vector2 center, Vector2 radii, int spikes, float depth)
    {
        var q = (p - center) / radii;
        var angle = MathF.Atan2(q.Y, q.X);
        var up = Math.Clamp(-q.Y / Math.Max(q.Length(), 1e-4f) * 2f + 0.3f, 0f, 1f);
        var phase = angle / MathF.PI * spikes;
        var saw = 1f - 2f * MathF.Abs(phase - MathF.Round(phase));
        var edge = 1f + depth * up * saw;
        return (q.Length() - edge) * MathF.Min(radii.X, radii.Y) * 0.7f;
    }

    // a stroke from a to b whose radius narrows from ra to rb: the snout
    private static float Tapered(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
    }
}
