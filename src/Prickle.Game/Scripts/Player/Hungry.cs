/*
 * Keeps a satiety counter whose changes by eating, spending or resetting all go through the Value
 * setter, which clamps the result, records the applied change and then raises OnChange, even when
 * the value stays the same.
 */
namespace Prickle.Game.Player;

/// <summary>Satiety: a high value means well fed. Exhausted at or below ExhaustedValue, hungry at 0.</summary>
[Serializable]
public sealed class Hungry
{
    private int _value;
    private int _maxValue = 100;
    private int _exhaustedValue = 10;
    public int diffValue;
    [NonSerialized] public Notify? OnChange;

    public Hungry(int value, int maxValue, int exhaustedValue)
    {
        // The maximum goes first, because the two setters below check against it.
        MaxValue = maxValue;
        Value = value;
        ExhaustedValue = exhaustedValue;
    }

    public Hungry(int value)
    {
        Value = value;
    }

    public Hungry()
    {
        Value = MaxValue;
    }

    public int Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0, _maxValue);
            // The applied change, not the requested one: eating 10 at 95 of 100 stores 5.
            diffValue = clamped - _value;
            _value = clamped;
            OnChange?.Invoke();
        }
    }

    /// <summary>A negative maximum is ignored.</summary>
    public int MaxValue
    {
        get => _maxValue;
        set
        {
            // The value is not re-clamped here, so after a lower maximum it can exceed it, leaving
            // isFull false, until Value is next set.
            if (value >= 0) _maxValue = value;
        }
    }

    /// <summary>Accepted only when not above MaxValue.</summary>
    public int ExhaustedValue
    {
        get => _exhaustedValue;
        set
        {
            if (value <= _maxValue) _exhaustedValue = value;
        }
    }

    public bool isExhausted => Value <= ExhaustedValue;

    public bool isFull => Value == MaxValue;

    public bool isHungry => Value == 0;

    public void Spend(uint amount) => Value = unchecked(Value - (int)amount);

    public void Eat(uint amount) => Value = unchecked(Value + (int)amount);

    public void Reset() => Value = MaxValue;
}
