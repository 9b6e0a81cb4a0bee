/*
 * Loads the menu scene into a test engine and follows its toast view. Toasts are posted through
 * LocalGameProfile or straight to ToastQueue, and appear one at a time for ShowSeconds each;
 * view.Showing holds the current text, or null when there is none. The scenes are registered
 * first, so that there is a menu to load.
 */
using Prickle.Content.Interface;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Interface;

public sealed class ToastViewTests : SceneTest
{
    private readonly ToastView view;

    public ToastViewTests()
    {
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        // No frame runs between the load and this search, so the scene's objects must exist as
        // soon as LoadScene returns.
        view = Engine.FindFirst<ToastView>()!;
        Step();
    }

    [Fact]
    public void An_unlock_shows_its_toast_in_the_current_language_then_the_next_one_until_both_have_gone()
    {
        Engine.GetSystem<Localization>().Language = Localization.Russian;
        var profile = Engine.GetSystem<LocalGameProfile>();
        profile.UnlockAchievement(GPGSIds.achievement_you_found_the_grave);
        Engine.GetSystem<ToastQueue>().Show("Second");
        Step();
        Assert.Equal("Получено достижение: Ты нашёл могилу", view.Showing);

        // real seconds: a paused game still shows its toasts and takes them away
        Engine.Time.TimeScale = 0f;
        // The extra 0.1 carries the clock past the end of the display time instead of landing on
        // it.
        StepSeconds(ToastView.ShowSeconds + 0.1);
        Assert.Equal("Second", view.Showing);
        StepSeconds(ToastView.ShowSeconds + 0.1);
        Assert.Null(view.Showing);
    }

    [Fact]
    public void Unlocking_an_achievement_the_player_has_posts_nothing()
    {
        var profile = Engine.GetSystem<LocalGameProfile>();
        profile.UnlockAchievement(GPGSIds.achievement_rock_climber);
        // The first unlock's toast must be gone before the second unlock, or a toast showing
        // afterwards could be the old one.
        StepSeconds(ToastView.ShowSeconds + 0.1);
        profile.UnlockAchievement(GPGSIds.achievement_rock_climber);
        Step();
        Assert.Null(view.Showing);
    }
}
