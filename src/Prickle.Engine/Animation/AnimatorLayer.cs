namespace Prickle.Engine.Animation;

/// <summary>One state machine of a controller: its states, the first of which it starts in, and transitions that leave any state.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        Weight = weight;
    }

    public string Name { get; }

    public float Weight { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    internal IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>Adds a state playing <paramref name="clip"/>; a state without a clip moves nothing (a rest).</summary>
    public AnimatorState AddState(string name, IAnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Find(name) is not null) throw new ArgumentException($"Layer '{Name}' has a state '{name}' already.", nameof(name));
        var state = new AnimatorState(name, clip, this);
        _states.Add(state);
        return state;
    }

    /// <summary>A transition taken from whichever state plays (never into the state already playing).</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.Layer != this) throw new ArgumentException($"State '{to.Name}' belongs to another layer.", nameof(to));
        var transition = new AnimatorTransition(to);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name) => _states.Find(s => s.Name == name);
}
