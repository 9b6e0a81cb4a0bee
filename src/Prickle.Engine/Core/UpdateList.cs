namespace Prickle.Engine.Core;

/// <summary>
/// The components one callback goes to, in the order they joined. Removal leaves a hole that is
/// closed before the next pass, so a callback may enable or disable components while the list is
/// walked, and steady state allocates nothing.
/// </summary>
internal sealed class UpdateList(int slot)
{
    private Component?[] _items = new Component?[64];
    private int _holes;

    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        if (component.slots[slot] >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        component.slots[slot] = Count;
        _items[Count++] = component;
    }

    public void Remove(Component component)
    {
        var index = component.slots[slot];
        if (index < 0) return;
        _items[index] = null;
        component.slots[slot] = -1;
        _holes++;
    }

    /// <summary>Closes the holes, keeping order; call only between passes.</summary>
    public void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            item.slots[slot] = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }
}
