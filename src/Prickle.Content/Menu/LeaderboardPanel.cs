/*
 * Builds the leaderboard screen hidden under the main screen and hands back the MenuPanel that
 * opens and closes it. It only lays out the labels: the score, the history heading and the rows
 * are handed to a LeaderboardView, whose Render writes or hides them from the profile. The board's
 * name is fixed text and stays out of the view's hands.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Menu;

/// <summary>The leaderboard screen over the main screen: the board's name, the player's best score and the history of how it grew, and Back.</summary>
public static class LeaderboardPanel
{
    public static readonly Vector2 Size = new(700, 600);

    public static MenuPanel Build(GameObject screen)
    {
        var (layer, card) = MenuLook.Panel(screen, "LeaderboardPanel", Size, TextKeys.Leaderboard);
        UiKit.LocalizedText(card, "Board", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 80, 34), new Vector2(0, 84)), TextKeys.LeaderboardYourLevelInTheGame, 24, UiKit.Bark);
        var best = UiKit.Text(card, "Best", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 80, 80), new Vector2(0, 122)), "", 32, UiKit.Ink);
        var historyTitle = UiKit.LocalizedText(card, "HistoryTitle", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 80, 32), new Vector2(0, 210)), TextKeys.ProfileHistory, 24, MenuLook.Title);
        var lines = new List<Label>();
        // Rows step down by 32 from 248, so with seven lines the last starts at 440 and ends at
        // 470, inside the card's height of 600. List order matters: the view puts the newest rise
        // in row 0.
        for (var i = 0; i < LeaderboardView.Lines; i++)
            lines.Add(UiKit.Text(card, $"History {i}", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 120, 30), new Vector2(0, 248 + i * 32)), "", 22, UiKit.Ink));
        var panel = layer.AddComponent(new MenuPanel());
        MenuLook.BackButton(card, panel.Close);
        // The heading goes in as its GameObject, because the view switches the whole object off
        // when there is no history.
        layer.AddComponent(new LeaderboardView { best = best, historyTitle = historyTitle.GameObject, history = lines });
        layer.SetActive(false);
        return panel;
    }
}
