/*
 * Draws small icons by filling shapes described as signed distance functions, which give a
 * negative number inside a shape and a positive one outside. A picture method hands Paint a
 * callback; Paint prepares the canvas and the badge, then calls back with a fill function that
 * takes a shape and a colour. Fills land in call order, so a later shape covers an earlier one,
 * and that order matters as much as the coordinates. Arrow goes its own way without a badge. The
 * distance helpers at the end are shared with MissionStoryPictures, and nothing here keeps a
 * finished texture, so callers hold on to what they get.
 */
using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>
/// The missions' little pictures for the mission panel and the journal, painted in code on a warm
/// round badge, and the waypoint's arrow. Shapes are in units of the size, y down.
/// </summary>
public static class MissionPictures
{
    /// <summary>The side of the pictures the mission panel and the journal show.</summary>
    public const int Size = 96;

    /// <summary>
    /// Bed also paints with this colour to cut its moon into a crescent, so the badge's ground must
    /// stay one flat colour.
    /// </summary>
    private static readonly Color Badge = Color.FromHex("#f6e7c4");
    private static readonly Color BadgeRim = Color.FromHex("#c99a5b");
    private static readonly Color Metal = Color.FromHex("#aeb6bd");
    private static readonly Color Shell = Color.FromHex("#5a3a22");
    private static readonly Color Skin = Color.FromHex("#f0c7a0");
    private static readonly Color Shirt = Color.FromHex("#4f79b0");
    private static readonly Color Blanket = Color.FromHex("#6f9bd1");
    private static readonly Color ArrowFill = Color.FromHex("#ffd34d");

    public enum Pointing { Down, Up, Left, Right }

    public static Texture2D Mushroom(int size) => Paint(size, "mission mushroom", fill =>
    {
        // The rim is the stem's own box grown by 0.02 on each side, laid down first so that only
        // its edge stays visible.
        fill(p => Box(p, new(0.5f, 0.64f), new(0.11f, 0.18f), 0.06f), BadgeRim);
        fill(p => Box(p, new(0.5f, 0.64f), new(0.09f, 0.16f), 0.05f), Palette.Stem);
        // The larger of two distances keeps only what lies in both shapes: the circle is cut off
        // below y 0.52, leaving a dome from 0.28 to 0.52. The stem starts at 0.48, so the cap
        // hides its top.
        fill(p => MathF.Max(Circle(p, new(0.5f, 0.55f), 0.27f), p.Y - 0.52f), Palette.CapRed);
        fill(p => Circle(p, new(0.42f, 0.4f), 0.05f), Palette.Petal);
        fill(p => Circle(p, new(0.58f, 0.45f), 0.04f), Palette.Petal);
    });

    public static Texture2D Spade(int size) => Paint(size, "mission spade", fill =>
    {
        // Segment gives the distance to a bare line; taking off 0.04 turns it into a round-ended
        // bar 0.08 thick.
        fill(p => Segment(p, new(0.5f, 0.2f), new(0.5f, 0.56f)) - 0.04f, Palette.Wood);
        fill(p => Box(p, new(0.5f, 0.19f), new(0.1f, 0.03f), 0.03f), Palette.WoodDark);
        fill(p => Box(p, new(0.5f, 0.68f), new(0.12f, 0.12f), 0.06f), Metal);
        // Painted after the blade, whose lower edge at 0.80 dips into this strip from 0.79 to
        // 0.85, so the spade looks stuck in the ground.
        fill(p => Box(p, new(0.5f, 0.82f), new(0.24f, 0.03f), 0.03f), Palette.Soil);
    });

    public static Texture2D Oak(int size) => Paint(size, "mission oak", fill =>
    {
        fill(p => Box(p, new(0.5f, 0.7f), new(0.07f, 0.16f), 0.03f), Palette.Bark);
        fill(p => Circle(p, new(0.36f, 0.45f), 0.16f), Palette.Leaves);
        fill(p => Circle(p, new(0.64f, 0.45f), 0.16f), Palette.Leaves);
        fill(p => Circle(p, new(0.5f, 0.32f), 0.19f), Palette.LeavesLight);
        fill(p => Circle(p, new(0.6f, 0.56f), 0.035f), Palette.Gold);
    });

