using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game;

/// <summary>Shows the underwater veil while this object's position is inside water.</summary>
public sealed class Water : Behaviour, IPhysicsStep
{
    public int layerMask;
    public GameObject? uiVeil;

    private const float ProbeRadius = 0.1f;

    public void OnPhysicsStep()
    {
        if (uiVeil == null) return;
        var underwater = Engine.GetSystem<PhysicsSystem>().CheckSphere(Transform.Position, ProbeRadius, layerMask, QueryTriggerInteraction.Collide);
        uiVeil.SetActive(underwater);
    }
}
