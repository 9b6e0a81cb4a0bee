namespace Prickle.Engine.UI;

/// <summary>
/// A button: "press" when the pointer goes down on it, "click" when it goes up on it again.
/// A button that is not interactable ignores both and looks disabled.
/// </summary>
public sealed class Button : Selectable, IPointerDown, IPointerUp, IPointerClick
{
    public event Action? OnPress;

    public event Action? OnClick;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        IsPressed = true;
        OnPress?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClick?.Invoke();
    }

    /// <summary>Clicks the button as the player would; nothing when it is not interactable.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick?.Invoke();
    }

    internal override void Submit()
    {
        if (!Interactable)
            return;
        OnPress?.Invoke();
        OnClick?.Invoke();
    }
}
