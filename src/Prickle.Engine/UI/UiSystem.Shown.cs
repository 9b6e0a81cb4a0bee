using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<ShownElement> _shown = [];
    private bool _shownFresh;

    /// <summary>
    /// Every top-level element on the screen as of the last layout, lowest canvas first: an element
    /// that spans the whole screen is a group (or a backdrop) whose children are the elements; any
    /// other element counts once, with the union of what it and its children draw or take the
    /// pointer with. Canvases that are not <see cref="Canvas.InLayout"/> are left out.
    /// </summary>
    public IReadOnlyList<ShownElement> Shown
    {
        get
        {
            if (!_shownFresh) CollectShown();
            return _shown;
        }
    }

    /// <summary>Whether anything modal shows: a dialog, a panel or a story card over the dimmed screen.</summary>
    public bool ModalShown
    {
        get
        {
            if (!_shownFresh) CollectShown();
            for (var i = 0; i < _shown.Count; i++)
            {
                if (_shown[i].Modal) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Whether <paramref name="rect"/> shares pixels with any shown element other than those named
    /// <paramref name="except"/>, the modal ones and those on canvases above <paramref name="upTo"/>.
    /// </summary>
    public bool Covered(Rect rect, string except, int upTo = int.MaxValue)
    {
        if (!_shownFresh) CollectShown();
        // by index: a steady frame allocates nothing
        for (var i = 0; i < _shown.Count; i++)
        {
            var e = _shown[i];
            if (!e.Modal && e.Order <= upTo && e.Name != except && ShownElement.Overlap(e.Rect, rect)) return true;
        }
        return false;
    }

    /// <summary>
    /// The nearest offset along <paramref name="axis"/> (in screen pixels, both ways when
    /// <paramref name="bothWays"/>, else only toward it) that puts <paramref name="rect"/> wholly on
    /// the screen and clear of every shown element but <paramref name="except"/>, the modal ones and
    /// those on canvases above <paramref name="upTo"/>; zero when it is clear already, null when no
    /// place on that line is.
    /// </summary>
    public Vector2? FreeOffset(Rect rect, Vector2 axis, bool bothWays, string except, float step = 6f, int upTo = int.MaxValue)
    {
        if (!Covered(rect, except, upTo) && OnScreen(rect)) return Vector2.Zero;
        var limit = MathF.Abs(axis.X) > 0f ? _screen.Width : _screen.Height;
        for (var d = step; d < limit; d += step)
        {
            for (var side = bothWays ? 0 : 1; side < 2; side++)
            {
                var move = axis * (side == 0 ? -d : d);
                var moved = new Rect(rect.X + move.X, rect.Y + move.Y, rect.Width, rect.Height);
                if (OnScreen(moved) && !Covered(moved, except, upTo)) return move;
            }
        }
        return null;
    }

    /// <summary>
    /// Like <see cref="FreeOffset"/>, but it may also move across <paramref name="direction"/>: the
    /// least move along it first, and on each line the least move across, either way.
    /// </summary>
    public Vector2? FreeOffsetNear(Rect rect, Vector2 direction, string except, float step = 12f, int upTo = int.MaxValue)
    {
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var along = MathF.Abs(direction.X) > 0f ? _screen.Width : _screen.Height;
        var wide = MathF.Abs(direction.X) > 0f ? _screen.Height : _screen.Width;
        for (var d = 0f; d < along; d += step)
        {
            var line = new Rect(rect.X + direction.X * d, rect.Y + direction.Y * d, rect.Width, rect.Height);
            if (FreeOffset(line, across, bothWays: true, except, step, upTo) is { } sideways && sideways.Length() < wide)
                return direction * d + sideways;
        }
        return null;
    }

    private bool OnScreen(Rect r) => r.X >= -1f && r.Y >= -1f && r.XMax <= _screen.Width + 1f && r.YMax <= _screen.Height + 1f;

    private void CollectShown()
    {
        _shownFresh = true;
        _shown.Clear();
        var screen = new Rect(0, 0, _screen.Width, _screen.Height);
        foreach (var canvas in _canvases)
        {
            if (!canvas.InLayout || !canvas.IsActiveAndEnabled) continue;
            var modal = Dims(canvas.GameObject, isRoot: true);
            TopLevel(canvas.GameObject, canvas, modal, screen);
        }
    }

    private void TopLevel(GameObject parent, Canvas canvas, bool modal, Rect screen)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) continue;
            if (child.GetComponent<RectTransform>() is not { } rt) continue;
            if (Covers(rt.ScreenRect, screen))
            {
                TopLevel(child, canvas, modal, screen);
                continue;
            }
            var drawn = Drawn(child, screen, null);
            if (drawn is { } r) _shown.Add(new ShownElement(child.Name, r, modal, canvas.SortingOrder));
        }
    }

    private static Rect? Drawn(GameObject obj, Rect screen, Rect? union)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return union;
        if (obj.GetComponent<RectTransform>() is { } rt && Shows(obj) && Clip(rt.ScreenRect, screen) is { } r)
            union = union is { } u ? Union(u, r) : r;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            union = Drawn(obj.Transform.GetChild(i).GameObject, screen, union);
        return union;
    }

    private static bool Shows(GameObject obj)
    {
        if (obj.GetComponent<Selectable>() is { IsActiveAndEnabled: true }) return true;
        if (obj.GetComponent<Graphic>() is not { IsActiveAndEnabled: true } g) return false;
        if ((g.Color * g.Tint).A <= 0.01f) return false;
        return g is not Label label || !string.IsNullOrWhiteSpace(label.Text);
    }

    private static bool Dims(GameObject obj, bool isRoot)
    {
        if (!obj.ActiveInHierarchy || (!isRoot && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true })) return false;
        if (obj.GetComponent<ScreenDim>() is not null && (obj.GetComponent<Graphic>() is not { } g || (g.Color * g.Tint).A > 0.01f)) return true;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            if (Dims(obj.Transform.GetChild(i).GameObject, isRoot: false)) return true;
        }
        return false;
    }

    private static bool Covers(Rect r, Rect screen) => r.X <= screen.X + 1f && r.Y <= screen.Y + 1f && r.XMax >= screen.XMax - 1f && r.YMax >= screen.YMax - 1f;

    private static Rect? Clip(Rect r, Rect screen)
    {
        var x = MathF.Max(r.X, screen.X);
        var y = MathF.Max(r.Y, screen.Y);
        var xMax = MathF.Min(r.XMax, screen.XMax);
        var yMax = MathF.Min(r.YMax, screen.YMax);
        return xMax - x > 0.5f && yMax - y > 0.5f ? new Rect(x, y, xMax - x, yMax - y) : null;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }
}
