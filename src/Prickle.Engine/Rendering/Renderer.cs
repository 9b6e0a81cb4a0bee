using Prickle.Engine.Core;

namespace Prickle.Engine.Rendering;

/// <summary>Something drawn in the world, with a material and a visibility the render system sets each frame.</summary>
public abstract class Renderer : Behaviour, IEnabled, IDisabled
{
    private Material? _shared;
    private Material? _own;

    /// <summary>The material as shared with other renderers; changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use, so a change touches only it.</summary>
    public Material? Material
    {
        get
        {
            if (_own is null && _shared is not null)
            {
                _own = _shared.Clone(_shared.Name + " (own)");
                _shared = _own;
            }
            return _own;
        }
        set
        {
            _shared = value;
            _own = value;
        }
    }

    /// <summary>Casts a soft shadow on the ground under it.</summary>
    public bool CastShadows { get; set; }

    /// <summary>Seen by some camera in the last rendered frame (frustum test; false while disabled).</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world-space box around what it draws.</summary>
    public abstract Bounds WorldBounds { get; }

    // a copy made from a template must not share the template's own material
    private protected override void OnCopied()
    {
        base.OnCopied();
        if (_own is not null)
        {
            _own = _own.Clone(_own.Name);
            _shared = _own;
        }
        IsVisible = false;
    }

    public void OnEnabled() => Engine.GetSystem<RenderSystem>().Add(this);

    public void OnDisabled()
    {
        IsVisible = false;
        Engine.GetSystem<RenderSystem>().Remove(this);
    }
}
