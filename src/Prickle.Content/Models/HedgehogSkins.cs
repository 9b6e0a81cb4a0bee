using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The skins a hedgehog can wear: textures over the skinned hedgehog's fur and spines. Each texture
/// holds two fields side by side, both running from the snout (top row) to the tail (bottom row):
/// the fur, from the cream face (left) to the back (right), and the spines, from root to tip; each
/// spine takes the row where it grows, so a pattern down the rows shows as bands and flecks across
/// the back. A thin white strip on the far left keeps the eyes and nose their own dark colour.
/// </summary>
public static class HedgehogSkins
{
    private const int Size = 128;
    private const int FurLeft = 4;
    private const int SpineLeft = 64;

    // the body's reach along z, snout to tail
    private const float Front = 0.32f;
    private const float Length = 0.56f;

    private enum Field { Fur, Spine }

    /// <summary>Where the eyes and the nose look up their (white) texel: they keep their vertex colour.</summary>
    public static Vector2 PlainUv => new(1.5f / Size, 0.5f);

    /// <summary>The fur at <paramref name="p"/>: <paramref name="face"/> 1 is the cream of the face and belly, 0 the back.</summary>
    public static Vector2 FurUv(float face, Vector3 p) =>
        new((FurLeft + (1f - MathX.Clamp01(face)) * (SpineLeft - FurLeft - 1) + 0.5f) / Size, Along(p.Z));

    /// <summary>A spine rooted at <paramref name="root"/>; <paramref name="tip"/> picks its pale end.</summary>
    public static Vector2 SpineUv(Vector3 root, bool tip) =>
        new((tip ? Size - 0.5f : SpineLeft + 0.5f) / Size, Along(root.Z));

    /// <summary>Brown spines with cream tips: the hedgehog as the meadow knows it.</summary>
    public static Texture2D Classic() => Paint("skin classic", 1, (field, across, along) => field == Field.Fur
        ? Color.Lerp(Palette.Fur, Palette.BackFur, across)
        : Color.Lerp(Palette.Spines, Palette.SpineTips, across));

    /// <summary>Spines of moss and fern greens, some lichen-pale, with leaf-green tips over a moss-brown back.</summary>
    public static Texture2D Forest()
    {
        var noise = new ValueNoise(11);
        return Paint("skin forest", 2, (field, across, along) =>
        {
            var moss = noise.Sample(along * 40f, 0.5f, 40);
            if (field == Field.Fur)
                return Color.Lerp(Color.FromHex("#d6dda2"), Color.FromHex("#4d5a2c"), across);
            var root = Color.Lerp(Color.FromHex("#24401c"), Color.FromHex("#6f9440"), moss);
            return Color.Lerp(root, Color.FromHex("#b8e05a"), Smooth(0.35f, 1f, across));
        });
    }

    /// <summary>Night-blue spines crossed by zigzag bands of yellow, every tip a spark.</summary>
    public static Texture2D Lightning() => Paint("skin lightning", 3, (field, across, along) =>
    {
        if (field == Field.Fur)
            return Color.Lerp(Color.FromHex("#dfe3ee"), Color.FromHex("#3a4566"), across);
        var zig = MathF.Abs(along * 6f % 1f - 0.5f) * 2f;
        var bolt = 1f - Smooth(0.12f, 0.3f, MathF.Abs(zig - across));
        var root = Color.Lerp(Color.FromHex("#1c2444"), Color.FromHex("#ffd21f"), bolt);
        return Color.Lerp(root, Color.FromHex("#fff07a"), Smooth(0.55f, 1f, across));
    });

    /// <summary>Frost-white spines with ice-blue tips, a few glittering, over a pale grey-blue back.</summary>
    public static Texture2D Snow()
    {
        var noise = new ValueNoise(13);
        return Paint("skin snow", 4, (field, across, along) =>
        {
            if (field == Field.Fur)
                return Color.Lerp(Color.FromHex("#fbfcff"), Color.FromHex("#aebdd0"), across);
            var ice = Color.Lerp(Color.FromHex("#cfdcea"), Color.FromHex("#7cc4f4"), Smooth(0.3f, 1f, across));
            return Color.Lerp(ice, Color.White, Smooth(0.7f, 0.8f, noise.Sample(along * 48f, 0.5f, 48)));
        });
    }

    /// <summary>Spines of rust, orange and brown like fallen leaves, with golden tips.</summary>
    public static Texture2D Autumn()
    {
        var noise = new ValueNoise(17);
        return Paint("skin autumn", 5, (field, across, along) =>
        {
            if (field == Field.Fur)
                return Color.Lerp(Color.FromHex("#f0c592"), Color.FromHex("#9a4a22"), across);
            var leaf = noise.Sample(along * 40f, 0.5f, 40);
            var root = leaf < 0.5f ? Color.Lerp(Color.FromHex("#7c2612"), Color.FromHex("#d0581a"), leaf * 2f)
                : Color.Lerp(Color.FromHex("#e8861c"), Color.FromHex("#6b4320"), Smooth(0.7f, 0.9f, leaf));
            return Color.Lerp(root, Color.FromHex("#f8cc50"), Smooth(0.45f, 1f, across));
        });
    }

    /// <summary>Gold all over: bands of sheen down the back, spines ending in bright glints.</summary>
    public static Texture2D Golden() => Paint("skin golden", 6, (field, across, along) =>
    {
        if (field == Field.Fur)
            return Color.Lerp(Color.FromHex("#f3d36a"), Color.FromHex("#b8862b"), across);
        var sheen = 0.5f + 0.5f * MathF.Sin(along * 14f * MathF.PI);
        var root = Color.Lerp(Color.FromHex("#9c6a14"), Color.FromHex("#f0c23a"), sheen);
        return Color.Lerp(root, Color.FromHex("#fffbe6"), Smooth(0.6f, 1f, across));
    });

    private static float Along(float z) => MathX.Clamp01((Front - z) / Length);

    private static float Smooth(float from, float to, float x)
    {
        var t = MathX.Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    private static Texture2D Paint(string name, ulong seed, Func<Field, float, float, Color> colourAt)
    {
        var pixels = new Color32[Size * Size];
        var grain = new ValueNoise(seed);
        for (var y = 0; y < Size; y++)
        {
            var along = (y + 0.5f) / Size;
            for (var x = 0; x < Size; x++)
            {
                Color c;
                if (x < FurLeft)
                    c = Color.White;
                else
                {
                    var (field, left, width) = x < SpineLeft ? (Field.Fur, FurLeft, SpineLeft - FurLeft) : (Field.Spine, SpineLeft, Size - SpineLeft);
                    // a faint grain, so no skin is a flat fill
                    var shade = 0.94f + 0.12f * grain.Sample(x * 0.25f, y * 0.25f, Size / 4);
                    c = colourAt(field, (x - left + 0.5f) / width, along) * shade;
                }
                pixels[y * Size + x] = c.ToColor32();
            }
        }
        return new Texture2D(name, Size, Size, pixels);
    }
}
