using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.UI;

/// <summary>Something an interface element draws; it also catches the pointer when <see cref="RaycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>: set by a button or slider to show its state.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    internal abstract void Draw(IRenderBackend backend, Rect rect, float scale);
}
