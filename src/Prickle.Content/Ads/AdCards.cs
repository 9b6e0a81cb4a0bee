using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game;

namespace Prickle.Content.Ads;

/// <summary>
/// What the break shows: the game's own things, painted in code. A hedgehog in a new coat for
/// the skin shop, a gift box for the daily reward, a mushroom for a tip about the meadow.
/// </summary>
public static class AdCards
{
    private const int Size = 256;

    public static IReadOnlyList<AdCard> All() =>
    [
        new("skin", Skin(), TextKeys.AdCardSkinTitle, TextKeys.AdCardSkinText),
        new("daily", Gift(), TextKeys.AdCardDailyTitle, TextKeys.AdCardDailyText),
        new("tip", Mushroom(), TextKeys.AdCardTipTitle, TextKeys.AdCardTipText),
    ];

    private static Texture2D Skin()
    {
        var painter = Canvas(Color.FromHex("#cfe8f5"));
        // the spiny back as a fan of discs, then the light face and the dark nose
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.PI * (0.95f + i * 0.12f);
            painter.Disc(new Vector2(128, 150) + 70 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 34, Color.FromHex("#7b4fa8"));
        }
        painter.Disc(new Vector2(128, 150), 72, Color.FromHex("#9a6cc8"));
        painter.Disc(new Vector2(170, 168), 40, Palette.Fur);
        painter.Disc(new Vector2(205, 172), 9, Palette.Nose);
        painter.Disc(new Vector2(176, 152), 6, Palette.Nose);
        painter.Disc(new Vector2(178, 150), 2, Color.White);
        return painter.Build("ad card skin");
    }

    private static Texture2D Gift()
    {
        var painter = Canvas(Color.FromHex("#fde7c2"));
        painter.RoundedRect(58, 110, 198, 220, 10, UiKit.Berry, Color.FromHex("#9c3a30"), 3);
        painter.RoundedRect(48, 86, 208, 122, 8, Color.FromHex("#e06a5a"), Color.FromHex("#9c3a30"), 3);
        painter.RoundedRect(116, 86, 140, 220, 2, Palette.Gold);
        painter.Disc(new Vector2(108, 74), 20, Palette.Gold);
        painter.Disc(new Vector2(148, 74), 20, Palette.Gold);
        painter.Disc(new Vector2(128, 84), 10, Color.FromHex("#d9a514"));
        return painter.Build("ad card daily");
    }

    private static Texture2D Mushroom()
    {
        var painter = Canvas(Color.FromHex("#d9efc4"));
        painter.RoundedRect(0, 200, Size, Size, 0, Palette.Grass);
        painter.RoundedRect(104, 120, 152, 214, 18, Palette.Stem);
        painter.Shape(p => MathF.Max(Vector2.Distance(p, new Vector2(128, 132)) - 86, p.Y - 130), Palette.CapRed);
        painter.Disc(new Vector2(96, 96), 12, Palette.Stem);
        painter.Disc(new Vector2(146, 74), 10, Palette.Stem);
        painter.Disc(new Vector2(180, 108), 9, Palette.Stem);
        return painter.Build("ad card tip");
    }

    private static TexturePainter Canvas(Color background) =>
        new TexturePainter(Size, Size, 7).Fill(Color.Clear).RoundedRect(0, 0, Size, Size, 28, background);
}
