using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// An element the player operates: it can be made not interactable, and shows its state by
/// tinting its target graphic (normal, hovered or focused, pressed, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerHover, IDisabled
{
    private bool _hovered;

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.9f, 0.95f, 1f);

    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Holds the keyboard or gamepad focus.</summary>
    public bool IsFocused => Engine.GetSystem<UiSystem>().Focused == this;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : _hovered || IsFocused ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected bool IsPressed { get; set; }

    public void OnPointerEnter() => _hovered = true;

    public void OnPointerExit() => _hovered = false;

    public void OnDisabled()
    {
        _hovered = false;
        IsPressed = false;
    }

    /// <summary>What the focused element does when the player presses Enter or the pad's A.</summary>
    internal virtual void Submit()
    {
    }

    /// <summary>
    /// What the focused element does with left (-1) or right (1); false leaves the press to move the
    /// focus, as it does for elements that have no value to change.
    /// </summary>
    internal virtual bool Adjust(int direction) => false;

    internal void ApplyTint()
    {
        if (TargetGraphic is null)
            return;
        TargetGraphic.Tint = State switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
    }
}
