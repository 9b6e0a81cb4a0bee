using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>An interface element's place in its parent element (see <see cref="RectLayout"/>).</summary>
public sealed class RectTransform : Component
{
    private RectLayout _layout = new();

    public RectLayout Layout
    {
        get => _layout;
        set => _layout = value;
    }

    public Vector2 AnchorMin
    {
        get => _layout.AnchorMin;
        set => _layout.AnchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => _layout.AnchorMax;
        set => _layout.AnchorMax = value;
    }

    public Vector2 Pivot
    {
        get => _layout.Pivot;
        set => _layout.Pivot = value;
    }

    public Vector2 AnchoredPosition
    {
        get => _layout.AnchoredPosition;
        set => _layout.AnchoredPosition = value;
    }

    public Vector2 SizeDelta
    {
        get => _layout.SizeDelta;
        set => _layout.SizeDelta = value;
    }

    /// <summary>Where the element is on the screen, in pixels, as of the last layout.</summary>
    public Rect ScreenRect { get; internal set; }

    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);
}
