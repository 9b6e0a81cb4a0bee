using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Tools;

/// <summary>
/// Follows whether some camera sees the object's renderer: <see cref="value"/> turns false when
/// the renderer stops being seen and true when it comes into view. Until it has been seen once
/// the value stays as set.
/// </summary>
public sealed class IsVisible : Behaviour, ICreated, IFrameUpdate
{
    public bool value = true;

    private Renderer? objectRenderer;
    private bool wasVisible;

    public void OnCreated() => objectRenderer = GetComponent<Renderer>();

    public void OnFrame()
    {
        if (objectRenderer == null) return;
        var visible = objectRenderer.IsVisible;
        if (visible == wasVisible) return;
        wasVisible = visible;
        value = visible;
    }
}
