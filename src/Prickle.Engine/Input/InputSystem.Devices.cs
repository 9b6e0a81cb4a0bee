using System.Numerics;

namespace Prickle.Engine.Input;

/// <summary>Keys, the pointer and touches, written by the backend at the start of each frame.</summary>
public sealed partial class InputSystem
{
    private readonly Dictionary<Key, ButtonState> _keys = [];
    private readonly List<Touch> _touches = [];
    private (Key Key, long Frame) _lastKey = (Key.None, -1);

    /// <summary>The one table of bindings that backends read and the settings screen shows.</summary>
    public KeyBindings Bindings { get; set; } = new();

    /// <summary>
    /// Touches this frame (ended ones for the frame they end in), in the order they began; a span,
    /// so reading them every frame allocates nothing.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_touches);

    /// <summary>Where the mouse is, in pixels from the top-left corner, even with no button held.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The key that went down this frame (the last one the backend wrote), or null.</summary>
    public Key? LastPressedKey => _lastKey.Frame == _frame ? _lastKey.Key : null;

    public bool GetKey(Key key) => _keys.TryGetValue(key, out var state) && state.Held;

    public bool GetKeyDown(Key key) => _keys.TryGetValue(key, out var state) && state.DownFrame == _frame;

    public bool GetKeyUp(Key key) => _keys.TryGetValue(key, out var state) && state.UpFrame == _frame;

    public void SetKey(Key key, bool held)
    {
        if (!_keys.TryGetValue(key, out var state))
        {
            state = new ButtonState();
            _keys[key] = state;
        }
        if (held && !state.Held)
            _lastKey = (key, _frame);
        Change(state, held);
    }

    /// <summary>Replaces this frame's touches.</summary>
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _touches.Clear();
        foreach (var t in touches)
            _touches.Add(t);
    }
}
