/*
 * Turns each frame's touches and mouse position into calls on the pointer handlers of interface
 * objects. RoutePointers runs after Layout, because HandlerAt searches the element list that
 * Layout fills. A finger stays tied to the object it began on, which receives its drags and
 * release wherever the finger goes. Hover follows the mouse position separately and shares only
 * the HandlerAt search with the touches.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;

namespace Prickle.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Keyed by finger, so two fingers can hold different objects; a press that lands on no handler
    /// gets no entry, and its later phases do nothing.
    /// </summary>
    private readonly Dictionary<int, GameObject> _pressed = [];
    private readonly List<IPointerDown> _downs = [];
    private readonly List<IPointerUp> _ups = [];
    private readonly List<IPointerClick> _clicks = [];
    private readonly List<IDragHandler> _drags = [];
    private readonly List<IPointerHover> _hovers = [];
    private GameObject? _hovered;

    /// <summary>Whether a press at <paramref name="screenPoint"/> would land on an interface element rather than the world under it.</summary>
    public bool TakesPointer(Vector2 screenPoint) => HandlerAt(screenPoint) is not null;

    private void RoutePointers(InputSystem input)
    {
        foreach (var touch in input.Touches)
        {
            var e = new PointerEvent(touch.Position, touch.FingerId);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (HandlerAt(touch.Position) is { } target)
                    {
                        _pressed[touch.FingerId] = target;
                        target.GetComponents(_downs);
                        foreach (var h in _downs)
                            h.OnPointerDown(e);
                    }
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // An object hidden while held gets no drags but keeps its entry, so they
                    // resume if it shows again before the release.
                    if (_pressed.TryGetValue(touch.FingerId, out var held) && held != null && held.ActiveInHierarchy)
                    {
                        held.GetComponents(_drags);
                        foreach (var h in _drags)
                            h.OnDrag(e);
                    }
                    break;
                case TouchPhase.Ended:
                    // The up goes even to an inactive object, so a control hidden while held can
                    // still clear its pressed state.
                    if (_pressed.Remove(touch.FingerId, out var pressed) && pressed != null)
                    {
                        pressed.GetComponents(_ups);
                        foreach (var h in _ups)
                            h.OnPointerUp(e);
                        // Checked after the up handlers, so an object they switch off gets no
                        // click; neither does one whose finger has slid off it.
                        if (pressed.ActiveInHierarchy && HandlerAt(touch.Position) == pressed)
                        {
                            pressed.GetComponents(_clicks);
                            foreach (var h in _clicks)
                                h.OnPointerClick(e);
                        }
                    }
                    break;
            }
        }
        Hover(HandlerAt(input.MousePosition));
    }

    private void Hover(GameObject? now)
    {
        // Enter and exit are sent only when the target changes, not on every frame the mouse rests
        // there.
        if (now == _hovered)
            return;
        if (_hovered != null)
        {
            _hovered.GetComponents(_hovers);
            foreach (var h in _hovers)
                h.OnPointerExit();
        }
        _hovered = now;
        if (now != null)
        {
            now.GetComponents(_hovers);
            foreach (var h in _hovers)
                h.OnPointerEnter();
        }
    }

    /// <summary>
    /// The element that takes a pointer at this point: the topmost graphic that catches the pointer,
    /// then the nearest object from it upward that handles pointer events.
    /// </summary>
    private GameObject? HandlerAt(Vector2 position)
    {
        // Layout adds elements in drawing order, so searching from the end meets the topmost
        // first.
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (e.Graphic is not { RaycastTarget: true, IsActiveAndEnabled: true } || !e.Rect.Contains(position))
                continue;
            for (var t = e.Owner.Transform; t != null; t = t.Parent)
            {
                var o = t.GameObject;
                // An object with only IPointerUp or IPointerHover is passed over.
                if (o.GetComponent<IPointerDown>() is not null || o.GetComponent<IPointerClick>() is not null || o.GetComponent<IDragHandler>() is not null)
                    return o;
                // The canvas object itself is tested before the climb stops, so a nested canvas
                // never hands its press to the one around it.
                if (o.GetComponent<Canvas>() is not null)
                    break;
            }
            // an opaque element with no handler still blocks what lies under it
            return null;
        }
        return null;
    }
}
