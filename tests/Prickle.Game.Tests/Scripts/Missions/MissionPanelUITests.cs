/*
 * Drives the mission panel through whole frames and checks its texts, its two animators and the
 * rewards it pays. The constructor sets up what the panel depends on: a wallet, an experience
 * counter and the English texts behind the localization keys. Each test then builds a chain with
 * Missions and a panel with Panel, in either order, and steps one frame so that the panel can find
 * the chain. From then on mission events and direct calls on the panel change what it shows.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Missions;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionPanelUITests : MissionTest
{
    /// <summary>
    /// Localization keys, not shown text; the table filled in the constructor turns each into the
    /// line the tests expect.
    /// </summary>
    private static readonly string[] Praise = ["praise_a", "praise_b", "praise_c"];

    private readonly PlayerCoins _wallet;
    private readonly PlayerXP _experience;
    private readonly Texture2D _picture = new("mushroom", 2, 2, new Color32[4]);

    public MissionPanelUITests()
    {
        var common = Create("common");
        // Both balances stay in fields and the wallet opens at zero, so the totals read later
        // equal exactly what the panel has paid.
        _wallet = common.AddComponent(new PlayerCoins { coins = new Coins(0) });
        _experience = common.AddComponent<PlayerXP>();
        common.AddComponent(new CommonComponents { playerData = common.AddComponent(new PlayerData { playerCoins = _wallet, playerXP = _experience }) });
        Engine.GetSystem<Localization>().Add(Localization.English,
        [
            KeyValuePair.Create("mission_0", "Eat three mushrooms."),
            KeyValuePair.Create("mission_1", "Dig twice."),
            KeyValuePair.Create("praise_a", "Well done!"),
            KeyValuePair.Create("praise_b", "Great job!"),
            KeyValuePair.Create("praise_c", "Keep it up!"),
        ]);
    }

    private MissionPanelUI Panel()
    {
        var obj = Create("mission panel");
        // Kept inactive until every reference is assigned, so the panel's start-up code never runs
        // half wired.
        obj.SetActive(false);
        obj.Tag = MissionComponent.MissionPanelUITag;
        obj.AddComponent<GetCommonComponents>();
        // The panel receives the picture's object rather than its Image; the tests then read
        // missionImage, which the panel has to fill in itself.
        var picture = Create("picture", obj.Transform);
        picture.AddComponent(new Image());
        var panel = obj.AddComponent(new MissionPanelUI
        {
            panelAnimator = Create("panel", obj.Transform).AddComponent(new Animator()),
            successAnimator = Create("success", obj.Transform).AddComponent(new Animator()),
            rewardCoinsText = Create("coins", obj.Transform).AddComponent(new Label()),
            rewardXPText = Create("xp", obj.Transform).AddComponent(new Label()),
            description = Create("description", obj.Transform).AddComponent(new Label()),
            missionProgressText = Create("progress", obj.Transform).AddComponent(new Label()),
            completeMessageText = Create("praise", obj.Transform).AddComponent(new Label()),
            missionimageObj = picture,
            messages = Praise,
        });
        obj.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Rewards are set in the setup callback, before the chain starts. Only the first mission gives
    /// 50 experience, the others 70, so a payment for the wrong mission changes the total.
    /// </summary>
    private MissionManager Missions(params int[] goals) =>
        Chain(goals, (i, mission) =>
        {
            var component = mission.GetComponent<MissionComponent>()!;
            component.image = _picture;
            component.rewardCoins = 50;
            component.rewardXP = i == 0 ? 50u : 70u;
        });

    /// <summary>
    /// Open means the animator's parameter is set; no animation has to play for it.
    /// </summary>
    private static bool Open(Animator? animator) => animator!.GetBool(MissionPanelUI.OpenParameter);

    [Fact]
    public void The_panel_shows_the_current_missions_text_picture_and_progress_and_a_praise_line()
    {
        var chain = Missions(5, 2);
        var panel = Panel();
        Step();
        Mission(chain, 0).AddProgress(2);

        panel.ShowMissionPanel();

        Assert.Equal("Eat three mushrooms.", panel.description!.Text);
        Assert.Equal("2/5", panel.missionProgressText!.Text);
        Assert.Same(_picture, panel.missionImage!.Sprite);
        // The praise line is drawn at random, so any of the three translations is accepted.
        Assert.Contains(panel.completeMessageText!.Text, new[] { "Well done!", "Great job!", "Keep it up!" });
        Assert.True(Open(panel.panelAnimator));
    }

    [Fact]
    public void Completing_a_mission_pays_its_rewards_once_and_swaps_the_panel_for_the_success_panel_until_OK()
    {
        var chain = Missions(1, 2);
        var panel = Panel();
        Step();
        panel.ShowMissionPanel();

        // The goal is 1, so this one step completes the mission and triggers payment, reward texts
        // and the swap of panels in the same call.
        Mission(chain, 0).AddProgress(1);

        Assert.Equal((50ul, 50ul), (_wallet.coins.Count, _experience.xp.Value));
        Assert.Equal(("+50", "+50"), (panel.rewardCoinsText!.Text, panel.rewardXPText!.Text));
        Assert.False(Open(panel.panelAnimator));
        Assert.True(Open(panel.successAnimator));
        // the chain has moved on; its next mission's progress reaches the panel, nothing is paid again
        Mission(chain, 1).AddProgress(1);
        Assert.Equal((50ul, 50ul), (_wallet.coins.Count, _experience.xp.Value));

        // Until this click the success panel stays up; the click must also refresh the text, which
        // now belongs to the second mission at 1 of 2.
        panel.OnClickOK();

        Assert.False(Open(panel.successAnimator));
        Assert.True(Open(panel.panelAnimator));
        Assert.Equal(("Dig twice.", "1/2"), (panel.description!.Text, panel.missionProgressText!.Text));
    }

    [Fact]
    public void The_toggle_refreshes_only_when_it_opens()
    {
        Missions(5);
        var panel = Panel();
        Step();

        panel.TogglePanel();
        Assert.True(Open(panel.panelAnimator));
        Assert.Equal("0/5", panel.missionProgressText!.Text);
        // Blanked by hand, so a refresh on closing would give itself away by writing "0/5" again.
        panel.missionProgressText.Text = "";

        panel.TogglePanel();
        Assert.False(Open(panel.panelAnimator));
        Assert.Equal("", panel.missionProgressText.Text);
    }

    [Fact]
    public void The_panel_opens_by_itself_three_seconds_after_its_first_frame()
    {
        Missions(3);
        var panel = Panel();
        Step();

        // 2.9 seconds stays just short of the delay and the further 0.2 brings it to 3.1, just
        // past it.
        StepSeconds(2.9);
        Assert.False(Open(panel.panelAnimator));
        StepSeconds(0.2);

        Assert.True(Open(panel.panelAnimator));
        Assert.Equal("0/3", panel.missionProgressText!.Text);
    }

    [Fact]
    public void A_chain_switched_on_after_the_panel_is_found_on_the_panels_first_frame()
    {
        // The reverse of the usual order: no chain exists yet when the panel is activated, so only
        // a search on its first frame can find one.
        var panel = Panel();
        var chain = Missions(2);
        Step();

        // The panel was never opened, so "1/2" can only arrive through the relayed update.
        Mission(chain, 0).AddProgress(1);

        Assert.Same(chain, panel.missionManager);
        Assert.Equal("1/2", panel.missionProgressText!.Text);
    }

    [Fact]
    public void Without_a_chain_the_panel_stays_inert()
    {
        var panel = Panel();
        Step();

        panel.ShowMissionPanel();
        panel.TogglePanel();

        Assert.Null(panel.missionManager);
        Assert.Equal("", panel.missionProgressText!.Text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_praise_line_is_picked_in_time_and_nothing_else()
    {
        Missions(5);
        var panel = Panel();
        Step();
        var seen = new HashSet<string>();

        // If the three lines are equally likely, one given line is missed in 60 draws with a
        // chance of (2/3)^60, about 3 in 100 billion.
        for (var i = 0; i < 60; i++)
        {
            panel.UpdateInfo();
            seen.Add(panel.completeMessageText!.Text);
        }

        Assert.Equal(new HashSet<string> { "Well done!", "Great job!", "Keep it up!" }, seen);
    }

    [Fact]
    public void Picking_praise_leaves_the_engines_dice_to_the_meadow()
    {
        Missions(5);
        var panel = Panel();
        Step();
        Engine.Random.Reseed(42);

        for (var i = 0; i < 5; i++) panel.UpdateInfo();

        // A fresh generator with the same seed gives its first number here. The engine's generator
        // matches only if the five refreshes drew nothing from it.
        Assert.Equal(new EngineRandom(42).NextUInt(), Engine.Random.NextUInt());
    }
}
