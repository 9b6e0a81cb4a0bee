namespace Prickle.Game.Player;

/// <summary>The wallet. A payment larger than the balance is refused and changes nothing.</summary>
[Serializable]
public sealed class Coins
{
    private ulong _count;
    [NonSerialized] public Notify? OnChange;

    /// <summary>Raised after a payment has been taken.</summary>
    [NonSerialized] public Notify? OnSpent;

    public Coins(ulong count)
    {
        Count = count;
    }

    public ulong Count
    {
        get => _count;
        set
        {
            _count = value;
            OnChange?.Invoke();
        }
    }

    public void Add(uint amount) => Count += amount;

    public bool CheckCanPay(uint amount) => Count >= amount;

    public bool Pay(uint amount)
    {
        if (Count < amount) return false;
        Count -= amount;
        OnSpent?.Invoke();
        return true;
    }
}
