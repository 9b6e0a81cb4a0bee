/*
 * Checks timed tasks: iterators that run until they yield a Wait and resume when it is over, and
 * delayed calls by method name. Host owns the tasks and, with RenderMarker, journals the points of
 * a frame, so the tests can see where a task resumes. Tasks belong to their host: deactivating or
 * destroying its object ends them, and disabling the component does not. The iterators at the end
 * are small building blocks for these cases.
 */
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class TimedTaskTests : SceneTest
{
    private readonly List<string> _journal = [];

    private sealed class Host : Behaviour, IFrameUpdate, IAfterFrame
    {
        public List<string> Journal { get; set; } = [];

        public int Calls { get; private set; }

        public void OnFrame() => Journal.Add($"frame{Time.FrameCount}");

        public void OnAfterFrame() => Journal.Add($"after{Time.FrameCount}");

        public void Ping() => Calls++;
    }

    private sealed class RenderMarker(List<string> journal, GameEngine engine) : IRenderSystem
    {
        public void Render() => journal.Add($"render{engine.Time.FrameCount}");
    }

    private Host NewHost() => Create<Host>("host", h => h.Journal = _journal);

    private IEnumerator<Wait> Sequence()
    {
        _journal.Add("start");
        yield return Wait.NextFrame;
        _journal.Add($"next{Time.FrameCount}");
        yield return Wait.EndOfFrame;
        _journal.Add($"end{Time.FrameCount}");
        // Asked for while the end of frame 1 is being handled, so it must wait for the end of
        // frame 2 and not resume at once.
        yield return Wait.EndOfFrame;
        _journal.Add($"end{Time.FrameCount}");
    }

    [Fact]
    public void A_task_runs_at_once_to_its_first_wait_and_resumes_at_the_points_of_the_frame_its_waits_name()
    {
        // Adds a render system so that the journal shows end-of-frame waits resuming after
        // rendering.
        Engine.AddSystem(new RenderMarker(_journal, Engine));
        var host = NewHost();
        host.StartTask(Sequence());
        Assert.Equal(["start"], _journal);

        Step(2);

        Assert.Equal(
            ["start", "frame1", "next1", "after1", "render1", "end1", "frame2", "after2", "render2", "end2"],
            _journal);
    }

    [Fact]
    public void A_game_seconds_wait_resumes_on_the_first_frame_whose_game_time_has_passed_it()
    {
        var host = NewHost();
        // Stays at -1 if the task never resumes. With frames of 1/60 s, 0.1 s is reached on frame
        // 6.
        var resumedAt = -1L;
        host.StartTask(Waiting(0.1f, () => resumedAt = Time.FrameCount));
        Step(10);

        Assert.Equal(6, resumedAt);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_tasks_for_good_while_disabling_the_component_does_not()
    {
        var host = NewHost();
        var ticks = 0;
        host.StartTask(Forever(() => ticks++));

        host.Enabled = false;
        Step(3);
        // One tick ran inside StartTask and one in each of the three frames, although the host was
        // disabled.
        Assert.Equal(4, ticks);

        host.GameObject.SetActive(false);
        // Reactivating must not revive the task, so the count stays at 4.
        host.GameObject.SetActive(true);
        Step(3);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Destroying_the_object_stops_its_tasks()
    {
        var host = NewHost();
        var ticks = 0;
        var task = host.StartTask(Forever(() => ticks++));
        Engine.Destroy(host.GameObject);
        Step(3);

        // The destroy waits for the end of the frame, so the task still runs in that frame.
        Assert.Equal(2, ticks);
        Assert.False(task!.IsRunning);
    }

    [Fact]
    public void Starting_a_task_on_an_inactive_object_logs_an_error_and_starts_nothing()
    {
        var host = NewHost();
        host.GameObject.SetActive(false);
        var ran = false;

        Assert.Null(host.StartTask(Waiting(0f, () => ran = true)));
        // Runs a frame to show that the refused task was not merely put off.
        Step();
        Assert.False(ran);
        Assert.Contains("was not started: 'host' is inactive", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_task_can_wait_for_another_task_and_for_a_condition()
    {
        var host = NewHost();
        var events = new List<string>();
        // Waits 0.05 s, about three frames, so it ends well within the ten frames below, and the
        // chained task then stops at its condition.
        var inner = host.StartTask(Waiting(0.05f, () => events.Add("inner")));
        var flag = false;
        // The lambda captures the variable itself, so setting flag later is seen the next time the
        // condition is tested.
        host.StartTask(Chain(inner!, () => flag, events));
        Step(10);
        Assert.Equal(["inner", "after inner"], events);

        flag = true;
        Step();
        Assert.Equal(["inner", "after inner", "condition"], events);
    }

    [Fact]
    public void A_call_by_name_fires_after_its_delay_even_when_disabled_and_is_dropped_when_destroyed()
    {
        var host = NewHost();
        host.Invoke(nameof(Host.Ping), 0.5f);
        host.Enabled = false;
        // 27 frames pass 0.45 s, just short of the delay; six more reach 0.55 s and the call is
        // made once.
        StepSeconds(0.45);
        Assert.Equal(0, host.Calls);
        StepSeconds(0.1);
        Assert.Equal(1, host.Calls);

        host.Invoke(nameof(Host.Ping), 0.1f);
        // The object goes at the end of the next frame, well before the 0.1 s delay is over.
        Engine.Destroy(host.GameObject);
        StepSeconds(0.5);
        Assert.Equal(1, host.Calls);

        var other = NewHost();
        // The name is looked up at the call, so the error is there without stepping a frame, even
        // with a delay of 0.
        other.Invoke("Missing", 0f);
        Assert.Contains("has no parameterless method 'Missing'", Assert.Single(Errors), StringComparison.Ordinal);
    }

    private static IEnumerator<Wait> Chain(TimedTask inner, Func<bool> condition, List<string> events)
    {
        yield return Wait.For(inner);
        events.Add("after inner");
        yield return Wait.Until(condition);
        events.Add("condition");
    }

    /// <summary>
    /// The action runs only after a resume, never inside StartTask, even for 0 seconds.
    /// </summary>
    private static IEnumerator<Wait> Waiting(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>
    /// Ticks before it waits, so the first tick falls within StartTask. The yield hands control
    /// back each time round; without it the loop would never return.
    /// </summary>
    private static IEnumerator<Wait> Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.NextFrame;
        }
    }
}
