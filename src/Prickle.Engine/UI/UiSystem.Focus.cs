using Prickle.Engine.Input;

namespace Prickle.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<Selectable> _focusable = [];

    /// <summary>The element with the keyboard or gamepad focus, if any.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>
    /// Tab (or the pad's d-pad) moves the focus through the interactable elements of the highest
    /// canvas that has any; Enter or the pad's A operates the focused one. Arrow keys move the focus
    /// only once something holds it, since they also walk the hedgehog.
    /// </summary>
    private void Navigate(InputSystem input)
    {
        CollectFocusable();
        if (Focused is not null && !_focusable.Contains(Focused))
            Focused = null;
        if (_focusable.Count == 0)
            return;
        var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Tab))
            Move(back ? -1 : 1);
        else if (Focused is not null && (input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Right)))
            Move(1);
        else if (Focused is not null && (input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Left)))
            Move(-1);
        else if (Focused is not null && input.GetKeyDown(Key.Enter))
            Focused.Submit();
    }

    private void Move(int step)
    {
        var index = Focused is null ? (step > 0 ? -1 : 0) : _focusable.IndexOf(Focused);
        Focused = _focusable[((index + step) % _focusable.Count + _focusable.Count) % _focusable.Count];
    }

    private void CollectFocusable()
    {
        _focusable.Clear();
        Canvas? top = null;
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (top is not null && e.Canvas != top)
                break;
            if (e.Owner.GetComponent<Selectable>() is { Interactable: true, IsActiveAndEnabled: true } s && !_focusable.Contains(s))
            {
                top ??= e.Canvas;
                _focusable.Add(s);
            }
        }
        _focusable.Reverse();
    }
}
