using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Game.Tools;

/// <summary>A level-design marker: a cube of edge <see cref="size"/> in <see cref="color"/>, drawn only by design tools.</summary>
public sealed class GizmosRender : Behaviour
{
    public float size = 1f;
    public Color color = new(1f, 0f, 0f, 0.5f);
}
