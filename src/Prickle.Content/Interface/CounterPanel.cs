using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// The coins and experience counters: a pill with a coin and the count, and a pill with the level
/// badge (the leaderboard's button), the level, and a bar filling toward the next level with the
/// experience on it. Shown on the level's HUD and in the menu, both following the run's one wallet
/// and experience; made for <see cref="Size"/>, and it stretches to a wider layout.
/// </summary>
public static class CounterPanel
{
    public static readonly Vector2 Size = new(300, 54);

    private static readonly Color Back = Color.FromHex("#3b2a1d").WithAlpha(0.78f);
    // light under the dark ink of the experience, which reads the same over it and over the gold fill
    private static readonly Color Track = Color.FromHex("#efe2c4");

    public static GameObject Build(GameObject parent, RectLayout layout)
    {
        var root = UiKit.Element(parent, "Counters", layout);
        // Used only to paint the pictures, not to size the root. A stretched layout can carry a
        // zero or negative SizeDelta, so each axis falls back to at least 300 by 54.
        var size = Vector2.Max(layout.SizeDelta, Size);
        root.AddComponent<GetCommonComponents>();
        root.AddComponent<PlayOneShotEfx>();
        BuildCoins(root, size);
        BuildLevel(root, size);
        return root;
    }

    private static void BuildCoins(GameObject root, Vector2 size)
    {
        var pill = Pill(root, "Coins", 0f, 0.36f, size);
        UiKit.Picture(pill, "CoinIcon", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(6, 0)), HudPictures.Coin(80), Color.White);
        // The label is 54 narrower than the pill and shifted right, which clears the icon's 6 + 40
        // = 46 units.
        var count = UiKit.Text(pill, "CoinsText", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-54, 0), AnchoredPosition = new Vector2(23, 0) }, "0", 22, UiKit.Cream, TextAlignment.MiddleLeft);
        root.AddComponent(new CoinsRenderer { coinsText = count, cashAudio = Sounds.Coin(), playCashSound = true });
    }

    private static void BuildLevel(GameObject root, Vector2 size)
    {
        var pill = Pill(root, "Level", 0.39f, 1f, size);
        var level = UiKit.Text(pill, "LevelText", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(-64, 0), AnchoredPosition = new Vector2(24, 3) }, "", 19, UiKit.Cream, TextAlignment.MiddleLeft);
        var track = UiKit.Element(pill, "XpBar", new RectLayout { AnchorMin = new Vector2(0, 0.5f), AnchorMax = Vector2.One, SizeDelta = new Vector2(-64, -9), AnchoredPosition = new Vector2(24, -3) });
        track.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size.X * 0.61f - 64, 18), 9, Track, Track, 0f), RaycastTarget = false });
        var fill = UiKit.Element(track, "XpFill", RectLayout.Stretch(2)).AddComponent(new Image { Color = Palette.Gold, FillMethod = FillMethod.Horizontal, FillAmount = 0f, RaycastTarget = false });
        var experience = UiKit.Text(track, "XpText", RectLayout.Stretch(), "", 15, UiKit.Ink);
        var renderer = root.AddComponent(new XpRenderer { XPText = experience, LvlText = level, LvlImageObj = fill });

        var badge = UiKit.Element(pill, "LeaderboardButton", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(3, 0)));
        var face = badge.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(48, 48), 48, Color.FromHex("#5a3d26"), Palette.Gold, 3f) });
        UiKit.Picture(badge, "Star", RectLayout.Stretch(7), HudPictures.Star(64), Color.White).RaycastTarget = false;
        badge.AddComponent(new Button { TargetGraphic = face }).OnClick += renderer.ShowLeaderBoardUI;
    }

    /// <summary>
    /// Spans the fractions from and to of the root's width at full height: 0 to 0.36 of 300 gives
    /// 108.
    /// </summary>
    private static GameObject Pill(GameObject root, string name, float from, float to, Vector2 size)
    {
        var pill = UiKit.Element(root, name, new RectLayout { AnchorMin = new Vector2(from, 0), AnchorMax = new Vector2(to, 1), SizeDelta = Vector2.Zero });
        pill.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(size.X * (to - from), size.Y), size.Y, Back, UiKit.Bark, 2f), RaycastTarget = false });
        return pill;
    }
}
