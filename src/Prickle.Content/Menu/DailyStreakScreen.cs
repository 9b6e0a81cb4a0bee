/*
 * Builds the daily reward screen as a hidden tree of interface objects and leaves its changing
 * state to the components attached on the way. Build lays out the card, has Tile make one tile for
 * each entry of the streak's moneyPerDays, then wires the collect button to both the streak and
 * the strip. All of these components share the one DailyStreak passed in, except
 * DailyStreakDayRender, which gets only its tile's image and colours. The number of tiles and
 * their amounts are read once, while building.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.Content.Menu;

/// <summary>
/// The daily reward: a card on the left with a line on how the streak works, the strip of six day
/// tiles (collected ones green with a tick, today's gold with a marker, coming ones cream) and the
/// collect button, which shows the amount or, while waiting, the time left.
/// </summary>
public static class DailyStreakScreen
{
    public static readonly Color Collected = Color.FromHex("#a9d38a");
    public static readonly Color Coming = UiKit.Key;
    public static readonly Color Today = Palette.Gold;

    private static readonly Vector2 Size = new(640, 560);
    private static readonly Vector2 TileSize = new(88, 124);
    private const float TileGap = 10f;

    public static GameObject Build(GameObject root, DailyStreak streak, Action back)
    {
        ArgumentNullException.ThrowIfNull(streak);
        var screen = MenuLook.Screen(root, "DailyStreak", MenuLook.ScreenOrder);
        var card = MenuLook.Card(screen, "Card", RectLayout.Anchored(new Vector2(0f, 0.5f), Size, new Vector2(40, 0)));
        MenuLook.Heading(card, TextKeys.MenuDailyStreakTitle, Size.X);
        MenuLook.Body(card, TextKeys.MenuDailyStreakText, new Vector2(Size.X - 80, 94), 86);
        CounterPanel.Build(screen, RectLayout.Anchored(new Vector2(1, 0), new Vector2(380, 64), new Vector2(-28, 28)));

        // There is one gap fewer than there are tiles, hence the subtraction: six tiles take 6 *
        // 98 - 10 = 578 of the card's 640 units. A seventh would make 676 and run past the card's
        // edges.
        var width = streak.moneyPerDays.Count * (TileSize.X + TileGap) - TileGap;
        var days = UiKit.Element(card, "Days", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(width, TileSize.Y), new Vector2(0, 184)));
        for (var i = 0; i < streak.moneyPerDays.Count; i++)
            Tile(days, streak, i, new Vector2(i * (TileSize.X + TileGap), 0));

        var collect = UiKit.Element(card, "ButtonCollect", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(420, 88), new Vector2(0, 336)));
        var face = collect.AddComponent(new Image { Sprite = UiKit.Panel(new Vector2(420, 88), 22, UiKit.Leaf, UiKit.Leaf * 0.75f, 3f) });
        var button = collect.AddComponent(new Button { TargetGraphic = face });
        // The caption starts empty because its words change; the label is handed to
        // DailyStreakGetMoneyRender below as moneyText.
        var label = UiKit.Text(collect, "Caption", RectLayout.Stretch(), "", 26, Color.White);
        var strip = screen.AddComponent(new DailyCheckInRender { dailyStreak = streak, days = days });
        screen.AddComponent(new DailyStreakGetMoneyRender { dailyStreak = streak, buttonCollect = button, moneyText = label });
        // the reward is taken before the strip is drawn again
        button.OnClick += streak.GetMoney;
        button.OnClick += strip.OnClickGetMoney;

        MenuLook.BackButton(card, back);
        screen.SetActive(false);
        return screen;
    }

    private static void Tile(GameObject days, DailyStreak streak, int index, Vector2 at)
    {
        // The index counts from zero and the name from one, so index 0 is "Day 1", matching the
        // caption DailyDayMarks writes.
        var tile = UiKit.Element(days, "Day " + (index + 1), RectLayout.Anchored(Vector2.Zero, TileSize, at));
        var background = tile.AddComponent(new Image { Sprite = UiKit.Panel(TileSize, 16, Color.White, UiKit.Bark * 1.2f, 3f) });
        // Left blank here: DailyDayMarks fills it when the tile is enabled and again when the
        // language changes.
        var day = UiKit.Text(tile, "DayText", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(TileSize.X, 28), new Vector2(0, 6)), "", 18, UiKit.Ink);
        UiKit.Picture(tile, "Coin", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(40, 40), new Vector2(0, 38)), HudPictures.Coin(80), Color.White);
        UiKit.Text(tile, "Amount", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(TileSize.X, 28), new Vector2(0, 82)), streak.moneyPerDays[index].ToString(System.Globalization.CultureInfo.InvariantCulture), 22, UiKit.Ink);
        var tick = UiKit.Text(tile, "Tick", RectLayout.Anchored(new Vector2(1f, 0f), new Vector2(30, 30), new Vector2(-2, -6)), "✔", 26, Color.FromHex("#2f6b22"));
        // Hangs below the tile: the strip ends at 184 + 124 = 308 and the marker at 332, just
        // clear of the collect button at 336.
        var marker = UiKit.Text(tile, "Today", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(TileSize.X, 26), new Vector2(0, 24)), "▲", 22, MenuLook.Title);
        tile.AddComponent(new DailyStreakDayRender { backgroundImage = background, activeColor = Collected, normalColor = Coming, currentDayColor = Today });
        // Tick and marker both exist on each tile, and DailyDayMarks switches them by comparing
        // index with daysInStreak. At 2, tiles 0 and 1 show the tick, tile 2 the marker and later
        // ones neither.
        tile.AddComponent(new DailyDayMarks { dailyStreak = streak, index = index, caption = day, tick = tick.GameObject, today = marker.GameObject });
    }
}
