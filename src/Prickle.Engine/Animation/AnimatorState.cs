namespace Prickle.Engine.Animation;

/// <summary>A named state of a layer: the clip it plays, how fast, where it may go next and the events its clip raises.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<AnimationEvent> _events = [];

    internal AnimatorState(string name, IAnimationClip? clip, AnimatorLayer layer)
    {
        Name = name;
        Clip = clip;
        Layer = layer;
    }

    public string Name { get; }

    public IAnimationClip? Clip { get; }

    public AnimatorLayer Layer { get; }

    /// <summary>Playback rate; 1 plays the clip at its own pace.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When set, the rate is also multiplied by this float parameter (a walk that quickens with the speed).</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Seconds of one cycle; a state without a clip counts as one second long.</summary>
    public float Length => Clip?.Length ?? 1f;

    public bool Loop => Clip?.Loop ?? true;

    internal IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal IReadOnlyList<AnimationEvent> Events => _events;

    public AnimatorTransition AddTransition(AnimatorState to)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.Layer != Layer) throw new ArgumentException($"State '{to.Name}' belongs to another layer.", nameof(to));
        var transition = new AnimatorTransition(to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// At <paramref name="normalizedTime"/> of the clip (0 its start, 1 its end; every cycle of a loop)
    /// calls the parameterless method <paramref name="methodName"/> on each component of the animator's object.
    /// </summary>
    public AnimatorState AddEvent(float normalizedTime, string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (!(normalizedTime >= 0f && normalizedTime <= 1f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event sits within its clip, 0 to 1.");
        _events.Add(new AnimationEvent(normalizedTime, methodName));
        return this;
    }
}

internal readonly record struct AnimationEvent(float NormalizedTime, string MethodName);
