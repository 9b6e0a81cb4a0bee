/*
 * Builds a second counter panel in the running meadow and compares it with the one on the level,
 * then presses the level panel's badge with the scripted pointer. Labels are found by their path
 * under each panel, so a renamed child breaks these tests.
 */
using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Interface;

/// <summary>The counters as the menu shows them beside the level's: two panels, one wallet and one experience.</summary>
public sealed class CounterPanelTests : MeadowTest
{
    [Fact]
    public void A_panel_in_the_menu_and_the_one_on_the_level_show_the_same_wallet_and_experience()
    {
        var canvas = Scene.CreateObject("Menu canvas");
        canvas.AddComponent(new Canvas());
        var menu = CounterPanel.Build(canvas, RectLayout.Anchored(new System.Numerics.Vector2(0.5f, 0), CounterPanel.Size, new System.Numerics.Vector2(0, 20)));
        Step();
        var level = Find("LevelHUD").Transform.Find("Counters")!.GameObject;

        var data = GameState.commonComponents!.playerData!;
        // Showing 130 after adding 130 means the experience starts at 0, while the 60 coins also
        // depend on what the wallet holds at the start.
        data.playerCoins!.coins.Pay(40);
        data.playerXP!.xp.Add(130);

        // No frame runs between the change and this reading, so the labels have to follow the data
        // at once.
        foreach (var panel in new[] { menu, level })
        {
            Assert.Equal("60", Text(panel, "Coins/CoinsText"));
            Assert.Equal(("Level 2", "130 XP"), (Text(panel, "Level/LevelText"), Text(panel, "Level/XpBar/XpText")));
        }
    }

    [Fact]
    public void Its_badge_is_the_leaderboard_button_and_without_the_game_services_it_does_nothing()
    {
        var badge = Find("LevelHUD").Transform.Find("Counters/Level/LeaderboardButton")!.GetComponent<RectTransform>()!;
        // Counting the clicks proves that the press reached the button; an unchanged log alone
        // could also mean that the pointer missed.
        var pressed = 0;
        badge.GetComponent<Button>()!.OnClick += () => pressed++;
        Step();
        var lines = Log.Entries.Count;

        Script.PointerDown(badge.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();

        Assert.Equal(1, pressed);
        Assert.Equal(lines, Log.Entries.Count);
    }

    private static string Text(GameObject panel, string path) => panel.Transform.Find(path)!.GetComponent<Label>()!.Text;
}
