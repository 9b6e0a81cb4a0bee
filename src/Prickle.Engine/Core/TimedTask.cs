namespace Prickle.Engine.Core;

/// <summary>A routine owned by a behaviour that waits for frames, seconds or the end of a frame between its steps.</summary>
public sealed class TimedTask
{
    internal TimedTask(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine has ended or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Routine { get; }

    internal Wait Waiting { get; set; }

    internal double Until { get; set; }

    /// <summary>The frame (or fixed step) in which the current wait began; a wait never ends in the pass that started it.</summary>
    internal long Since { get; set; }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner.tasks?.Remove(this);
    }

    internal void Finish() => Stop();
}
