using Prickle.Engine.Input;

namespace Prickle.Engine.UI;

public sealed partial class UiSystem
{
    // A stick counts as pushed past this and as let go below the lower mark, so one hovering
    // near the edge does not step the focus on every wobble.
    private const float StickPush = 0.5f;
    private const float StickRelease = 0.3f;

    /// <summary>Seconds a held d-pad or stick waits before the focus walks on, then between steps.</summary>
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;

    /// <summary>The size of a sideways step in <see cref="PadStep"/>, telling it from one up or down.</summary>
    private const int Horizontal = 2;

    private readonly List<Selectable> _focusable = [];
    private int _heldDirection;
    private float _repeatIn;

    /// <summary>The element with the keyboard or gamepad focus, if any.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>
    /// Gives the focus to <paramref name="selectable"/> (or to nothing), as when a screen opens with
    /// its first choice ready; an element that cannot take it loses it again at the next frame.
    /// </summary>
    public void SetFocus(Selectable? selectable) => Focused = selectable;

    /// <summary>
    /// Tab or the pad's d-pad moves the focus through the interactable elements of the highest
    /// canvas that has any; Enter or the pad's A operates the focused one; Escape or the pad's B
    /// gives the focus up. Arrow keys and the left stick move the focus only once something holds
    /// it, since a game steers its player with them too. Left and right change a focused element
    /// that has a value (a slider, a stepper) instead of moving on. A held d-pad or stick steps once,
    /// then repeats after a delay. While the input listens for a key to bind, nothing moves.
    /// </summary>
    private void Navigate(InputSystem input)
    {
        CollectFocusable();
        if (Focused is not null && !_focusable.Contains(Focused))
            Focused = null;
        var padStep = PadStep(input);
        if (_focusable.Count == 0 || input.Listening)
            return;
        var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        // Alt+Enter belongs to the window (full screen), not to the focused button
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (Focused is not null && (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.East)))
            Focused = null;
        else if (input.GetKeyDown(Key.Tab))
            Move(back ? -1 : 1);
        else if (Focused is not null && input.GetKeyDown(Key.Right))
            Sideways(1);
        else if (Focused is not null && input.GetKeyDown(Key.Left))
            Sideways(-1);
        else if (Focused is not null && input.GetKeyDown(Key.Down))
            Move(1);
        else if (Focused is not null && input.GetKeyDown(Key.Up))
            Move(-1);
        else if (padStep != 0)
        {
            if (Math.Abs(padStep) == Horizontal)
                Sideways(Math.Sign(padStep));
            else
                Move(padStep);
        }
        else if (Focused is not null && !alt && (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(GamepadButton.South)))
            Focused.Submit();
    }

    private void Sideways(int step)
    {
        if (Focused is null || !Focused.Adjust(step))
            Move(step);
    }

    /// <summary>
    /// The step the d-pad or stick asks for this frame, one when pushed, then one per repeat while
    /// held: ±1 down or up, ±<see cref="Horizontal"/> right or left.
    /// </summary>
    private int PadStep(InputSystem input)
    {
        var direction = DPadDirection(input);
        if (direction == 0 && Focused is not null)
            direction = StickDirection(input);
        if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatIn = RepeatDelay;
            return direction;
        }
        if (direction == 0)
            return 0;
        _repeatIn -= _time.UnscaledDeltaTime;
        if (_repeatIn > 0f)
            return 0;
        _repeatIn += RepeatInterval;
        return direction;
    }

    private static int DPadDirection(InputSystem input) =>
        input.GetPadButton(GamepadButton.DPadDown) ? 1
        : input.GetPadButton(GamepadButton.DPadRight) ? Horizontal
        : input.GetPadButton(GamepadButton.DPadUp) ? -1
        : input.GetPadButton(GamepadButton.DPadLeft) ? -Horizontal
        : 0;

    private int StickDirection(InputSystem input)
    {
        var x = input.GetStick(GamepadAxis.LeftX);
        var y = input.GetStick(GamepadAxis.LeftY);
        var sideways = MathF.Abs(x) > MathF.Abs(y);
        var along = sideways ? x : -y;
        var needed = _heldDirection != 0 ? StickRelease : StickPush;
        if (MathF.Abs(along) < needed)
            return 0;
        return MathF.Sign(along) * (sideways ? Horizontal : 1);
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