    public static Texture2D Man(int size) => Paint(size, "mission man", fill =>
    {
        // Shoulders are the top of a large circle, from y 0.6 down to a straight cut at 0.86.
        fill(p => MathF.Max(Circle(p, new(0.5f, 0.9f), 0.3f), p.Y - 0.86f), Shirt);
        fill(p => Circle(p, new(0.5f, 0.4f), 0.17f), Skin);
        // The hair is a circle slightly larger than the head, kept only above y 0.3, so it caps
        // the head without covering the eyes at 0.42.
        fill(p => MathF.Max(Circle(p, new(0.5f, 0.36f), 0.19f), p.Y - 0.3f), Palette.WoodDark);
        fill(p => Circle(p, new(0.44f, 0.42f), 0.02f), Palette.Nose);
        fill(p => Circle(p, new(0.56f, 0.42f), 0.02f), Palette.Nose);
    });

    public static Texture2D Watch(int size) => Paint(size, "mission watch", fill =>
    {
        fill(p => Box(p, new(0.5f, 0.5f), new(0.09f, 0.34f), 0.04f), Palette.WoodDark);
        fill(p => Circle(p, new(0.5f, 0.5f), 0.23f), Palette.Gold);
        fill(p => Circle(p, new(0.5f, 0.5f), 0.18f), Palette.Petal);
        // The longer hand points straight up and the next one right and slightly down, which reads
        // as about four o'clock.
        fill(p => Segment(p, new(0.5f, 0.5f), new(0.5f, 0.37f)) - 0.02f, Palette.Nose);
        fill(p => Segment(p, new(0.5f, 0.5f), new(0.6f, 0.55f)) - 0.02f, Palette.Nose);
    });

