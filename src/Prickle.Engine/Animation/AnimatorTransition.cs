namespace Prickle.Engine.Animation;

/// <summary>
/// A way from one state to another, taken when all its conditions hold (and, with an exit time,
/// once the state has played that far). Taking it consumes the triggers it asked for.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState to) => To = to;

    public AnimatorState To { get; }

    /// <summary>Seconds over which the two states cross-fade.</summary>
    public float Duration { get; set; } = 0.1f;

    /// <summary>An any-state transition may restart the state already playing (a bite bitten again).</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>When set, the transition waits until the state has played this many cycles (1 = to its end once).</summary>
    public float? ExitTime { get; private set; }

    internal IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.Trigger);

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.True);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.False);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a share of the clip, 0 or more.");
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }
}

public enum AnimatorConditionMode
{
    /// <summary>A trigger is set; taking the transition consumes it.</summary>
    Trigger,
    True,
    False,
    Greater,
    Less,
    Equals,
    NotEqual,
}

internal readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);
