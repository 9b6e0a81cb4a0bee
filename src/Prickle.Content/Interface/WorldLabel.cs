using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// A label of the interface pinned over a thing in the world, as if written on it: it follows the
/// thing on the screen and its letters are as tall as <see cref="Height"/> there, so they shrink
/// with distance; it hides behind the camera and once the letters would be too small to read.
/// </summary>
public sealed class WorldLabel : Behaviour, IAfterFrame
{
    public Transform? Target { get; set; }

    public Label? Label { get; set; }

    /// <summary>How tall the letters are in the world.</summary>
    public float Height { get; set; } = 0.1f;

    /// <summary>The smallest letters, in reference pixels, still shown.</summary>
    public float SmallestSize { get; set; } = 9f;

    public float LargestSize { get; set; } = 30f;

    // after every frame's movement, so the label sits on where the camera sees the thing now
    public void OnAfterFrame()
    {
        if (Label == null || Target == null) return;
        var camera = Camera.Main;
        var place = Label.GetComponent<RectTransform>();
        if (camera == null || place == null || !Target.GameObject.ActiveInHierarchy)
        {
            Label.Enabled = false;
            return;
        }
        var at = camera.WorldToScreenPoint(Target.Position);
        var above = camera.WorldToScreenPoint(Target.Position + camera.Transform.Up * Height);
        var scale = Label.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var size = Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(above.X, above.Y)) / scale;
        var shown = at.Z > 0f && above.Z > 0f && size >= SmallestSize;
        Label.Enabled = shown;
        if (!shown) return;
        Label.FontSize = MathF.Min(size, LargestSize);
        place.AnchoredPosition = new Vector2(at.X / scale, at.Y / scale);
    }
}
