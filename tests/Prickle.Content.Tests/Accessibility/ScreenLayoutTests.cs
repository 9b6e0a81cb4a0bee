using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// Every screen the player meets, at the smallest, the plain and the largest interface scale, on
/// both window sizes and in both languages: no two shown elements share a pixel, unless one is a
/// dialog over the dimmed screen and the other lies under the dimming.
/// </summary>
public sealed class ScreenLayoutTests : MeadowTest
{
    private static readonly int[] Scales = [75, 100, 200];

    private UiSystem Ui => Engine.GetSystem<UiSystem>();

    private GameMenu Menu => Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;

    private void Apart(string screen, bool meadow = false)
    {
        foreach (var percent in Scales)
        {
            Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
            // the waypoint's arrow eases to its place
            StepSeconds(1);
            var shown = Ui.Shown;
            Assert.True(shown.Count > 0, $"{screen}: nothing shown");
            for (var i = 0; i < shown.Count; i++)
            {
                for (var j = i + 1; j < shown.Count; j++)
                {
                    Assert.False(shown[i].Clashes(shown[j]),
                        $"{screen} at {percent} % on {RenderBackend.ScreenWidth}×{RenderBackend.ScreenHeight}: {shown[i].Name} at {shown[i].Rect} overlaps {shown[j].Name} at {shown[j].Rect}");
                }
            }
            if (!meadow) continue;
            // apart, their areas add up to what they cover
            var covered = shown.Sum(e => e.Rect.Width * e.Rect.Height) / (RenderBackend.ScreenWidth * RenderBackend.ScreenHeight);
            Assert.True(covered <= 0.5f, $"{screen} at {percent} % on {RenderBackend.ScreenWidth}×{RenderBackend.ScreenHeight}: the interface covers {covered:P0} of it");
        }
    }

    private void CloseStory()
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        foreach (var s in all.Select(o => o.GetComponent<PlotScreen>()).OfType<PlotScreen>()) s.Hide();
        Step();
    }

    [Theory]
    [InlineData(1280, 720, Localization.English)]
    [InlineData(1280, 720, Localization.Russian)]
    [InlineData(800, 600, Localization.English)]
    [InlineData(800, 600, Localization.Russian)]
    public void No_two_shown_elements_overlap_on_any_screen(int width, int height, string language)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Engine.GetSystem<Localization>().Language = language;
        Apart("the story's opening card");
        CloseStory();
        var panel = Engine.FindFirst<MissionPanelUI>()!;
        panel.ShowMissionPanel();
        Apart("the meadow", meadow: true);
        TouchMeadow();
        Apart("the meadow with the on-screen controls", meadow: true);

        Engine.FindFirst<MissionManager>()!.CurrentMission!.ForceComplete();
        Apart("the mission complete popup");
        panel.OnClickOK();

        var journal = Engine.FindFirst<JournalScreen>()!;
        journal.Open();
        Apart("the journal");
        journal.Close();

        Engine.FindFirst<ModalWindow>()!.Show("A long question for the hedgehog, written out over two lines of the dialog", null, null, null);
        Apart("a dialog");
        Engine.FindFirst<ModalWindow>()!.Hide();
        StepSeconds(1);

        Menu.menuScreen = MenuScreen.main;
        Apart("the main menu");
        foreach (var screen in new[] { MenuScreen.skinShop, MenuScreen.settings, MenuScreen.dailyStreak })
        {
            Menu.menuScreen = screen;
            Apart($"the menu's {screen}");
            Menu.Back();
            Step();
        }
        foreach (var opener in new[] { "ButtonAchievements", "ButtonLeaderboard", "ButtonLinks", "ButtonJournal" })
        {
            Click(opener);
            Apart($"the menu's panel behind {opener}");
            Menu.Back();
            Step();
        }
    }

    private void Click(string name)
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        var button = all.Single(o => o.Name == name && o.GetComponent<Button>() is not null).GetComponent<Button>()!;
        Script.PointerDown(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
    }
}
