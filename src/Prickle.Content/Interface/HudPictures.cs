using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>
/// The interface's little pictures, painted in code: the acorn-stamped coin of the counter, the star of the level
/// badge, the pause icon and the rating request's smiling star. Shapes are in units of the size.
/// </summary>
public static class HudPictures
{
    private static readonly Color GoldDark = Color.FromHex("#b8860b");
    private static readonly Color GoldLight = Color.FromHex("#ffe27a");

    public static Texture2D Coin(int size) => Paint(size, "coin", fill =>
    {
        fill(p => Circle(p, new Vector2(0.5f, 0.5f), 0.47f), GoldDark);
        fill(p => Circle(p, new Vector2(0.5f, 0.5f), 0.40f), Palette.Gold);
        // a raised rim and an acorn stamped in the middle: unlike the level's star beside it
        fill(p => MathF.Abs(Circle(p, new Vector2(0.5f, 0.5f), 0.33f)) - 0.02f, GoldDark);
        fill(p => Circle(p, new Vector2(0.5f, 0.58f), 0.13f), GoldDark);
        fill(p => Box(p, new Vector2(0.5f, 0.44f), new Vector2(0.16f, 0.06f), 0.05f), GoldDark);
        fill(p => Box(p, new Vector2(0.5f, 0.34f), new Vector2(0.025f, 0.05f), 0.02f), GoldDark);
        fill(p => Circle(p, new Vector2(0.45f, 0.56f), 0.035f), GoldLight);
    });

    public static Texture2D Star(int size) => Paint(size, "star", fill =>
    {
        fill(p => Star(p, new Vector2(0.5f, 0.54f), 0.48f, 0.21f), GoldDark);
        fill(p => Star(p, new Vector2(0.5f, 0.54f), 0.40f, 0.17f), Palette.Gold);
    });

    /// <summary>Two upright bars: what a pause button looks like everywhere.</summary>
    public static Texture2D Pause(int size) => Paint(size, "pause", fill =>
    {
        fill(p => Box(p, new Vector2(0.36f, 0.5f), new Vector2(0.08f, 0.26f), 0.04f), UiKit.Cream);
        fill(p => Box(p, new Vector2(0.64f, 0.5f), new Vector2(0.08f, 0.26f), 0.04f), UiKit.Cream);
    });

    /// <summary>A big golden star with a happy face and rosy cheeks, for the rating request.</summary>
    public static Texture2D RateUs(int size) => Paint(size, "rate us", fill =>
    {
        var centre = new Vector2(0.5f, 0.54f);
        fill(p => Star(p, centre, 0.49f, 0.24f), GoldDark);
        fill(p => Star(p, centre, 0.43f, 0.21f), Palette.Gold);
        fill(p => Circle(p, new Vector2(0.41f, 0.5f), 0.035f), Palette.Nose);
        fill(p => Circle(p, new Vector2(0.59f, 0.5f), 0.035f), Palette.Nose);
        fill(p => Circle(p, new Vector2(0.35f, 0.6f), 0.04f), Palette.PetalPink.WithAlpha(0.8f));
        fill(p => Circle(p, new Vector2(0.65f, 0.6f), 0.04f), Palette.PetalPink.WithAlpha(0.8f));
        // the smile: the lower half of a ring
        fill(p => MathF.Max(MathF.Abs(Circle(p, new Vector2(0.5f, 0.55f), 0.09f)) - 0.018f, 0.56f - p.Y), Palette.Nose);
    });

    private static Texture2D Paint(int size, string name, Action<Action<Func<Vector2, float>, Color>> draw)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        draw((shape, color) => painter.Shape(p => shape(p / size) * size, color));
        return painter.Build(name);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    // a five-pointed star, point up: the signed distance to its outline
    private static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? -distance : distance;
    }
}
