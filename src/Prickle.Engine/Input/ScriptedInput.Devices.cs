using System.Numerics;

namespace Prickle.Engine.Input;

/// <summary>Scripted keys and a scripted pointer (touch 0, as the mouse would be).</summary>
public sealed partial class ScriptedInput
{
    private readonly Queue<(Key Key, bool Held)> _keys = new();
    private Vector2 _pointer;
    private Vector2 _lastPointer;
    private bool _pointerHeld;
    private bool _pointerWasHeld;
    private bool _pointerWentDown;

    public void PressKey(Key key) => _keys.Enqueue((key, true));

    public void ReleaseKey(Key key) => _keys.Enqueue((key, false));

    /// <summary>The pointer goes down at <paramref name="position"/> at the next frame.</summary>
    public void PointerDown(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = true;
        _pointerWentDown = true;
    }

    public void PointerMove(Vector2 position) => _pointer = position;

    /// <summary>The pointer comes up; one that went down since the last frame is down for one frame first, as a quick click is.</summary>
    public void PointerUp() => _pointerHeld = false;

    private void PollDevices(InputSystem input)
    {
        while (_keys.TryDequeue(out var k))
            input.SetKey(k.Key, k.Held);
        input.MousePosition = _pointer;
        var held = _pointerHeld || _pointerWentDown;
        _pointerWentDown = false;
        if (held || _pointerWasHeld)
        {
            var phase = !_pointerWasHeld ? TouchPhase.Began : !held ? TouchPhase.Ended : _pointer != _lastPointer ? TouchPhase.Moved : TouchPhase.Stationary;
            var delta = phase == TouchPhase.Began ? Vector2.Zero : _pointer - _lastPointer;
            input.SetTouches([new Touch(0, _pointer, delta, 1f / 60f, phase)]);
        }
        else
        {
            input.SetTouches([]);
        }
        _lastPointer = _pointer;
        _pointerWasHeld = held;
    }
}
