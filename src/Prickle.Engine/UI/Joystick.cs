using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>
/// The on-screen stick: dragged with the mouse or a finger from inside its area, it reports its
/// deflection in [-1, 1] on each axis (up is positive) and springs back to 0 when released.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDown, IDragHandler, IPointerUp, IDisabled
{
    private Vector2 _input;

    /// <summary>Deflections shorter than this read as 0.</summary>
    public float DeadZone { get; set; }

    /// <summary>How far the handle travels, as a fraction of the area's radius.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>The knob, moved with the deflection.</summary>
    public RectTransform? Handle { get; set; }

    public float Horizontal => _input.X;

    public float Vertical => _input.Y;

    public Vector2 Direction => _input;

    public void OnPointerDown(PointerEvent pointer) => Follow(pointer.Position);

    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnDisabled() => Release();

    private void Follow(Vector2 position)
    {
        var rect = GetComponent<RectTransform>()?.ScreenRect ?? default;
        var radius = rect.Width * 0.5f;
        if (radius <= 0f)
            return;
        var offset = (position - rect.Center) / radius;
        offset = new Vector2(offset.X, -offset.Y);
        if (offset.Length() > 1f)
            offset = Vector2.Normalize(offset);
        _input = offset.Length() < DeadZone ? Vector2.Zero : offset;
        MoveHandle(rect);
    }

    private void Release()
    {
        _input = Vector2.Zero;
        if (Handle is not null)
            Handle.AnchoredPosition = Vector2.Zero;
    }

    private void MoveHandle(Rect rect)
    {
        if (Handle is null)
            return;
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var radius = rect.Width * 0.5f / scale;
        Handle.AnchoredPosition = new Vector2(_input.X, -_input.Y) * radius * HandleRange;
    }
}
