using Prickle.Engine.Core;

namespace Prickle.Engine.Animation;

/// <summary>
/// An animation controller's named parameters: components write them, the animation layer reads
/// them. A trigger stays set until a transition consumes it or it is reset.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, Parameter> _parameters = new(StringComparer.Ordinal);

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

    private readonly record struct Parameter(AnimatorParameterType Type, float Value);
}

public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,
    Trigger,
}
