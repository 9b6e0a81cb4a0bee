/*
 * Paints two full-square scenes from the distance functions of MissionPictures, imported
 * statically. Intro and End give Paint a sky gradient and a callback that fills shapes from far to
 * near, so the order of fills is the depth of the scene. Mushroom, Hedgehog and Heart are reusable
 * figures placed by a position, and a scale or radius multiplies their parts, so they keep their
 * proportions at any size.
 */
using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using static Prickle.Content.Interface.MissionPictures;

namespace Prickle.Content.Interface;

/// <summary>
/// The story screens' pictures, painted in code: the young hedgehog in the morning meadow for the
/// start, and the family before its house at sunset for the end. Shapes are in units of the size, y down.
/// </summary>
public static class MissionStoryPictures
{
    /// <summary>
    /// Takes precedence over the Size of 96 that the static import also brings in, so the defaults
    /// below mean 256.
    /// </summary>
    public const int Size = 256;

    private static readonly Color Hill = Color.FromHex("#7dbb4f");
    private static readonly Color HillFar = Color.FromHex("#a9d37a");
    private static readonly Color Window = Color.FromHex("#ffd66b");
    private static readonly Color GirlSpines = Color.FromHex("#8a6243");

    public static Texture2D Intro(int size = Size) => Paint(size, "story intro", Color.FromHex("#8fcbef"), Color.FromHex("#eaf7ff"), fill =>
    {
        fill(p => Circle(p, new(0.8f, 0.2f), 0.1f), Palette.Gold);
        // The hills are large circles centred below the picture, so only their upper arcs show;
        // this one peaks at y 0.63.
        fill(p => Circle(p, new(0.2f, 1.25f), 0.62f), HillFar);
        fill(p => Circle(p, new(0.85f, 1.3f), 0.65f), Hill);
        Mushroom(fill, new(0.2f, 0.8f), 0.9f);
        Mushroom(fill, new(0.3f, 0.84f), 0.6f);
        // Each pass has its own x and y, so every lambda keeps the spot it was made for.
        foreach (var (x, y) in new[] { (0.62f, 0.9f), (0.9f, 0.82f), (0.12f, 0.93f), (0.75f, 0.95f) })
            fill(p => Circle(p, new(x, y), 0.02f), Palette.PetalPink);
        Hedgehog(fill, new(0.56f, 0.72f), 1f, Palette.Spines, null);
    });

    public static Texture2D End(int size = Size) => Paint(size, "story end", Color.FromHex("#f4a469"), Color.FromHex("#ffe6b8"), fill =>
    {
        fill(p => Circle(p, new(0.5f, 0.5f), 0.12f), Palette.Gold.WithAlpha(0.9f));
        fill(p => Circle(p, new(0.5f, 1.4f), 0.75f), Hill);
        // The house comes after the sun and hides part of it; the sun reaches x 0.62 and the wall
        // begins at 0.55.
        fill(p => Box(p, new(0.72f, 0.55f), new(0.17f, 0.14f), 0.01f), Palette.Wood);
        fill(p => Triangle(p, new(0.72f, 0.22f), new(0.5f, 0.43f), new(0.94f, 0.43f)), Palette.CapRed);
        fill(p => Box(p, new(0.77f, 0.6f), new(0.04f, 0.09f), 0.02f), Palette.WoodDark);
        fill(p => Box(p, new(0.64f, 0.52f), new(0.04f, 0.04f), 0.01f), Window);
        Hedgehog(fill, new(0.3f, 0.74f), 0.95f, Palette.Spines, null);
        // The hedgehogs share one figure and differ by scale, spine colour and bow, and a later
        // one covers an earlier one where they meet.
        Hedgehog(fill, new(0.52f, 0.78f), 0.8f, GirlSpines, WifePictures.HeartPink);
        Hedgehog(fill, new(0.68f, 0.86f), 0.45f, GirlSpines, null);
        fill(p => Heart(p, new(0.42f, 0.44f), 0.06f), WifePictures.HeartPink);
    });

