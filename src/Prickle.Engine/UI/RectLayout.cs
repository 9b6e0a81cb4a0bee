using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>
/// Where an element sits in its parent: anchors are fractions of the parent (0,0 top-left, 1,1
/// bottom-right). When both anchors of an axis meet, the element keeps a fixed size there; when they
/// differ it stretches with the parent. Offsets and sizes are in reference pixels and are multiplied
/// by the canvas scale, so a layout made for the reference resolution fits any window.
/// </summary>
public struct RectLayout
{
    public RectLayout()
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's own point placed at the anchor (0,0 its top-left, 1,1 its bottom-right).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference pixels.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size in reference pixels beyond the span between the anchors (the whole size when they meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>An element that fills its parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public static RectLayout Stretch(float inset = 0f) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        SizeDelta = new Vector2(-2f * inset),
    };

    /// <summary>A fixed-size element anchored at <paramref name="anchor"/> with its matching corner as pivot.</summary>
    public static RectLayout Anchored(Vector2 anchor, Vector2 size, Vector2 offset = default) => new()
    {
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = anchor,
        SizeDelta = size,
        AnchoredPosition = offset,
    };

    public readonly Rect Resolve(Rect parent, float scale)
    {
        var min = parent.PointAt(AnchorMin);
        var max = parent.PointAt(AnchorMax);
        var size = max - min + SizeDelta * scale;
        var pivotAt = min + (max - min) * Pivot + AnchoredPosition * scale;
        var topLeft = pivotAt - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
