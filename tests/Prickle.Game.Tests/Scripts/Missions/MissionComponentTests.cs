/*
 * Pins down how a single mission counts progress, which events it raises and in what order, and
 * which bodies open its panel. The Mission helper builds a mission at a given progress and writes
 * each event into the shared events list together with the progress at that moment, so one
 * comparison covers order, number and timing.
 */
using Prickle.Engine.Physics;
using Prickle.Game.Missions;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionComponentTests : GameSceneTest
{
    private readonly List<string> events = [];

    private MissionComponent Mission(int max, int progress)
    {
        // Goal and progress are set before the handlers are attached, so the list holds only what
        // the test itself causes.
        var mission = Create<MissionComponent>("mission", m => (m.maxProgress, m.progress) = (max, progress));
        mission.OnUpdateMission += () => events.Add($"update {mission.progress}");
        mission.OnCompleteMission += () => events.Add($"complete {mission.progress}");
        return mission;
    }

    /// <summary>
    /// The sum is tested before it is stored: 2 + 2 is past 3, so nothing is added and no event is
    /// raised. At the goal, 3 + 1 is refused too but completion is reported again without an
    /// update, while 3 + 0 passes and raises both. A negative amount lowers the progress, 2 - 1 =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 2, new string[0])]
    [InlineData(3, 2, 1, 3, new[] { "update 3", "complete 3" })]
    [InlineData(1, 0, 1, 1, new[] { "update 1", "complete 1" })]
    [InlineData(3, 3, 1, 3, new[] { "complete 3" })]
    [InlineData(3, 3, 0, 3, new[] { "update 3", "complete 3" })]
    [InlineData(3, 2, -1, 1, new[] { "update 1" })]
    public void An_addition_past_the_goal_is_refused_whole_and_a_mission_at_its_goal_reports_completion_again(
        int max, int start, int amount, int expected, string[] raised)
    {
        var mission = Mission(max, start);

        mission.AddProgress(amount);

        Assert.Equal(expected, mission.progress);
        Assert.Equal(raised, events);
        Assert.Equal(expected == max, mission.IsCompleted);
    }

    [Fact]
    public void Force_complete_jumps_to_the_goal_once_and_then_does_nothing()
    {
        var mission = Mission(5, 1);

        mission.ForceComplete();
        // The second call finds the mission at its goal and must add no further events to the
        // list.
        mission.ForceComplete();

        Assert.Equal(5, mission.progress);
        Assert.Equal(["update 5", "complete 5"], events);
    }

    [Fact]
    public void Reset_goes_back_to_no_progress_without_an_event()
    {
        var mission = Mission(3, 2);
        mission.Reset();
        Assert.Equal(0, mission.progress);
        Assert.Empty(events);
    }

    /// <summary>
    /// Only a solid collider tagged Player counts; the same tag on a trigger collider, or another
    /// tag, opens nothing.
    /// </summary>
    [Theory]
    [InlineData("Player", false, 1)]
    [InlineData("Player", true, 0)]
    [InlineData("Untagged", false, 0)]
    public void The_hedgehog_s_body_entering_the_mission_place_opens_the_panel_found_by_its_tag(string tag, bool trigger, int shown)
    {
        var panelObject = Create("panel");
        panelObject.Tag = MissionComponent.MissionPanelUITag;
        // The panel is never assigned to the mission, so the Assert.Same below proves that it was
        // looked up by tag.
        var panel = panelObject.AddComponent(new Panel());
        var mission = Mission(1, 0);
        var body = Create("body");
        body.Tag = tag;

        mission.OnTriggerEnter(body.AddComponent(new SphereCollider { IsTrigger = trigger }));

        Assert.Same(panel, mission.missionPanelUI);
        Assert.Equal(shown, panel.Shown);
    }

    [Fact]
    public void Without_a_panel_a_body_entering_is_passed_over()
    {
        var mission = Mission(1, 0);
        var hedgehog = Create("hedgehog");
        hedgehog.Tag = MissionComponent.PlayerTag;
        mission.OnTriggerEnter(hedgehog.AddComponent(new SphereCollider()));
        Assert.Null(mission.missionPanelUI);
        // A missing panel must be a quiet case, without a logged error.
        Assert.Empty(Errors);
    }

    private sealed class Panel : Prickle.Engine.Core.Behaviour, IMissionPanel
    {
        public int Shown { get; private set; }

        public void ShowMissionPanel() => Shown++;
    }
}
