/*
 * Runs routines that yield waits: Start takes one to its first wait, and the frame, fixed-step and
 * end-of-frame passes resume it when that wait ends. Advance makes each of those moves and stores
 * on the task what the passes test later: the wait, the Since mark and, for timed waits, the end
 * time. Since holds a frame number, except for FixedStep waits, where it holds a step number. A
 * stopped task stays in the list until Compact runs after a pass, so indices stay valid during the
 * loop.
 */
namespace Prickle.Engine.Core;

/// <summary>Runs the timed tasks of every behaviour at the points of the frame their waits name.</summary>
internal sealed class TaskScheduler(GameEngine engine)
{
    // Game-time waits end within this margin, so sums of frame times that should meet a wait do.
    private const double Margin = 1e-7;

    private readonly List<TimedTask> _tasks = [];
    private long _fixedSteps;
    private bool _inEndOfFrame;

    public int RunningCount => _tasks.Count;

    public TimedTask? Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.GameObject.activeInHierarchy)
        {
            engine.Log.Error($"A timed task of {owner.GetType().Name} was not started: '{owner.GameObject.Name}' is inactive.");
            return null;
        }
        var task = new TimedTask(owner, routine);
        (owner.tasks ??= []).Add(task);
        _tasks.Add(task);
        // The first stretch of the routine runs inside this call, so the returned task may already
        // have ended.
        Advance(task);
        return task;
    }

    public static void StopAll(Behaviour owner)
    {
        var tasks = owner.tasks;
        if (tasks is null) return;
        // Goes backwards because Stop removes the task from this same list.
        for (var i = tasks.Count - 1; i >= 0; i--) tasks[i].Stop();
    }

    /// <summary>Resumes tasks waiting for the next frame, game or real seconds, another task or a condition.</summary>
    public void RunFramePass()
    {
        var time = engine.Time;
        var frame = time.FrameCount;
        // Indexed rather than foreach, because a resumed routine may start tasks and so append to
        // the list.
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (!task.IsRunning || task.Since >= frame) continue;
            var wait = task.Waiting;
            var ready = wait.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameSeconds => time.gameTime + Margin >= task.Until,
                WaitKind.RealSeconds => time.unscaledTime + Margin >= task.Until,
                WaitKind.Task => !wait.Task!.IsRunning,
                WaitKind.Until => Check(task),
                _ => false,
            };
            if (ready) Advance(task);
        }
        Compact();
    }

    public void RunFixedStepPass()
    {
        // Counted up before the loop: a wait made after step 4 has Since 4 and resumes in step 5,
        // while one made during step 5 holds until step 6.
        _fixedSteps++;
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && task.Waiting.Kind == WaitKind.FixedStep && task.Since < _fixedSteps) Advance(task);
        }
        Compact();
    }

    public void RunEndOfFramePass()
    {
        _inEndOfFrame = true;
        var frame = engine.Time.FrameCount;
        for (var i = 0; i < _tasks.Count; i++)
        {
            var task = _tasks[i];
            if (task.IsRunning && task.Waiting.Kind == WaitKind.EndOfFrame && task.Since < frame) Advance(task);
        }
        _inEndOfFrame = false;
        Compact();
    }

    private bool Check(TimedTask task)
    {
        try { return task.Waiting.Condition!(); }
        catch (Exception e)
        {
            engine.ReportCallbackException(e, task.Owner, "timed task condition");
            // Stopping the task keeps a throwing condition from being called and reported again
            // every frame.
            task.Stop();
            return false;
        }
    }

    private void Advance(TimedTask task)
    {
        bool more;
        try { more = task.Routine.MoveNext(); }
        catch (Exception e)
        {
            engine.ReportCallbackException(e, task.Owner, "timed task");
            more = false;
        }
        // The routine may have stopped its own task while it ran; whatever it yielded is then
        // ignored.
        if (!task.IsRunning) return;
        if (!more)
        {
            task.Finish();
            return;
        }
        var wait = task.Routine.Current;
        var time = engine.Time;
        task.Waiting = wait;
        task.Since = time.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.GameSeconds:
                task.Until = time.GameTimeAsDouble + wait.Duration;
                break;
            case WaitKind.RealSeconds:
                task.Until = time.unscaledTime + wait.Duration;
                break;
            case WaitKind.FixedStep:
                task.Since = _fixedSteps;
                break;
            // In frame 10, a wait made before the end pass gets Since 9 and passes the test 9 < 10
            // that same frame; one made inside the pass gets 10 and resumes in frame 11.
            case WaitKind.EndOfFrame:
                // Asked for before this frame's end: it ends this frame; asked for at the end: the next.
                task.Since = _inEndOfFrame ? time.FrameCount : time.FrameCount - 1;
                break;
        }
    }

    private void Compact() => _tasks.RemoveAll(static t => !t.IsRunning);
}
