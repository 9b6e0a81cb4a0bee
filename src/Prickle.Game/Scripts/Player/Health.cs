namespace Prickle.Game.Player;

/// <summary>Hit points, clamped to 0..MaxValue, raising an event on every change.</summary>
[Serializable]
public sealed class Health
{
    private int _value;
    private int _maxValue = 100;
    public int diffValue;
    [NonSerialized] public Notify? OnChange;
    [NonSerialized] public Notify? OnDie;
    [NonSerialized] public Notify? OnTakeDamage;

    public Health(int value, int maxValue)
    {
        MaxValue = maxValue;
        Value = value;
    }

    public Health()
    {
        Reset();
    }

    public int Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0, _maxValue);
            diffValue = clamped - _value;
            _value = clamped;
            OnChangeValue();
        }
    }

    /// <summary>A negative maximum is ignored; a new maximum does not re-clamp the value.</summary>
    public int MaxValue
    {
        get => _maxValue;
        set
        {
            if (value >= 0) _maxValue = value;
        }
    }

    public bool isFull => Value == MaxValue;

    public bool isDead => Value == 0;

    public void TakeDamage(uint amount)
    {
        Value = unchecked(Value - (int)amount);
        if (diffValue < 0) OnTakeDamage?.Invoke();
    }

    public void Add(uint amount) => Value = unchecked(Value + (int)amount);

    public void Reset() => Value = MaxValue;

    // Raised on every change, also to the same value; dying is reported whenever the value is left at 0.
    private void OnChangeValue()
    {
        OnChange?.Invoke();
        if (Value == 0) OnDie?.Invoke();
    }
}
