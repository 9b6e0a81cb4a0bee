/*
 * Checks the wife button panel by calling its methods directly, without a player or a wife. The
 * panel's state is read from a bool on its Animator, which each press flips.
 */
using Prickle.Engine.Animation;
using Prickle.Game.NPC;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class WifeButtonControllerTests : SceneTest
{
    [Fact]
    public void Its_button_opens_and_closes_the_panel_and_the_cross_shows_only_when_she_stays()
    {
        var cross = Create("cross");
        var panel = Create("panel");
        var animator = panel.AddComponent(new Animator());
        var buttons = panel.AddComponent(new WifeButtonController { wifeFollowCross = cross });

        buttons.OnDownWifeButton();
        Assert.True(animator.GetBool(WifeButtonController.OpenParameter));
        buttons.OnDownWifeButton();
        Assert.False(animator.GetBool(WifeButtonController.OpenParameter));

        // The cross means the opposite of the argument: false, for staying, shows it, and true,
        // for following, hides it.
        buttons.SetWifeFollowButton(false);
        Assert.True(cross.ActiveSelf);
        buttons.SetWifeFollowButton(true);
        Assert.False(cross.ActiveSelf);
    }
}
