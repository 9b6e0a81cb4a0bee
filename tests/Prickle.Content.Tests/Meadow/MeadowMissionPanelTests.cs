/*
 * Plays the mission panel with its keys while the meadow's mission chain is running. The panel and
 * the chain are found by tag, and whether a panel is open is read from a boolean parameter on its
 * animator rather than from what is drawn. One test follows a mission from the intro to the
 * confirmed reward and the next mission's counter.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The mission panel over the running meadow's chain, played by its keys.</summary>
public sealed class MeadowMissionPanelTests : MeadowTest
{
    private MissionPanelUI Panel => Engine.FindWithTag(MissionComponent.MissionPanelUITag)!.GetComponent<MissionPanelUI>()!;

    private MissionManager Chain => Engine.FindWithTag(MissionManager.MissionsManagerTag)!.GetComponent<MissionManager>()!;

    private static bool Open(Prickle.Engine.Animation.Animator? animator) => animator!.GetBool(MissionPanelUI.OpenParameter);

    [Fact]
    public void M_opens_and_closes_the_panel_and_Enter_confirms_a_completed_mission_which_pays_once()
    {
        // The plot intro is dismissed first, and the panel is expected to have opened by itself
        // 3.2 seconds later.
        Find("PlotIntro").GetComponent<PlotScreen>()!.Hide();
        StepSeconds(3.2);
        Assert.True(Open(Panel.panelAnimator));
        Assert.Equal("0/3", Panel.missionProgressText!.Text);

        Script.PressKey(Key.M);
        Step();
        Script.ReleaseKey(Key.M);
        Step();
        Assert.False(Open(Panel.panelAnimator));

        var wallet = GameState.commonComponents!.playerData!.playerCoins!.coins;
        // Rewards are measured against this amount, so the test does not depend on the starting
        // purse. Completion pays 50 straight away, and the same total after Submit shows that
        // confirming does not pay again.
        var before = wallet.Count;
        Chain.CurrentMission!.ForceComplete();
        Assert.True(Open(Panel.successAnimator));
        Assert.Equal(before + 50, wallet.Count);

        Script.Press(InputNames.Bound.Submit);
        Step();
        Script.Release(InputNames.Bound.Submit);
        Step();

        Assert.False(Open(Panel.successAnimator));
        Assert.True(Open(Panel.panelAnimator));
        // The counter now belongs to the next mission in the chain, whose goal is 2 instead of 3.
        Assert.Equal("0/2", Panel.missionProgressText.Text);
        Assert.Equal(before + 50, wallet.Count);
    }
}