    public static Texture2D Cockroach(int size) => Paint(size, "mission cockroach", fill =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop, so each lambda captures its own height: 0.45, 0.56 and
            // 0.67. The legs run right across from 0.22 to 0.78, and the body painted later hides
            // their middle.
            var y = 0.45f + i * 0.11f;
            fill(p => Segment(p, new(0.22f, y + 0.04f), new(0.78f, y - 0.04f)) - 0.015f, Palette.Nose);
        }
        fill(p => Segment(p, new(0.45f, 0.26f), new(0.34f, 0.12f)) - 0.012f, Palette.Nose);
        fill(p => Segment(p, new(0.55f, 0.26f), new(0.66f, 0.12f)) - 0.012f, Palette.Nose);
        fill(p => Ellipse(p, new(0.5f, 0.57f), new(0.17f, 0.26f)), Shell);
        fill(p => Circle(p, new(0.5f, 0.29f), 0.09f), Palette.SoilDark);
        fill(p => Segment(p, new(0.5f, 0.4f), new(0.5f, 0.8f)) - 0.008f, Palette.SoilDark);
    });

    public static Texture2D Flower(int size) => Paint(size, "mission flower", fill =>
    {
        fill(p => Segment(p, new(0.5f, 0.5f), new(0.5f, 0.88f)) - 0.03f, Palette.Leaves);
        fill(p => Ellipse(p, new(0.62f, 0.72f), new(0.1f, 0.05f)), Palette.LeavesLight);
        for (var i = 0; i < 5; i++)
        {
            // With y down, minus a quarter turn points up, so the first petal sits at (0.5, 0.24)
            // and the others follow at steps of 72 degrees.
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var c = new Vector2(0.5f, 0.38f) + 0.14f * new Vector2(MathF.Cos(a), MathF.Sin(a));
            fill(p => Circle(p, c, 0.11f), Palette.PetalPink);
        }
        fill(p => Circle(p, new(0.5f, 0.38f), 0.08f), Palette.Pollen);
    });

    public static Texture2D House(int size) => Paint(size, "mission house", fill =>
    {
        fill(p => Box(p, new(0.5f, 0.62f), new(0.24f, 0.2f), 0.02f), Palette.Wood);
        // The roof's base at 0.46 reaches past the walls' top at 0.42, so no gap shows between
        // them.
        fill(p => Triangle(p, new(0.5f, 0.16f), new(0.18f, 0.46f), new(0.82f, 0.46f)), Palette.CapRed);
        fill(p => Box(p, new(0.5f, 0.7f), new(0.07f, 0.12f), 0.03f), Palette.WoodDark);
        fill(p => Box(p, new(0.34f, 0.58f), new(0.05f, 0.05f), 0.01f), Palette.Pollen);
        fill(p => Box(p, new(0.66f, 0.58f), new(0.05f, 0.05f), 0.01f), Palette.Pollen);
    });

    public static Texture2D Bed(int size) => Paint(size, "mission bed", fill =>
    {
        fill(p => Box(p, new(0.2f, 0.55f), new(0.04f, 0.2f), 0.02f), Palette.WoodDark);
        fill(p => Box(p, new(0.8f, 0.63f), new(0.04f, 0.12f), 0.02f), Palette.WoodDark);
        fill(p => Box(p, new(0.5f, 0.66f), new(0.28f, 0.07f), 0.03f), Palette.Wood);
        fill(p => Box(p, new(0.55f, 0.56f), new(0.23f, 0.06f), 0.04f), Blanket);
        fill(p => Ellipse(p, new(0.32f, 0.52f), new(0.08f, 0.05f)), Palette.Petal);
        fill(p => Circle(p, new(0.72f, 0.28f), 0.07f), Palette.Gold);
        // Covers most of the golden disc with the badge's colour and leaves a crescent at its
        // lower left. This works only while the moon lies wholly on the plain badge.
        fill(p => Circle(p, new(0.75f, 0.26f), 0.065f), Badge);
    });

    public static Texture2D BabyHedgehog(int size) => Paint(size, "mission baby", fill =>
    {
        for (var i = 0; i < 6; i++)
        {
            // Six angles from 1.1π to 1.9π, 0.16π apart; with y down they fan over the back from
            // left to right.
            var a = MathF.PI * (1.1f + i * 0.16f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = new Vector2(0.47f, 0.6f) + dir * new Vector2(0.34f, 0.28f);
            // A direction at right angles to the spine, giving its root a half width of 0.07. The
            // body ellipses painted next cover the roots.
            var side = new Vector2(-dir.Y, dir.X) * 0.07f;
            var root = new Vector2(0.47f, 0.6f) + dir * new Vector2(0.22f, 0.16f);
            fill(p => Triangle(p, tip, root + side, root - side), Palette.Spines);
        }
        fill(p => Ellipse(p, new(0.47f, 0.58f), new(0.27f, 0.2f)), Palette.Spines);
        fill(p => Ellipse(p, new(0.47f, 0.6f), new(0.22f, 0.15f)), Palette.BackFur);
        fill(p => Ellipse(p, new(0.7f, 0.66f), new(0.14f, 0.1f)), Palette.Fur);
        fill(p => Circle(p, new(0.84f, 0.66f), 0.03f), Palette.Nose);
        fill(p => Circle(p, new(0.7f, 0.61f), 0.022f), Palette.Nose);
        // Two circles and a triangle in one colour merge into a heart. It comes after the spines
        // because it overlaps the tip of one near (0.55, 0.33).
        fill(p => Circle(p, new(0.5f, 0.26f), 0.06f), WifePictures.HeartPink);
        fill(p => Circle(p, new(0.6f, 0.26f), 0.06f), WifePictures.HeartPink);
        fill(p => Triangle(p, new(0.44f, 0.28f), new(0.66f, 0.28f), new(0.55f, 0.4f)), WifePictures.HeartPink);
    });

    public static Texture2D Star(int size) => Paint(size, "mission star", fill =>
    {
        // The centre lies below the middle because a five-pointed star reaches higher than it
        // drops: this one spans about 0.18 to 0.83.
        fill(p => Star(p, new(0.5f, 0.54f), 0.36f, 0.15f), BadgeRim);
        fill(p => Star(p, new(0.5f, 0.54f), 0.3f, 0.13f), Palette.Gold);
    });

    /// <summary>The waypoint's arrow: a golden chevron with a dark rim, pointing as asked.</summary>
    public static Texture2D Arrow(Pointing pointing, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        // Turns the sampled point, not the shape. For Left, the point (0.06, 0.5) becomes (0.5,
        // 0.94), the tip of the arrow as drawn, so the tip appears at the left edge. Down falls to
        // the default and changes nothing.
        Func<Vector2, Vector2> turn = pointing switch
        {
            Pointing.Up => p => new Vector2(p.X, 1f - p.Y),
            Pointing.Left => p => new Vector2(p.Y, 1f - p.X),
            Pointing.Right => p => new Vector2(p.Y, p.X),
            _ => p => p,
        };
        // drawn pointing down, its tip at the bottom centre
        float Shape(Vector2 p, float grow)
        {
            var q = turn(p);
            var head = Triangle(q, new(0.12f, 0.42f), new(0.88f, 0.42f), new(0.5f, 0.94f));
            var shaft = Box(q, new(0.5f, 0.26f), new(0.15f, 0.2f), 0.04f);
            // The smaller distance joins head and shaft, and taking off grow widens the result
            // evenly. The rim's 0.05 brings the tip from 0.94 to 0.99, so a larger value would
            // soon be clipped by the texture's edge.
            return MathF.Min(head, shaft) - grow;
        }
        painter.Shape(p => Shape(p / size, 0.05f) * size, Palette.Nose.WithAlpha(0.8f));
        painter.Shape(p => Shape(p / size, 0f) * size, ArrowFill);
        return painter.Build($"waypoint arrow {pointing}");
    }

    // every picture sits on the same round badge, so they read as a set
    private static Texture2D Paint(int size, string name, Action<Action<Func<Vector2, float>, Color>> draw)
    {
        // Sizes below 8 throw before anything is painted.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        // Converts pixels to units on the way in and the distance back to pixels on the way out.
        // At size 96, pixel (48, 24) becomes (0.5, 0.25), and a distance of -0.1 returns as -9.6.
        void Fill(Func<Vector2, float> shape, Color color) => painter.Shape(p => shape(p / size) * size, color);
        Fill(p => Circle(p, new(0.5f, 0.5f), 0.48f), BadgeRim);
        Fill(p => Circle(p, new(0.5f, 0.5f), 0.44f), Badge);
        draw(Fill);
        return painter.Build(name);
    }

    internal static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    // not exact away from the outline, close enough for filling
    internal static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        // Stretches space until the ellipse is a unit circle, then scales back by the smaller
        // radius. With radii (0.2, 0.1), a point 0.3 to the right of the centre gives 0.05
        // although the outline is 0.1 away. Both radii must be above zero.
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>
    /// The half extents include the rounded corners. Keep radius no larger than the smaller half
    /// extent, as in the spade's grip where both are 0.03, or the shape no longer fills its given
    /// size.
    /// </summary>
    internal static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures points beyond the inner box, the second those within it. At the
        // centre of a box with half extents (0.24, 0.2) and radius 0.02 the result is -0.2, the
        // distance to the nearest side.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    internal static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The position of the nearest point along the line, held between its ends. The two ends
        // must differ, since the squared length is the divisor. The distance is never negative, so
        // callers subtract a half thickness to get a fillable shape.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The corners may run either way round, because Polygon counts crossings and not turns.
    /// </summary>
    internal static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) => Polygon(p, [a, b, c]);

    private static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners are 36 degrees apart starting at the top, with even ones on the outer radius
            // and odd ones on the inner, which makes five points.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            corners[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Polygon(p, corners);
    }

    // the signed distance to a closed outline, negative inside
    private static float Polygon(Vector2 p, Vector2[] corners)
    {
        var distance = float.MaxValue;
        var inside = false;
        // The index j trails i by one and starts at the last corner, so the edge that closes the
        // outline is included.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            distance = MathF.Min(distance, Segment(p, a, b));
            // Counts edges crossed by a line going right from the point; an odd count means
            // inside. The first test also rules out level edges, so the division never meets a
            // zero height. In the triangle (0, 0), (1, 0), (0.5, 1), the point (0.5, 0.5) has one
            // crossing to its right, at 0.75, and is inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -distance : distance;
    }
}
