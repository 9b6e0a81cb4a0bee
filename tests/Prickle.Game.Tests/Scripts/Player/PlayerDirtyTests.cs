/*
 * Checks digging from key press to mound: a press raises OnBeginDirty and locks digging, and about
 * 0.7 s later the dig ends, with a mound and OnSuccessDirty if there is ground to dig. The
 * constructor counts both events and collects the mounds. DigAt takes points on the game clock,
 * not durations, so the calls in a test go in rising order.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerDirtyTests : HedgehogTest
{
    private readonly PlayerDirty dirty;
    private readonly List<GameObject> mounds = [];
    private int begun;
    private int succeeded;

    public PlayerDirtyTests()
    {
        Player.Transform.Position = new Vector3(1, 0.05f, 2);
        dirty = Player.AddComponent(new PlayerDirty
        {
            dirtObject = new ObjectTemplate("dirt", mounds.Add),
            mask = AllButPlayer,
        });
        dirty.OnBeginDirty += () => begun++;
        dirty.OnSuccessDirty += () => succeeded++;
    }

    /// <summary>Runs frames up to the given game time and presses dig in the next frame; returns that frame's game time.</summary>
    private float DigAt(double seconds)
    {
        StepSeconds(seconds - Time.GameTime);
        Tap(InputNames.OnScreen.Dig);
        return Time.GameTime;
    }

    [Fact]
    public void A_mound_comes_after_the_delay_and_the_cool_down_runs_from_the_end_of_the_dig()
    {
        var pressed = DigAt(0);
        Assert.Equal(1, begun);
        Assert.True(dirty.locked);
        StepSeconds(0.6);
        Assert.Empty(mounds);

        StepSeconds(0.1);
        var mound = Assert.Single(mounds);
        Assert.Equal(1, succeeded);
        Assert.False(dirty.locked);
        Assert.Equal(pressed + 0.7f, dirty.lastTimeDirty, 3);
        Assert.True(Vector3.Distance(new Vector3(1, 0.03f, 2), mound.Transform.Position) < 1e-5f);
        Assert.Equal(Quaternion.Identity, mound.Transform.Rotation);

        // 3 s is only about 2.3 s after the dig ended, too soon for another, while 5.8 s is about
        // 5.1 s after it, so that press is accepted.
        DigAt(3);
        Assert.Equal(1, begun);

        DigAt(5.8);
        Assert.Equal(2, begun);
        StepSeconds(0.8);
        Assert.Equal(2, mounds.Count);
    }

    [Fact]
    public void A_press_during_a_dig_is_ignored()
    {
        DigAt(0);
        DigAt(0.3);
        // By about 1.3 s a dig started or queued by the second press would have left its mound
        // too.
        StepSeconds(1);
        Assert.Equal(1, begun);
        Assert.Single(mounds);
    }

    [Fact]
    public void Digging_over_a_hole_spawns_nothing_but_still_starts_the_cool_down()
    {
        // Half a unit up, instead of 0.05, the dig finds no ground to leave a mound on.
        Player.Transform.Position = new Vector3(1, 0.5f, 2);
        DigAt(0);
        StepSeconds(1);
        Assert.Empty(mounds);
        Assert.Equal(0, succeeded);
        Assert.False(dirty.locked);

        DigAt(3);
        Assert.Equal(1, begun);
        DigAt(5.8);
        Assert.Equal(2, begun);
    }

    [Fact]
    public void A_mound_on_a_slope_lies_along_the_ground()
    {
        Ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 12);
        Player.Transform.Position = new Vector3(0, 0.05f, 0);
        Step();
        DigAt(Time.GameTime);
        StepSeconds(1);

        var mound = Assert.Single(mounds);
        // The dot product of two unit vectors is the cosine of the angle between them, so the
        // slope's π/12 comes back as 15 degrees.
        var tilt = MathF.Acos(Vector3.Dot(mound.Transform.Up, Vector3.UnitY)) * 180 / MathF.PI;
        Assert.Equal(15f, tilt, 1);
    }

    [Fact]
    public void Leaving_the_world_in_the_middle_of_a_dig_does_not_lock_digging_for_good()
    {
        DigAt(0);
        // The press was just made, so the dig's 0.7 s delay is still running when the player goes
        // inactive.
        Player.SetActive(false);
        Step();
        Player.SetActive(true);

        Assert.False(dirty.locked);
    }
}
