namespace Prickle.Engine.Core;

/// <summary>What a timed task waits for before its next step: <c>yield return Wait.Seconds(0.1f)</c>.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, TimedTask? task = null, Func<bool>? condition = null)
    {
        Kind = kind;
        Duration = seconds;
        Task = task;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    public float Duration { get; }

    public TimedTask? Task { get; }

    public Func<bool>? Condition { get; }

    /// <summary>Resumes in the next frame, after the every-frame callbacks. Also what <c>default</c> means.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resumes at the end of this frame, after rendering.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resumes after the next fixed physics step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Resumes on the first frame whose game time has passed the wait; stands still at time scale 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resumes on the first frame after that much real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resumes in the frame after another task has finished.</summary>
    public static Wait For(TimedTask? task) => task is null ? NextFrame : new(WaitKind.Task, task: task);

    /// <summary>Resumes on the first frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
}

public enum WaitKind
{
    NextFrame,
    EndOfFrame,
    FixedStep,
    GameSeconds,
    RealSeconds,
    Task,
    Until,
}
