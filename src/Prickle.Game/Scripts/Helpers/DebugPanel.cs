using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>A debugging panel with three text inputs for the surface-walking movement's tunables; it has no behaviour.</summary>
public sealed class DebugPanel : Behaviour
{
    public GameObject? inputFirst;
    public GameObject? inputSecond;
    public GameObject? inputThird;
    public Behaviour? surfaceMovement;
}
