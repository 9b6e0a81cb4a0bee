using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Animation;

/// <summary>
/// An animation controller on an object: named parameters that components write, and, once it is
/// given a <see cref="Controller"/>, the states it plays on the parts bound to it. A trigger stays
/// set until a transition consumes it or it is reset. The states advance and are sampled after
/// every frame's updates, so a pose always shows the parameters set in that frame.
/// </summary>
public sealed class Animator : Behaviour, IAfterFrame
{
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);
    private readonly AnimationPose _pose = new();
    private readonly List<Binding> _bindings = [];
    private AnimatorController? _controller;
    private LayerRun[] _runs = [];
    private AnimationEvents? _events;

    /// <summary>What the animator plays; setting it starts every layer in its first state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _runs = value is null ? [] : new LayerRun[value.Layers.Count];
        }
    }

    /// <summary>Playback rate of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// When set and false, the states still advance, transition and raise their events, but the
    /// parts are not posed: nobody sees them (a creature out of view).
    /// </summary>
    public Func<bool>? IsVisible { get; set; }

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Takes a set trigger (as a transition does) and tells whether it was set.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>Gives the clips a part to move by <paramref name="part"/>; its rest pose is its local pose now.</summary>
    public void Bind(string part, Transform transform)
    {
        ArgumentException.ThrowIfNullOrEmpty(part);
        ArgumentNullException.ThrowIfNull(transform);
        var index = _pose.Add(part);
        var binding = new Binding(transform, transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
        if (index < _bindings.Count) _bindings[index] = binding;
        else _bindings.Add(binding);
    }

    /// <summary>
    /// Switches at once to <paramref name="stateName"/>, from <paramref name="normalizedTime"/> of its clip,
    /// on <paramref name="layer"/> (-1: whichever layer holds a state of that name).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (_controller is null)
        {
            Log.Warning($"Animator on '{GameObject.Name}' has no controller to play '{stateName}' on.");
            return;
        }
        for (var i = 0; i < _runs.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _controller.Layers[i].Find(stateName);
            if (state is null) continue;
            _runs[i].Enter(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
            return;
        }
        Log.Warning($"Animator on '{GameObject.Name}' has no state '{stateName}'{(layer >= 0 ? $" on layer {layer}" : "")}.");
    }

    /// <summary>The state a layer plays (the one it is fading into, during a transition), or null before the first frame.</summary>
    public string? CurrentStateName(int layer = 0) => layer >= 0 && layer < _runs.Length ? _runs[layer].Current?.Name : null;

    public bool IsInState(string stateName)
    {
        for (var i = 0; i < _runs.Length; i++)
        {
            if (_runs[i].Current?.Name == stateName) return true;
        }
        return false;
    }

    /// <summary>How many cycles of its clip the layer's state has played (0.5 halfway through the first).</summary>
    public float NormalizedTime(int layer = 0) =>
        layer >= 0 && layer < _runs.Length && _runs[layer].Current is { } state ? _runs[layer].Time / state.Length : 0f;

    public void OnAfterFrame()
    {
        if (_controller is null) return;
        var layers = _controller.Layers;
        if (_runs.Length != layers.Count) Array.Resize(ref _runs, layers.Count);
        var dt = Time.DeltaTime * Speed;
        for (var i = 0; i < _runs.Length; i++)
        {
            var layer = layers[i];
            if (_runs[i].Current is null)
            {
                if (layer.DefaultState is not { } first) continue;
                _runs[i].Enter(first, 0f);
            }
            Advance(i, dt);
            TryTransition(i, layer);
        }
        if (IsVisible is { } visible && !visible()) return;
        Pose(layers);
    }

    private void Advance(int i, float dt)
    {
        ref var run = ref _runs[i];
        var state = run.Current!;
        run.Time += dt * Rate(state);
        if (run.From is { } from)
        {
            run.FromTime += dt * Rate(from);
            run.Fade += dt;
            if (run.Fade >= run.FadeDuration) run.From = null;
        }
        if (state.Events.Count == 0) return;
        var start = run.EventsFrom;
        var end = state.Loop ? run.Time / state.Length : MathF.Min(run.Time / state.Length, 1f);
        run.EventsFrom = end;
        (_events ??= new AnimationEvents(this)).Raise(state, start, end);
    }

    private float Rate(AnimatorState state)
    {
        var rate = state.Speed;
        if (state.SpeedParameter is { } name) rate *= Raw(name);
        // a clip plays forward only: a backward walk is the clip's own business, through its parameters
        return MathF.Max(0f, rate);
    }

    private void TryTransition(int i, AnimatorLayer layer)
    {
        // indexed loops: these lists are seen through interfaces, whose enumerators would allocate every frame
        var current = _runs[i].Current!;
        var any = layer.AnyStateTransitions;
        for (var t = 0; t < any.Count; t++)
        {
            var transition = any[t];
            if (transition.To == current && !transition.CanTransitionToSelf) continue;
            if (Holds(transition, i)) { Take(i, transition); return; }
        }
        var own = current.Transitions;
        for (var t = 0; t < own.Count; t++)
        {
            if (Holds(own[t], i)) { Take(i, own[t]); return; }
        }
    }

    private bool Holds(AnimatorTransition transition, int i)
    {
        if (transition.ExitTime is { } exit && _runs[i].Time / _runs[i].Current!.Length < exit) return false;
        var conditions = transition.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            var holds = c.Mode switch
            {
                AnimatorConditionMode.Trigger => IsTriggerSet(c.Parameter),
                AnimatorConditionMode.True => GetBool(c.Parameter),
                AnimatorConditionMode.False => !GetBool(c.Parameter),
                AnimatorConditionMode.Greater => Raw(c.Parameter) > c.Threshold,
                AnimatorConditionMode.Less => Raw(c.Parameter) < c.Threshold,
                AnimatorConditionMode.Equals => Raw(c.Parameter) == c.Threshold,
                _ => Raw(c.Parameter) != c.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    private void Take(int i, AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var c = conditions[k];
            if (c.Mode == AnimatorConditionMode.Trigger) ResetTrigger(c.Parameter);
        }
        ref var run = ref _runs[i];
        var from = run.Current;
        var fromTime = run.Time;
        run.Enter(transition.To, 0f);
        if (transition.Duration <= 0f) return;
        run.From = from;
        run.FromTime = fromTime;
        run.FadeDuration = transition.Duration;
    }

    private void Pose(IReadOnlyList<AnimatorLayer> layers)
    {
        _pose.Clear();
        for (var i = 0; i < _runs.Length; i++)
        {
            ref var run = ref _runs[i];
            if (run.Current is null) continue;
            var weight = layers[i].Weight;
            if (run.From is { } from)
            {
                var f = MathX.Clamp01(run.Fade / run.FadeDuration);
                Sample(from, run.FromTime, weight * (1f - f));
                weight *= f;
            }
            Sample(run.Current, run.Time, weight);
        }
        for (var p = 0; p < _bindings.Count; p++)
        {
            var b = _bindings[p];
            if (b.Transform.IsDestroyed) continue;
            b.Transform.LocalPosition = b.RestPosition + _pose.MoveOf(p);
            b.Transform.LocalRotation = b.RestRotation * Rotations.FromEuler(_pose.RotationOf(p));
            b.Transform.LocalScale = b.RestScale * _pose.ScaleOf(p);
        }
    }

    private void Sample(AnimatorState state, float time, float weight)
    {
        if (state.Clip is not { } clip || weight <= 0f) return;
        var length = clip.Length;
        var local = clip.Loop ? time % length : MathF.Min(time, length);
        _pose.Weight = weight;
        clip.Sample(_pose, new ClipSample(local, local / length, this));
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        if (_parameters.TryGetValue(name, out var existing) && existing.Type != type)
        {
            Log.Warning($"Animator on '{GameObject.Name}': parameter '{name}' is a {existing.Type}, not a {type}.");
            return;
        }
        _parameters[name] = new Parameter(type, value);
    }

    private float Get(string name, AnimatorParameterType type) =>
        _parameters.TryGetValue(name, out var p) && p.Type == type ? p.Value : 0f;

    /// <summary>A parameter's value whatever its kind, for conditions and speed multipliers.</summary>
    private float Raw(string name) => _parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    private readonly record struct Parameter(AnimatorParameterType Type, float Value);

    private readonly record struct Binding(Transform Transform, Vector3 RestPosition, Quaternion RestRotation, Vector3 RestScale);

    private struct LayerRun
    {
        public AnimatorState? Current;
        public float Time;
        public float EventsFrom;
        public AnimatorState? From;
        public float FromTime;
        public float Fade;
        public float FadeDuration;

        public void Enter(AnimatorState state, float normalizedTime)
        {
            Current = state;
            Time = normalizedTime * state.Length;
            // an event right at the entry point fires on the first advance
            EventsFrom = normalizedTime - 1e-6f;
            From = null;
            Fade = 0f;
        }
    }
}

public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,
    Trigger,
}
