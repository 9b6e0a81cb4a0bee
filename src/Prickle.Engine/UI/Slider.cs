using System.Numerics;

namespace Prickle.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill growing from the left and an optional
/// handle; an interactable slider follows the pointer dragged along it and, focused, moves by
/// <see cref="Step"/> with left and right.
/// </summary>
public sealed class Slider : Selectable, IPointerDown, IPointerUp, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>How far left or right moves the focused slider; 0 means a tenth of its range.</summary>
    public float Step { get; set; }

    /// <summary>The fill element; its right anchor follows the value.</summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers)
                v = MathF.Round(v);
            if (v == _value)
                return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue == MinValue ? 0f : (Value - MinValue) / (MaxValue - MinValue);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        IsPressed = true;
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && IsPressed)
            Follow(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    internal override bool Adjust(int direction)
    {
        var step = Step > 0f ? Step : MathF.Abs(MaxValue - MinValue) / 10f;
        Value += direction * step * MathF.Sign(MaxValue - MinValue);
        return true;
    }

    /// <summary>Moves the fill and handle to the value; the interface does this before drawing.</summary>
    internal void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = FillRect.AnchorMin with { X = 0f };
            FillRect.AnchorMax = FillRect.AnchorMax with { X = t };
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = t };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = t };
        }
    }

    private void Follow(Vector2 position)
    {
        var rect = GetComponent<RectTransform>()?.ScreenRect ?? default;
        if (rect.Width <= 0f)
            return;
        var t = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Value = MinValue + (MaxValue - MinValue) * t;
    }
}
