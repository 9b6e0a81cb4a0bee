/*
 * Drives the main menu by mouse, keys and pad, and checks which screen or panel shows, where the
 * focus lands and what reaches the host. Screens and panels behave differently: opening a screen
 * changes Menu.menuScreen and hides the start menu, while a panel is a child of the start menu and
 * leaves menuScreen at main. Cancel steps back one level at a time, so the number of calls in a
 * test reflects how deep it has gone. Focus belongs to keys and pad; mouse clicks leave it empty.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Menu;

/// <summary>The main screen of the real menu: its buttons in order, what each opens, its panels, and keys and pad alone.</summary>
public sealed class MainScreenTests : MenuTest
{
    /// <summary>
    /// The expected focus order, which also sets how many times Tab is pressed. The pad test
    /// depends on it too when it counts its steps to ButtonLinks.
    /// </summary>
    private static readonly string[] Order =
        ["ButtonPlay", "ButtonSkins", "ButtonDailyReward", "ButtonSettings", "ButtonAchievements", "ButtonLeaderboard", "ButtonLinks", "ButtonQuit"];

    [Fact]
    public void Tab_walks_the_main_screen_s_buttons_in_their_order_from_play_and_every_caption_is_in_the_table()
    {
        var walked = new List<string?>();
        for (var i = 0; i < Order.Length; i++)
        {
            // The key is released after every step so that the next press counts as a new one.
            // Nothing has the focus at first, so the first Tab lands on ButtonPlay.
            Script.PressKey(Key.Tab);
            Step();
            Script.ReleaseKey(Key.Tab);
            walked.Add(FocusedName);
        }

        Assert.Equal(Order, walked);
        var localization = Engine.GetSystem<Localization>();
        foreach (var name in Order)
            Assert.DoesNotContain(Button(name).GetComponentInChildren<LocalizedText>()!.key, localization.MissingKeys);
        // Wider than the loop above: no text looked up so far, on a button or elsewhere, may lack
        // an entry.
        Assert.Empty(localization.MissingKeys);
    }

    [Theory]
    [InlineData("ButtonSkins", MenuScreen.skinShop, "SkinShop")]
    [InlineData("ButtonDailyReward", MenuScreen.dailyStreak, "DailyStreak")]
    [InlineData("ButtonSettings", MenuScreen.settings, "Settings")]
    public void A_screen_button_opens_its_screen_and_escape_returns_to_the_main_screen(string button, MenuScreen screen, string screenName)
    {
        Click(Button(button));

        // Held in a variable because it is checked again after Cancel, when a search among active
        // objects would no longer find it.
        var shown = ScreenObject(screen)!;
        Assert.Equal(screen, Menu.menuScreen);
        Assert.Equal(screenName, shown.Name);
        Assert.True(shown.ActiveInHierarchy);
        Assert.False(Menu.startMenu!.ActiveSelf);

        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.True(Menu.startMenu.ActiveSelf);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void Escape_while_a_key_is_being_bound_only_cancels_the_binding_and_the_settings_stay_open()
    {
        Click(Button("ButtonSettings"));
        var screen = Menu.settingsScreen!;
        // Opens the bindings panel, then the first key slot of Jump, which starts waiting for a
        // key.
        ClickAt(screen, "SettingsPage/Content/Controls/Rows/" + TextKeys.SettingsKeyBindings);
        ClickAt(screen, "KeyBindings/Area/Rows/Jump/Key0");
        Assert.True(Input.Listening);

        // This first Cancel is used up by the waiting slot, so neither the panel nor the settings
        // may close.
        Cancel();
        Assert.False(Input.Listening);
        Assert.Equal(MenuScreen.settings, Menu.menuScreen);
        Assert.True(screen.ActiveSelf);

        // Two more levels remain: one Cancel goes from the bindings panel to the settings page,
        // the next to the main screen.
        Cancel();
        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
    }

    [Theory]
    [InlineData("SettingsPage/Content/Controls/Rows/" + TextKeys.SettingsKeyBindings, "KeyBindings")]
    [InlineData("SettingsPage/AccessibilityButton", "Accessibility")]
    public void Escape_on_a_settings_panel_goes_back_one_page_and_again_out_of_the_settings(string opener, string panel)
    {
        Click(Button("ButtonSettings"));
        var screen = Menu.settingsScreen!;
        ClickAt(screen, opener);
        Assert.True(screen.Transform.Find(panel)!.GameObject.ActiveSelf);

        Cancel();
        Assert.Equal(MenuScreen.settings, Menu.menuScreen);
        Assert.False(screen.Transform.Find(panel)!.GameObject.ActiveSelf);
        // Checks that the first page is shown again, since hiding the panel alone would leave the
        // settings blank.
        Assert.True(screen.Transform.Find("SettingsPage")!.GameObject.ActiveSelf);

        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
    }

    [Theory]
    [InlineData("ButtonAchievements", "AchievementsPanel")]
    [InlineData("ButtonLeaderboard", "LeaderboardPanel")]
    [InlineData("ButtonLinks", "LinksPanel")]
    public void A_panel_opens_over_the_main_screen_and_its_back_or_escape_closes_it(string button, string panel)
    {
        Click(Button(button));
        var layer = Menu.startMenu!.Transform.Find(panel)!.GameObject;
        Assert.True(layer.ActiveSelf);
        Assert.Equal(MenuScreen.main, Menu.menuScreen);

        // Button accepts just one active match, so this also requires that no second ButtonBack is
        // active while the panel is open.
        Click(Button("ButtonBack"));
        Assert.False(layer.ActiveSelf);

        // Opened a second time to try the other way out, which also shows that a closed panel can
        // be reopened.
        Click(Button(button));
        Cancel();
        Assert.False(layer.ActiveSelf);
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.True(Menu.startMenu.ActiveSelf);
    }

    [Theory]
    [InlineData("ButtonRate", "https://play.google.com/store/apps/details?id=com.morvane.prickle")]
    [InlineData("ButtonWebsite", "https://morvane.games/")]
    [InlineData("ButtonVK", "https://vk.com/morvane")]
    [InlineData("ButtonZindle", "https://play.google.com/store/apps/details?id=com.morvane.zindle")]
    [InlineData("ButtonSkarvo", "https://play.google.com/store/apps/details?id=com.morvane.skarvo")]
    public void Each_link_opens_its_page(string button, string page)
    {
        Click(Button("ButtonLinks"));
        Click(Button(button));

        // The log line stands as the evidence that the page was asked for.
        Assert.Contains($"Opened {page}", Log.Lines(LogLevel.Info));
    }

    [Fact]
    public void Quit_asks_the_host_to_end_the_run()
    {
        // Checked before the click as well, so that the flag is known to come from the button.
        Assert.False(Engine.QuitRequested);
        Click(Button("ButtonQuit"));
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void With_the_pad_alone_a_screen_opens_on_its_first_button_and_back_lands_on_the_button_that_opened_it()
    {
        // The first press only gives the focus to ButtonPlay; the second moves on to ButtonSkins,
        // which South then presses.
        TapPad(GamepadButton.DPadDown);
        Assert.Equal("ButtonPlay", FocusedName);
        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.South);
        Assert.Equal(MenuScreen.skinShop, Menu.menuScreen);
        Assert.Equal("ButtonPrevious", FocusedName);
        // the shop pages with the pad too
        TapPad(GamepadButton.DPadRight);
        Assert.Equal("ButtonNext", FocusedName);
        TapPad(GamepadButton.South);
        // The display hedgehog's preview moved from index 0 to 1, so South really pressed
        // ButtonNext.
        Assert.Equal(1, Engine.FindWithTag("MenuPlayer")!.GetComponent<SkinChanger>()!.currentSkinId);

        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.Equal("ButtonSkins", FocusedName);

        // a panel the same way, its Back pressed with A
        for (var i = 0; i < 5; i++) TapPad(GamepadButton.DPadDown);
        // ButtonSkins is index 1 in Order, and five steps down lead to index 6.
        Assert.Equal("ButtonLinks", FocusedName);
        TapPad(GamepadButton.South);
        Assert.Equal("ButtonRate", FocusedName);
        // Up from the button that gets the focus first leads to ButtonBack, so the way out is one
        // press away.
        TapPad(GamepadButton.DPadUp);
        Assert.Equal("ButtonBack", FocusedName);
        TapPad(GamepadButton.South);
        Assert.Equal("ButtonLinks", FocusedName);
        Assert.False(Menu.startMenu!.Transform.Find("LinksPanel")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_mouse_player_gets_no_focus_when_a_screen_opens()
    {
        Click(Button("ButtonSkins"));
        // ButtonSkins was clicked, yet neither it nor a button of the new screen may take the
        // focus.
        Assert.Null(Ui.Focused);
        Click(Button("ButtonBack"));
        Assert.Null(Ui.Focused);
    }

    /// <summary>
    /// Finds the element by its path under the screen and not by name alone, so that one slot in
    /// one row is meant. A path that leads nowhere throws.
    /// </summary>
    private void ClickAt(GameObject screen, string path)
    {
        Script.PointerDown(screen.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
    }

    /// <summary>
    /// Gives null for a screen it does not list, so a new row in the screen test needs a case here
    /// as well.
    /// </summary>
    private GameObject? ScreenObject(MenuScreen screen) => screen switch
    {
        MenuScreen.skinShop => Menu.skinShopScreen,
        MenuScreen.dailyStreak => Menu.dailyStreakScreen,
        MenuScreen.settings => Menu.settingsScreen,
        _ => null,
    };
}
