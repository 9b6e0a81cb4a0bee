using System.Numerics;

namespace Prickle.Engine.UI;

/// <summary>A pointer (mouse or touch) pressed on a UI element, in screen pixels from the top left.</summary>
public readonly record struct PointerEvent(Vector2 Position, int PointerId);

/// <summary>Implemented by components that react to a pointer pressed on their UI element.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}
