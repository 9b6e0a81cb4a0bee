namespace Prickle.Engine.UI;

/// <summary>
/// A choice the player steps through, drawn as "◀ value ▶" by whoever builds it: a click on its left
/// half steps back, on its right half on; focused, left and right step and Enter or the pad's A steps
/// on. It keeps no value of its own: the owner of the choices listens to <see cref="OnStep"/>.
/// </summary>
public sealed class Stepper : Selectable, IPointerDown, IPointerUp, IPointerClick
{
    /// <summary>Raised with -1 (back) or 1 (on).</summary>
    public event Action<int>? OnStep;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable)
            IsPressed = true;
    }

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        var rect = GetComponent<RectTransform>()?.ScreenRect ?? default;
        Step(pointer.Position.X < rect.X + rect.Width * 0.5f ? -1 : 1);
    }

    /// <summary>Steps as the player would; nothing when it is not interactable.</summary>
    public void Step(int direction)
    {
        if (Interactable && IsActiveAndEnabled)
            OnStep?.Invoke(Math.Sign(direction));
    }

    internal override void Submit() => Step(1);

    internal override bool Adjust(int direction)
    {
        Step(direction);
        return true;
    }
}
