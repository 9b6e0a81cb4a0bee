/*
 * Checks when a timer's callback runs: after its full duration, early, late or not at all. Each
 * test starts a timer and steps to just before and just after the expected end, so the margins are
 * small fractions of a second. The cases differ in what comes between start and end: a reset, a
 * second start, a stopped clock or an inactive object.
 */
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class SimpleTimerTests : GameSceneTest
{
    [Fact]
    public void A_reset_timer_started_again_runs_its_full_duration()
    {
        var timer = Create<SimpleTimer>("timer");
        var ended = 0;
        timer.StartTimer(() => ended++, 2f);
        StepSeconds(1);
        timer.Reset();
        timer.StartTimer(() => ended++, 2f);
        StepSeconds(1.9);
        Assert.Equal(0, ended);
        StepSeconds(0.15);
        Assert.Equal(1, ended);
        // After the end the duration reads 3 and not the 2 it was started with, so running out
        // also puts the timer's settings back.
        Assert.Equal((false, 0f, 3f), (timer.isActive, timer.current, timer.durationSec));
    }

    [Fact]
    public void A_timer_started_again_without_a_reset_ends_early()
    {
        var timer = Create<SimpleTimer>("timer");
        var ended = 0;
        timer.StartTimer(() => ended++, 2f);
        StepSeconds(1);
        // The second start keeps the second already counted, so 2 - 1 leaves one more second:
        // nothing at 0.9, the end at 1.05. One call in total shows that the two callbacks do not
        // both run.
        timer.StartTimer(() => ended++, 2f);
        StepSeconds(0.9);
        Assert.Equal(0, ended);
        StepSeconds(0.15);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_timer_stands_still_at_time_scale_zero_and_on_an_inactive_object()
    {
        var timer = Create<SimpleTimer>("timer");
        var ended = false;
        timer.StartTimer(() => ended = true, 0.5f);
        Time.TimeScale = 0f;
        StepSeconds(1);
        // The object is switched off before the time scale returns to 1, so no running time slips
        // in between the two pauses.
        timer.GameObject.SetActive(false);
        Time.TimeScale = 1f;
        StepSeconds(1);
        Assert.False(ended);

        timer.GameObject.SetActive(true);
        // The elapsed time was held at 0 through both pauses, so the whole 0.5 seconds still has
        // to run.
        StepSeconds(0.55);
        Assert.True(ended);
    }

    [Fact]
    public void A_reset_does_not_run_the_callback()
    {
        var timer = Create<SimpleTimer>("timer");
        var ended = false;
        timer.StartTimer(() => ended = true, 0.5f);
        timer.Reset();
        StepSeconds(1);
        Assert.False(ended);
    }
}
