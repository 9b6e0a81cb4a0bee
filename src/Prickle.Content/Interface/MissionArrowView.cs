using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Missions;

namespace Prickle.Content.Interface;

/// <summary>
/// Turns the waypoint's arrow the way the player must look: down at a target on the screen, up
/// when it is held at the top edge, left or right when it keeps to a side; and keeps the distance
/// under the arrow (over it near the bottom edge), inside the screen. The arrow keeps to the
/// screen's free area: where a panel stands in its way it slides along its edge to the nearest
/// free place. Of the waypoints shown at once only the first of the group shows its arrow, so the
/// player follows one at a time.
/// </summary>
public sealed class MissionArrowView : Behaviour, IAfterFrame
{
    private const float Edge = 1f;

    public Image? Arrow { get; set; }

    /// <summary>The waypoint that moves the arrow: where it heads tells which way the arrow points, wherever the free area puts it.</summary>
    public MissionWaypoint? Waypoint { get; set; }

    public RectTransform? Distance { get; set; }

    public Texture2D? Down { get; set; }

    public Texture2D? Up { get; set; }

    public Texture2D? Left { get; set; }

    public Texture2D? Right { get; set; }

    public float DistanceGap { get; set; } = 6f;

    public void OnAfterFrame()
    {
        if (Arrow?.GetComponent<RectTransform>() is not { } place) return;
        var first = FirstShown();
        Arrow.Enabled = first;
        if (Distance != null) Distance.GameObject.SetActive(first);
        if (!first) return;
        var scale = Arrow.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var screen = Engine.GetSystem<Screen>();
        var at = place.AnchoredPosition * scale;
        var half = place.SizeDelta * scale / 2f;
        var heading = Waypoint != null ? Waypoint.newPosition : at;
        var left = heading.X <= half.X + Edge;
        var right = heading.X >= screen.Width - half.X - Edge;
        var up = !left && !right && heading.Y <= half.Y + Edge;
        Arrow.Sprite = left ? Left : right ? Right : up ? Up : Down;
        if (Distance != null) PlaceDistance(at, scale, screen);
        var free = FreePlace(at, half, scale, slideAcross: !left && !right);
        if (free != at) place.AnchoredPosition = free / scale;
    }

    // an earlier arrow of the group that shows takes the screen: this one waits
    private bool FirstShown()
    {
        if (Transform.Parent is not { } group) return true;
        for (var i = 0; i < group.ChildCount; i++)
        {
            var sibling = group.GetChild(i);
            if (sibling == Transform) return true;
            if (sibling.GameObject.ActiveSelf) return false;
        }
        return true;
    }

    private void PlaceDistance(Vector2 at, float scale, Screen screen)
    {
        var below = at.Y < screen.Height * 0.8f;
        var offset = Arrow!.GetComponent<RectTransform>()!.SizeDelta.Y / 2f + Distance!.SizeDelta.Y / 2f + DistanceGap;
        // an arrow at a side edge is narrower than its label: the label stays on the screen
        var pillHalf = Distance.SizeDelta.X * scale / 2f;
        var shift = MathF.Max(0f, pillHalf - at.X) - MathF.Max(0f, at.X + pillHalf - screen.Width);
        Distance.AnchoredPosition = new Vector2(shift / scale, below ? offset : -offset);
    }

    // the arrow and its label as one box around the arrow's centre, tried along the edge it keeps to
    // (across the screen for one at the top or over its target, up and down for one at a side), then in from it
    private Vector2 FreePlace(Vector2 at, Vector2 half, float scale, bool slideAcross)
    {
        var ui = Engine.GetSystem<UiSystem>();
        var box = Box(at, half, scale);
        var along = slideAcross ? Vector2.UnitX : Vector2.UnitY;
        var move = ui.FreeOffset(box, along, bothWays: true, GameObject.Name) ?? ui.FreeOffset(box, new Vector2(along.Y, along.X), bothWays: true, GameObject.Name);
        return move is { } m ? at + m : at;
    }

    private Rect Box(Vector2 at, Vector2 half, float scale)
    {
        var min = at - half;
        var max = at + half;
        if (Distance != null)
        {
            var pillHalf = Distance.SizeDelta * scale / 2f;
            var pill = at + Distance.AnchoredPosition * scale;
            min = Vector2.Min(min, pill - pillHalf);
            max = Vector2.Max(max, pill + pillHalf);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

}
