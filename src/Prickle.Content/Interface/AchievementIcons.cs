/*
 * Paints achievement badges from discs, rounded boxes and distance functions. Badge lays down the
 * medal, then the symbol, then the padlock if locked, and later shapes cover earlier ones, so the
 * order matters. The helper functions return a signed distance in pixels, negative inside the
 * shape, and combine shapes with Max for an intersection and Min for a union. Y grows downwards.
 */
using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>
/// The achievement badges, painted in code: a round medal with the achievement's symbol, grey when
/// locked, and a padlock laid over a locked one, so locked reads by shape as well as by colour.
/// </summary>
public static class AchievementIcons
{
    /// <summary>
    /// The symbols and padlock use fixed pixel coordinates laid out for 96; changing this alone
    /// would move the medal's centre away from them.
    /// </summary>
    public const int Size = 96;

    /// <summary>
    /// A new symbol needs its own case in Badge, or only the bare medal is painted.
    /// </summary>
    public enum Symbol { Mushroom, Peak, Gravestone, Watch, Heart, Star }

    private static readonly Color Gold = Color.FromHex("#f2c14e");
    private static readonly Color Rim = Color.FromHex("#b5561f");
    private static readonly Color Grey = Color.FromHex("#b9b1a6");
    private static readonly Color GreyRim = Color.FromHex("#7d756b");

    public static Texture2D Badge(Symbol symbol, bool unlocked)
    {
        var p = new TexturePainter(Size, Size, (ulong)symbol + 1);
        var c = new Vector2(Size / 2f);
        p.Disc(c, 46, unlocked ? Rim : GreyRim).Disc(c, 40, unlocked ? Gold : Grey);
        var ink = unlocked ? UiKit.Ink : GreyRim;
        switch (symbol)
        {
            case Symbol.Mushroom:
                p.RoundedRect(42, 46, 54, 72, 4, unlocked ? UiKit.Cream : ink);
                p.Shape(q => HalfDisc(q, new Vector2(48, 48), 22), unlocked ? UiKit.Berry : ink);
                break;
            case Symbol.Peak:
                p.Shape(q => Triangle(q, new Vector2(48, 22), new Vector2(22, 70), new Vector2(74, 70)), ink);
                break;
            case Symbol.Gravestone:
                p.RoundedRect(32, 26, 64, 72, 14, ink);
                // The cross is painted in the medal's face colour, so it looks cut through the
                // stone.
                p.RoundedRect(45, 34, 51, 60, 1, unlocked ? Gold : Grey).RoundedRect(39, 40, 57, 46, 1, unlocked ? Gold : Grey);
                break;
            case Symbol.Watch:
                p.Disc(c, 22, ink).Disc(c, 17, unlocked ? UiKit.Cream : Grey);
                p.RoundedRect(46, 34, 50, 50, 1, ink).RoundedRect(46, 46, 60, 50, 1, ink);
                break;
            case Symbol.Heart:
                p.Disc(new Vector2(39, 42), 12, unlocked ? UiKit.Berry : ink).Disc(new Vector2(57, 42), 12, unlocked ? UiKit.Berry : ink);
                // The triangle's top edge, 27.5 to 68.5 at y 46, nearly matches the discs' outer
                // edges there (about 27.7 and 68.3), so the heart's sides join without a visible
                // step.
                p.Shape(q => Triangle(q, new Vector2(27.5f, 46), new Vector2(68.5f, 46), new Vector2(48, 72)), unlocked ? UiKit.Berry : ink);
                break;
            case Symbol.Star:
                p.Shape(q => Star(q, c, 26, 11), ink);
                break;
        }
        if (!unlocked) Padlock(p);
        return p.Build($"achievement {symbol}{(unlocked ? "" : " locked")}");
    }

    // bottom right, over the medal's rim: a shackle above a body with a keyhole
    private static void Padlock(TexturePainter p)
    {
        var dark = Color.FromHex("#3b2f25");
        p.Shape(q => Ring(q, new Vector2(72, 62), 9, 3), dark);
        p.RoundedRect(58, 64, 86, 88, 4, dark);
        p.Disc(new Vector2(72, 74), 3, Grey).RoundedRect(71, 75, 73, 82, 1, Grey);
    }

    private static float Ring(Vector2 q, Vector2 center, float radius, float width) =>
        MathF.Abs(Vector2.Distance(q, center) - radius) - width / 2f;

    /// <summary>
    /// Max keeps only the upper half. With centre (48, 48) and radius 22, (48, 60) gives max(-10,
    /// 12) = 12, outside.
    /// </summary>
    private static float HalfDisc(Vector2 q, Vector2 center, float radius) =>
        MathF.Max(Vector2.Distance(q, center) - radius, q.Y - center.Y);

    // the largest of the distances to the three edges' lines: exact enough for a one-pixel edge
    private static float Triangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Max(Edge(q, a, b, c), MathF.Max(Edge(q, b, c, a), Edge(q, c, a, b)));

    /// <summary>
    /// Flips the normal away from the opposite corner, so the corners may come in either winding
    /// order. For the peak's base, (22, 70) to (74, 70), it ends as (0, 1), and (48, 60) gives -10:
    /// ten pixels inside. The points a and b must differ, or the normal is undefined.
    /// </summary>
    private static float Edge(Vector2 q, Vector2 a, Vector2 b, Vector2 opposite)
    {
        var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        if (Vector2.Dot(opposite - a, n) > 0) n = -n;
        return Vector2.Dot(q - a, n);
    }

    private static float Star(Vector2 q, Vector2 center, float outer, float inner)
    {
        // Corners alternate outer and inner radius every 36 degrees, starting with a tip straight
        // up.
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        // a star is five triangles from the centre through each point's two neighbours
        var d = float.MaxValue;
        for (var i = 0; i < 10; i += 2)
            d = MathF.Min(d, Triangle(q, points[i], points[(i + 9) % 10], points[(i + 1) % 10]));
        // The triangles cover only the tips; this disc fills the middle between them.
        return MathF.Min(d, Vector2.Distance(q, center) - inner);
    }
}
