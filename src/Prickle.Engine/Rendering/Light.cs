using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>The sun: light travelling along the object's forward axis. The render system uses the first enabled one.</summary>
public sealed class Light : Behaviour, IEnabled, IDisabled
{
    public Color Color { get; set; } = Lighting.Default.SunColor;

    public float Intensity { get; set; } = 1f;

    public void OnEnabled() => Engine.GetSystem<RenderSystem>().Add(this);

    public void OnDisabled() => Engine.GetSystem<RenderSystem>().Remove(this);
}