    private static void Mushroom(Action<Func<Vector2, float>, Color> fill, Vector2 at, float s)
    {
        fill(p => Box(p, at + new Vector2(0, 0.02f) * s, new Vector2(0.02f, 0.04f) * s, 0.01f * s), Palette.Stem);
        // The position is the middle of the cap's flat underside: the circle is kept only above
        // it. The stem starts 0.02 higher, scaled, so the cap hides its top.
        fill(p => MathF.Max(Circle(p, at, 0.06f * s), p.Y - at.Y), Palette.CapRed);
    }

    // a hedgehog facing right: spines over a honey back, a pale face with a dark nose, an optional bow
    private static void Hedgehog(Action<Func<Vector2, float>, Color> fill, Vector2 at, float s, Color spines, Color? bow)
    {
        for (var i = 0; i < 7; i++)
        {
            // Seven angles from 1.05π to 1.77π fan over the back and stop short of the right side,
            // where the face goes.
            var a = MathF.PI * (1.05f + i * 0.12f);
            var tip = at + new Vector2(MathF.Cos(a) * 0.2f, MathF.Sin(a) * 0.16f) * s;
            var root = at + new Vector2(MathF.Cos(a) * 0.11f, MathF.Sin(a) * 0.08f) * s;
            // At right angles to the spine and 0.45 of its length, so the base is 0.9 of the
            // length. It needs no further scaling, because tip and root already carry s.
            var side = new Vector2(-(tip - root).Y, (tip - root).X) * 0.45f;
            fill(p => Triangle(p, tip, root + side, root - side), spines);
        }
        // Must follow the spines: their roots lie inside this ellipse and would otherwise show.
        fill(p => Ellipse(p, at, new Vector2(0.16f, 0.11f) * s), spines);
        fill(p => Ellipse(p, at + new Vector2(0.1f, 0.03f) * s, new Vector2(0.09f, 0.065f) * s), Palette.Fur);
        fill(p => Circle(p, at + new Vector2(0.19f, 0.04f) * s, 0.017f * s), Palette.Nose);
        fill(p => Circle(p, at + new Vector2(0.11f, 0.0f) * s, 0.014f * s), Palette.Nose);
        fill(p => Ellipse(p, at + new Vector2(0.03f, 0.1f) * s, new Vector2(0.03f, 0.02f) * s), Palette.BackFur);
        fill(p => Ellipse(p, at + new Vector2(0.12f, 0.1f) * s, new Vector2(0.03f, 0.02f) * s), Palette.BackFur);
        // Without a colour there is no bow. The two circles overlap slightly, as their centres are
        // 0.05 apart and each has a radius of 0.03.
        if (bow is { } colour)
        {
            fill(p => Circle(p, at + new Vector2(0.0f, -0.13f) * s, 0.03f * s), colour);
            fill(p => Circle(p, at + new Vector2(0.05f, -0.13f) * s, 0.03f * s), colour);
        }
    }

    /// <summary>
    /// The smallest distance joins two round lobes and a triangle into one shape. With r 0.06 the
    /// point ends 0.084 below the given position.
    /// </summary>
    private static float Heart(Vector2 p, Vector2 at, float r) => MathF.Min(
        MathF.Min(Circle(p, at + new Vector2(-r * 0.55f, 0), r * 0.6f), Circle(p, at + new Vector2(r * 0.55f, 0), r * 0.6f)),
        Triangle(p, at + new Vector2(-r * 1.1f, r * 0.2f), at + new Vector2(r * 1.1f, r * 0.2f), at + new Vector2(0, r * 1.4f)));

    private static Texture2D Paint(int size, string name, Color skyTop, Color skyBottom, Action<Action<Func<Vector2, float>, Color>> draw)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var painter = new TexturePainter(size, size, 1).VerticalGradient(skyTop, skyBottom);
        // Shapes work in units of the size while the painter works in pixels, so the point is
        // divided by size and the distance multiplied by it.
        draw((shape, color) => painter.Shape(p => shape(p / size) * size, color));
        return painter.Build(name);
    }
}
