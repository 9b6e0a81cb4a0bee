namespace Prickle.Game.Player;

/// <summary>Experience. Every 100 points make a level, from level 1 at 0; there is no cap.</summary>
[Serializable]
public sealed class XP
{
    private ulong _value;
    public ulong diffValue;
    [NonSerialized] public Notify? OnChange;

    public XP(uint value)
    {
        Value = value;
        diffValue = value;
    }

    /// <summary>Setting records the change as new minus old, which wraps around on a decrease.</summary>
    public ulong Value
    {
        get => _value;
        set
        {
            diffValue = unchecked(value - _value);
            _value = value;
            OnChange?.Invoke();
        }
    }

    public ulong Level => Value / 100 + 1;

    /// <summary>The fraction of the current level reached, from 0 up to but excluding 1.</summary>
    public float Progress => (float)Value % 100f / 100f;

    public void Add(uint amount)
    {
        _value += amount;
        diffValue = amount;
        OnChange?.Invoke();
    }
}
