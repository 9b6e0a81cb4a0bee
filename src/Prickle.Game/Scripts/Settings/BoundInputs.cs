using Prickle.Engine.Input;

namespace Prickle.Game.Settings;

/// <summary>The keys and pad buttons one action answers to, in the order the settings screen shows them.</summary>
[Serializable]
public sealed class BoundInputs
{
    public List<Key> keys = [];
    public List<GamepadButton> padButtons = [];

    public BoundInputs Copy() => new() { keys = [.. keys], padButtons = [.. padButtons] };

    public bool SameAs(BoundInputs other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return keys.SequenceEqual(other.keys) && padButtons.SequenceEqual(other.padButtons);
    }
}
