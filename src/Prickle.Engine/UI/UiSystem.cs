using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Engine.UI;

/// <summary>
/// The interface: lays out every canvas against the screen, draws canvases in ascending sorting
/// order over the world, and sends pointer, hover and focus events to the elements (the highest
/// canvas first). Pointer routing is in UiSystem.Pointer.cs, focus in UiSystem.Focus.cs.
/// </summary>
public sealed partial class UiSystem : IInputSystem, IOverlay
{
    private readonly InputSystem _input;
    private readonly Time _time;
    private readonly Screen _screen;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Element> _elements = [];
    private readonly List<Component> _scratch = [];
    private float _userScale = 1f;

    /// <summary>
    /// Reads pointers from <paramref name="input"/>, repeats held focus moves by the real time of
    /// <paramref name="time"/>, and draws over what <paramref name="render"/> draws.
    /// </summary>
    public UiSystem(InputSystem input, RenderSystem render, Time time)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(render);
        ArgumentNullException.ThrowIfNull(time);
        _input = input;
        _time = time;
        _screen = render.Screen;
        render.AddOverlay(this);
    }

    public const float MinUserScale = 0.75f;
    public const float MaxUserScale = 2f;

    /// <summary>
    /// The player's interface scale, multiplying every canvas's own scale factor (kept within
    /// <see cref="MinUserScale"/> and <see cref="MaxUserScale"/>; a value that is no number counts as 1).
    /// </summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = float.IsFinite(value) ? Math.Clamp(value, MinUserScale, MaxUserScale) : 1f;
    }

    /// <summary>
    /// While set, only this canvas lays out, draws and takes the pointer: a view that wants the
    /// whole window (a camera for pictures) hides the rest without touching it. A canvas that is
    /// switched off then leaves the window bare.
    /// </summary>
    public Canvas? Solo { get; set; }

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Runs after the input system has read this frame's devices.</summary>
    public void ReadInput()
    {
        Layout();
        RoutePointers(_input);
        Navigate(_input);
    }

    public void Draw(IRenderBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Layout();
        foreach (var e in _elements)
        {
            if (e.Graphic is { IsActiveAndEnabled: true } g)
                g.Draw(backend, e.Rect, e.Scale);
        }
    }

    /// <summary>Places every element of every enabled canvas, in drawing order (lowest canvas first, parents before children).</summary>
    private void Layout()
    {
        _elements.Clear();
        _shownFresh = false;
        var width = _screen.Width;
        var height = _screen.Height;
        _canvases.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var canvas in _canvases)
        {
            if (Solo is not null && canvas != Solo) continue;
            var fit = CanvasScaling.ScaleFactor(width, height, canvas.ReferenceWidth, canvas.ReferenceHeight, canvas.Match);
            canvas.ScaleFactor = CanvasScaling.WithUserScale(fit, _userScale, width, height, canvas.MinimumRoom);
            var root = new Rect(0, 0, width, height);
            if (canvas.GetComponent<RectTransform>() is { } rt)
                rt.ScreenRect = root;
            Visit(canvas.GameObject, canvas, root, isRoot: true);
        }
    }

    private void Visit(GameObject obj, Canvas canvas, Rect parentRect, bool isRoot)
    {
        if (!obj.ActiveInHierarchy)
            return;
        // a canvas inside another draws at its own sorting order, not as part of its parent
        if (!isRoot && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            return;
        var rect = parentRect;
        if (!isRoot && obj.GetComponent<RectTransform>() is { } rt)
        {
            rect = rt.Layout.Resolve(parentRect, canvas.ScaleFactor);
            rt.ScreenRect = rect;
        }
        if (obj.GetComponent<Slider>() is { } slider)
            slider.UpdateVisuals();
        if (obj.GetComponent<Selectable>() is { } selectable)
            selectable.ApplyTint();
        obj.GetComponents(_scratch);
        var added = false;
        foreach (var c in _scratch)
        {
            if (c is Graphic g)
            {
                _elements.Add(new Element(obj, g, rect, canvas.ScaleFactor, canvas));
                added = true;
            }
        }
        if (!added && obj.GetComponent<Selectable>() is not null)
            _elements.Add(new Element(obj, null, rect, canvas.ScaleFactor, canvas));
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            Visit(obj.Transform.GetChild(i).GameObject, canvas, rect, isRoot: false);
    }

    private readonly record struct Element(GameObject Owner, Graphic? Graphic, Rect Rect, float Scale, Canvas Canvas);
}
