using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Engine.UI;

/// <summary>
/// Keeps a top-level element that comes and goes (a toast, a notice, a band of captions) clear of
/// everything else on the screen: each frame it starts from its home place and, where something
/// shown on its canvas or under it stands there, moves to the nearest clear place, the least along
/// <see cref="Direction"/> first and then the least across it (or stays home when there is none).
/// Its size is that of what it shows, its children included.
/// </summary>
public sealed class KeepClear : Behaviour, ICreated, IAfterFrame
{
    /// <summary>The way it gives room, in screen terms: down (0, 1) for one at the top, up (0, -1) for one at the bottom.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Where it would be, in reference pixels as its layout's anchored position; what moves it (a prompt following the hedgehog) sets this instead.</summary>
    public Vector2 Home { get; set; }

    /// <summary>Whether it found no clear place this frame and stands at home over something else, so something that can make room should.</summary>
    public bool Blocked { get; private set; }

    public void OnCreated() => Home = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;

    public void OnAfterFrame()
    {
        if (GetComponent<RectTransform>() is not { } place) return;
        var ui = Engine.GetSystem<UiSystem>();
        var canvas = GetComponentInParent<Canvas>();
        var scale = canvas?.ScaleFactor ?? 1f;
        var shown = ui.Shown;
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].Name != GameObject.Name) continue;
            var r = shown[i].Rect;
            var back = (Home - place.AnchoredPosition) * scale;
            var home = new Mathematics.Rect(r.X + back.X, r.Y + back.Y, r.Width, r.Height);
            // what is drawn over it makes way for it, not it for them, so two never chase each other
            var move = ui.FreeOffsetNear(home, Direction, GameObject.Name, upTo: canvas?.SortingOrder ?? int.MaxValue);
            Blocked = move is null;
            place.AnchoredPosition = Home + (move ?? Vector2.Zero) / scale;
            return;
        }
        Blocked = false;
        place.AnchoredPosition = Home;
    }
}
