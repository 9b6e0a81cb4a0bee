/*
 * Follows the mission panel through its open, closed and success states while the meadow's mission
 * chain runs. Both tests hide the opening plot screen, wait for the drawer to open, then complete
 * the current mission by force, so that the panel's reaction is tested without playing the
 * mission. State is read from the animators' open flag, and the drawer's return is confirmed by
 * the next mission's counter, 0/2 after 0/3.
 */
using Prickle.Engine.Input;
using Prickle.Game.Missions;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The mission panel over the running meadow's chain, played by its keys.</summary>
public sealed class MeadowMissionPanelTests : MeadowTest
{
    private MissionPanelUI Panel => Engine.FindWithTag(MissionComponent.MissionPanelUITag)!.GetComponent<MissionPanelUI>()!;

    private MissionManager Chain => Engine.FindWithTag(MissionManager.MissionsManagerTag)!.GetComponent<MissionManager>()!;

    /// <summary>
    /// Reads the state the animator was told to take, which changes before the sliding motion has
    /// finished.
    /// </summary>
    private static bool Open(Prickle.Engine.Animation.Animator? animator) => animator!.GetBool(MissionPanelUI.OpenParameter);

    [Fact]
    public void M_opens_and_closes_the_panel_and_Enter_confirms_a_completed_mission_which_pays_once()
    {
        Find("PlotIntro").GetComponent<PlotScreen>()!.Hide();
        // The drawer opens three seconds after the plot screen is hidden, so 3.2 is just past it.
        StepSeconds(3.2);
        Assert.True(Open(Panel.panelAnimator));
        Assert.Equal("0/3", Panel.missionProgressText!.Text);

        Script.PressKey(Key.M);
        Step();
        Script.ReleaseKey(Key.M);
        Step();
        Assert.False(Open(Panel.panelAnimator));

        var wallet = GameState.commonComponents!.playerData!.playerCoins!.coins;
        var before = wallet.Count;
        Chain.CurrentMission!.ForceComplete();
        Assert.True(Open(Panel.successAnimator));
        // The 50 coins arrive on completion, before Enter. The same sum is checked again after
        // confirming, which would expose a second payment.
        Assert.Equal(before + 50, wallet.Count);

        Script.Press(InputNames.Bound.Submit);
        Step();
        Script.Release(InputNames.Bound.Submit);
        Step();

        Assert.False(Open(Panel.successAnimator));
        Assert.True(Open(Panel.panelAnimator));
        Assert.Equal("0/2", Panel.missionProgressText.Text);
        Assert.Equal(before + 50, wallet.Count);
    }

    [Fact]
    public void The_success_panel_takes_the_drawers_place_beside_the_hedgehog_and_goes_by_itself_after_a_few_seconds()
    {
        Find("PlotIntro").GetComponent<PlotScreen>()!.Hide();
        // the drawer opens after three seconds, sliding in
        StepSeconds(4);
        var drawerObject = Find("MissionPanel");
        // The drawer's place is recorded while it is fully open, since completing the mission
        // replaces it with the success card.
        var drawer = drawerObject.GetComponent<Prickle.Engine.UI.RectTransform>()!.ScreenRect;
        Chain.CurrentMission!.ForceComplete();
        StepSeconds(1);

        var card = Find("SuccessPanel").Transform.Find("Card")!.GetComponent<Prickle.Engine.UI.RectTransform>()!.ScreenRect;
        Assert.Equal((drawer.X, drawer.Y), (card.X, card.Y));
        // the hedgehog stands in the middle of the screen, clear of it
        Assert.True(card.XMax < RenderBackend.ScreenWidth / 2f, $"the success panel at {card} reaches the middle of the screen");
        Assert.False(drawerObject.ActiveInHierarchy);

        // One second has already passed, so the success panel must still be open at 5.5 seconds
        // and closed at 6.5 with no key pressed.
        StepSeconds(4.5);
        Assert.True(Open(Panel.successAnimator));
        StepSeconds(1);
        Assert.False(Open(Panel.successAnimator));
        Assert.True(Open(Panel.panelAnimator));
        Assert.Equal("0/2", Panel.missionProgressText!.Text);
    }
}
