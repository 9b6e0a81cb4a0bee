using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Turns the waypoint's arrow the way the player must look: down at a target on the screen, up
/// when it is held at the top edge, left or right when it keeps to a side; and keeps the distance
/// under the arrow (over it near the bottom edge), inside the screen.
/// </summary>
public sealed class MissionArrowView : Behaviour, IAfterFrame
{
    private const float Edge = 1f;

    public Image? Arrow { get; set; }

    public RectTransform? Distance { get; set; }

    public Texture2D? Down { get; set; }

    public Texture2D? Up { get; set; }

    public Texture2D? Left { get; set; }

    public Texture2D? Right { get; set; }

    public float DistanceGap { get; set; } = 6f;

    public void OnAfterFrame()
    {
        if (Arrow?.GetComponent<RectTransform>() is not { } place) return;
        var scale = Arrow.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var screen = Engine.GetSystem<Screen>();
        var at = place.AnchoredPosition * scale;
        var half = place.SizeDelta * scale / 2f;
        Arrow.Sprite =
            at.X <= half.X + Edge ? Left :
            at.X >= screen.Width - half.X - Edge ? Right :
            at.Y <= half.Y + Edge ? Up :
            Down;
        if (Distance == null) return;
        var below = at.Y < screen.Height * 0.8f;
        var offset = place.SizeDelta.Y / 2f + Distance.SizeDelta.Y / 2f + DistanceGap;
        // an arrow at a side edge is narrower than its label: the label stays on the screen
        var pillHalf = Distance.SizeDelta.X * scale / 2f;
        var shift = MathF.Max(0f, pillHalf - at.X) - MathF.Max(0f, at.X + pillHalf - screen.Width);
        Distance.AnchoredPosition = new Vector2(shift / scale, below ? offset : -offset);
    }
}
