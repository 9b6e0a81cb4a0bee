using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Menu;
using Prickle.Game.Missions;
using Prickle.Game.Saving;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// A walk through every screen the player meets: the story's opening card, the meadow (with and
/// without the on-screen controls, a toast and captions), the mission complete popup, the journal, a
/// dialog, the main menu with each of its screens and panels; <see cref="Check"/> runs on each.
/// </summary>
public abstract class ScreenTourTest : MeadowTest
{
    /// <summary>The name the tour gives the screen with the shared dialog open.</summary>
    protected const string Dialog = "a dialog";

    protected GameMenu Menu => Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;

    /// <summary>Runs once each screen shows; <paramref name="meadow"/> for the meadow under its HUD alone.</summary>
    protected abstract void Check(string screen, bool meadow = false);

    protected void Tour()
    {
        Check("the story's opening card");
        CloseStory();
        var panel = Engine.FindFirst<MissionPanelUI>()!;
        panel.ShowMissionPanel();
        Check("the meadow", meadow: true);
        // the notice of save trouble, with the longest text it shows
        var notice = Find("LevelHUD").Transform.Find("Notice")!;
        notice.Find("Text")!.GetComponent<Label>()!.Text = SaveNoticeTexts.Unreadable("/home/hedgehog/.local/share/prickle/game.save.damaged-20261224T101500Z");
        notice.GameObject.SetActive(true);
        Check("the meadow with the notice of save trouble");
        notice.GameObject.SetActive(false);
        TouchMeadow();
        Engine.GetSystem<GameSettings>().Change(d => d.captions = true);
        Tell(captions: true);
        Check("the meadow with the on-screen controls, a toast and captions", meadow: true);
        notice.GameObject.SetActive(true);
        Check("the meadow with the on-screen controls and the notice of save trouble");
        notice.GameObject.SetActive(false);

        Engine.FindFirst<MissionManager>()!.CurrentMission!.ForceComplete();
        Check("the mission complete popup");
        panel.OnClickOK();

        var journal = Engine.FindFirst<JournalScreen>()!;
        journal.Open();
        Check("the journal");
        journal.Close();

        Engine.FindFirst<ModalWindow>()!.Show("A long question for the hedgehog, written out over two lines of the dialog", null, null, null);
        Check(Dialog);
        Engine.FindFirst<ModalWindow>()!.Hide();
        StepSeconds(1);

        Menu.menuScreen = MenuScreen.main;
        Tell();
        Check("the main menu with a toast");
        foreach (var screen in new[] { MenuScreen.skinShop, MenuScreen.settings, MenuScreen.dailyStreak })
        {
            Menu.menuScreen = screen;
            Tell();
            Check($"the menu's {screen} with a toast");
            if (screen == MenuScreen.settings) Settings();
            Menu.Back();
            Step();
        }
        foreach (var opener in new[] { "ButtonAchievements", "ButtonLeaderboard", "ButtonLinks", "ButtonJournal" })
        {
            Click(opener);
            Check($"the menu's panel behind {opener}");
            Menu.Back();
            Step();
        }
    }

    // the settings' own pages: accessibility and the key bindings
    private void Settings()
    {
        Click("AccessibilityButton");
        Check("the settings' accessibility page");
        Menu.Back();
        Step();
        Menu.menuScreen = MenuScreen.settings;
        Step();
        Click(TextKeys.SettingsKeyBindings);
        var texts = Engine.GetSystem<Localization>();
        var notice = Find("KeyBindings").Transform.Find("Area/Rows/Notice")!.GetComponent<Label>()!;
        notice.Text = texts.Format(TextKeys.SettingsTaken, "Space", texts.Get(TextKeys.SettingsActionSubmit));
        Check("the key bindings with a key just taken from another action");
        // within the panel's border, at the scale the check left
        var panel = Find("KeyBindings").Transform.Find("Area/Rows")!.GetComponent<RectTransform>()!.ScreenRect;
        var at = notice.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(at.X >= panel.X && at.Y >= panel.Y && at.XMax <= panel.XMax + 0.5f && at.YMax <= panel.YMax + 0.5f, $"the notice at {at} runs out of its panel at {panel}");
        Menu.Back();
        Step();
        Menu.menuScreen = MenuScreen.settings;
        Step();
    }

    private void CloseStory()
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        foreach (var s in all.Select(o => o.GetComponent<PlotScreen>()).OfType<PlotScreen>()) s.Hide();
        Step();
    }

    // a toast and, in the meadow, three captions of its sounds, each on show for the three scales' seconds
    private void Tell(bool captions = false)
    {
        var texts = Engine.GetSystem<Localization>();
        Engine.GetSystem<ToastQueue>().Show(texts.Format(TextKeys.ProfileToastUnlocked, texts.Get(TextKeys.AchievementHelpedTheCriminal)));
        if (captions) Caption();
        Step();
    }

    private void Caption()
    {
        var captions = Engine.GetSystem<CaptionQueue>();
        foreach (var key in new[] { TextKeys.CaptionCockroach, TextKeys.CaptionHurt, TextKeys.CaptionMusicBoxStops })
            captions.Post(key);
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
