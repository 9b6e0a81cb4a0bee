/*
 * Checks a wandering man: his strolls about home, timed stops, the pause while the camera looks
 * away, his waypoint marker and the error for a missing renderer. The constructor bakes a walkable
 * floor and aims the main camera at its middle, and Man builds him on that floor with the
 * components he uses. Tests then let time run with StepSeconds or Until and compare his position,
 * agent and timer. The camera matters throughout, because he walks only while he is in view.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcManTests : GameSceneTest
{
    /// <summary>
    /// One triangle is enough here; its corners span a body 0.6 wide and 1.8 high.
    /// </summary>
    private static readonly Mesh Body = new("man",
        [new(-0.3f, 0f, -0.3f), new(0.3f, 1.8f, 0.3f), new(0.3f, 0f, 0.3f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private readonly GameObject camera;

    public NpcManTests()
    {
        // The floor is 30 by 30 units at height 0, so it reaches 15 units from the middle on each
        // side.
        Engine.GetSystem<NavigationSystem>().Bake([NavMeshSource.Quad(-15, -15, 15, 15, 0)], new NavMeshBuildSettings());
        camera = Create<Camera>("camera").GameObject;
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 20, -40);
        // From (0, 20, -40) the direction (0, -20, 40) ends exactly at the origin, which keeps the
        // man in view.
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0, -20, 40));
    }

    private NpcMan Man(bool withRenderer = true)
    {
        var man = Create("man");
        man.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        man.AddComponent(new NavMeshAgent { Speed = 1.5f });
        var renderer = withRenderer ? man.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("clothes") }) : null;
        var waypoint = Create("waypoint", man.Transform);
        waypoint.SetActive(false);
        return man.AddComponent(new NpcMan { botRenderer = renderer, waypoint = waypoint, maxRangeWander = 8f });
    }

    [Fact]
    public void He_strolls_to_reachable_points_about_his_home_and_idles_between_walks()
    {
        var man = Man();
        var visited = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            StepSeconds(1);
            visited.Add(man.Transform.Position);
            Assert.InRange(man.maxWaitTimeInIdle, man.minIdleTimeSec, man.maxIdleTimeSec);
            // The range is 8, so with the 5 units of slack a destination may lie up to 13 units
            // from home.
            Assert.True(Vector3.Distance(man.destination, man.startPosition) <= man.maxRangeWander + 5f, $"he heads for {man.destination}");
        }
        Assert.True(visited.Max(p => Vector3.Distance(p, man.startPosition)) > 2f, "he never left his home");
        Assert.True(visited.Distinct().Count() > 10, "he hardly moved");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Stopped_for_a_mission_he_stands_facing_the_hedgehog_for_thirty_seconds_then_walks_on()
    {
        var man = Man();
        var hedgehog = Create("hedgehog");
        hedgehog.Transform.Position = new Vector3(-3, 0, 0);
        StepSeconds(3);

        man.TemporarilyStop(true, 30);
        man.lookTo = hedgehog;
        // He gets a second to come to rest before his place is noted; otherwise the last of his
        // movement would count as walking.
        StepSeconds(1);
        var stoodAt = man.Transform.Position;
        // 28 of the 30 seconds have passed after this, so he must still be standing and looking.
        StepSeconds(27);
        Assert.True(Vector3.Distance(stoodAt, man.Transform.Position) < 0.01f, "he walked while stopped");
        var towardHedgehog = Rotations.ToEuler(Rotations.LookRotation(hedgehog.Transform.Position - man.Transform.Position)).Y;
        // DeltaAngle compares the headings around the circle, so 359° and 1° count as 2° apart and
        // not 358°.
        Assert.True(Angles.DeltaAngle(towardHedgehog, man.Transform.EulerAngles.Y) is > -2f and < 2f, $"he looks at {man.Transform.EulerAngles.Y}°, the hedgehog is at {towardHedgehog}°");
        Assert.Same(hedgehog, man.lookTo);

        // This brings the total to 31 seconds, just past the stop, which must clear lookTo and the
        // timer and release the agent.
        StepSeconds(3);
        Assert.Null(man.lookTo);
        Assert.Equal(0f, man.timeUnlock);
        Assert.False(man.navAgent!.IsStopped);
        Until(() => Vector3.Distance(stoodAt, man.Transform.Position) > 0.5f, 10, "the man walking on");
    }

    [Fact]
    public void Out_of_view_he_stays_put_but_a_timed_stop_still_ends()
    {
        var man = Man();
        // The camera is at z = -40 and now looks toward smaller z, which leaves the man behind it.
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0, 0, -1));
        man.TemporarilyStop(true, 2);
        // Five seconds outlast the stop of two, so the timer must run down even though he is not
        // walking.
        StepSeconds(5);

        Assert.Equal(man.startPosition, man.Transform.Position);
        Assert.Equal(0f, man.timeUnlock);
        Assert.False(man.navAgent!.IsStopped);
    }

    [Fact]
    public void The_waypoint_shows_and_hides_and_a_man_without_a_body_says_what_he_needs()
    {
        var man = Man();
        man.ShowWaypoint(true);
        Assert.True(man.waypoint!.ActiveSelf);
        man.ShowWaypoint(false);
        Assert.False(man.waypoint.ActiveSelf);

        // This second man lacks only the renderer, and he must report that by name in the log.
        Man(withRenderer: false);
        StepSeconds(1);
        Assert.Contains("botRenderer is required", Errors);
    }
}
