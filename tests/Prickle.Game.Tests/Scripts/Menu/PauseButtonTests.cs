/*
 * Checks that a press of the pause button switches the menu to its main screen without waiting for
 * the advertisement it asks for. Button builds the scene with the tagged menu first, because the
 * pause button is never handed its gameMenu; StartManager has to run before a test that expects
 * advertising calls.
 */
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Menu;
using Prickle.Game.Tests.Scripts.Advertising;

namespace Prickle.Game.Tests.Scripts.Menu;

public class PauseButtonTests : AdsManagerTest
{
    private PauseButton Button(bool withMenu)
    {
        if (withMenu)
        {
            var menu = Create("menu");
            menu.Tag = GameMenu.GameMenuTag;
            menu.AddComponent(new GameMenu()).menuScreen = MenuScreen.hide;
        }
        var obj = Create("pause");
        obj.AddComponent(new Button());
        return obj.AddComponent(new PauseButton());
    }

    [Fact]
    public void Each_press_asks_for_an_advertisement_for_nobody_and_shows_the_menu_at_once()
    {
        StartManager();
        var pause = Button(withMenu: true);

        pause.Pause();
        Assert.Equal(MenuScreen.main, pause.gameMenu!.menuScreen);
        Assert.Equal("show " + Rewarded, Advertising.Calls[^1]);
        // With no callback registered, nothing waits for the advertisement's result.
        Assert.Null(Manager.OnCallback);

        pause.Pause();
        Advertising.Finish(ScriptedShow.Complete);
        // Each press asks once, so two presses give two shows, and finishing the second leaves
        // menu and time scale alone.
        Assert.Equal(2, Advertising.Calls.Count(c => c == "show " + Rewarded));
        Assert.Equal(MenuScreen.main, pause.gameMenu.menuScreen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Without_a_menu_the_button_cannot_be_pressed_and_without_the_ads_manager_nothing_is_shown()
    {
        var pause = Button(withMenu: false);

        Assert.False(pause.GetComponent<Button>()!.Interactable);
        pause.Pause();
        Assert.Empty(Advertising.Calls);
    }
}
