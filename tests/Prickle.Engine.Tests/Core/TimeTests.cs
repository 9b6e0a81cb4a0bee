/*
 * Checks how the clock splits real time into frames, scaled game time and fixed 0.02 s physics
 * steps. StepSeconds runs frames of 1/60 s, while Tick passes in a frame time of the test's
 * choosing. StepCounter counts physics steps and WaitRecorder compares a game-time wait with a
 * real-time one.
 */
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class TimeTests : SceneTest
{
    [Fact]
    public void One_second_of_frames_runs_fifty_fixed_steps_that_read_the_step_as_their_frame_time()
    {
        var stepper = Create<StepCounter>("stepper");
        StepSeconds(1);

        Assert.Equal(60, Time.FrameCount);
        Assert.Equal(50, stepper.Steps);
        Assert.All(stepper.SeenDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(1f, Time.GameTime, 4);
        Assert.Equal(1f, Time.FixedTime, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_fixed_steps_and_game_waits_while_real_waits_go_on()
    {
        var stepper = Create<StepCounter>("stepper");
        // Its tasks start on creation, so both waits are already pending when the time scale drops
        // to 0.
        var waits = Create<WaitRecorder>("waits");
        Time.TimeScale = 0f;
        StepSeconds(2);

        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0, stepper.Steps);
        Assert.False(waits.GameWaitDone);
        Assert.True(waits.RealWaitDone);
        Assert.Equal(2f, Time.UnscaledTime, 3);

        Time.TimeScale = 1f;
        // Game time stood at 0 for the whole pause, so the one-second wait still has its full
        // length to go.
        StepSeconds(1.1);
        Assert.True(waits.GameWaitDone);
    }

    [Fact]
    public void A_long_hitch_counts_at_most_a_third_of_a_second_of_game_time()
    {
        var stepper = Create<StepCounter>("stepper");
        // Real time counts all 5 s, but game time is capped at 1/3 s. That holds 16 whole steps of
        // 0.02 s, or 0.32 s, and the rest is too short for another.
        Engine.Tick(5.0);

        Assert.Equal(5f, Time.UnscaledDeltaTime);
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        Assert.Equal(16, stepper.Steps);
    }

    /// <summary>
    /// NaN needs its own case because a comparison such as scale &lt; 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_negative_or_not_finite_is_refused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);

    private sealed class StepCounter : Behaviour, IPhysicsStep
    {
        public int Steps { get; private set; }

        public List<float> SeenDeltas { get; } = [];

        public void OnPhysicsStep()
        {
            Steps++;
            // Read inside the step, where DeltaTime must give the fixed step and not the length of
            // the frame.
            SeenDeltas.Add(Time.DeltaTime);
        }
    }

    private sealed class WaitRecorder : Behaviour, ICreated
    {
        public bool GameWaitDone { get; private set; }

        public bool RealWaitDone { get; private set; }

        public void OnCreated()
        {
            StartTask(GameWait());
            StartTask(RealWait());
        }

        private IEnumerator<Wait> GameWait()
        {
            yield return Wait.Seconds(1f);
            GameWaitDone = true;
        }

        private IEnumerator<Wait> RealWait()
        {
            yield return Wait.RealSeconds(1f);
            RealWaitDone = true;
        }
    }
}
