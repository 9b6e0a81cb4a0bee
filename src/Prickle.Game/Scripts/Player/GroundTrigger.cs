using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

/// <summary>A grounded flag kept by a trigger volume: set while a solid body stays in it, cleared when any body leaves.</summary>
public sealed class GroundTrigger : Behaviour, ITriggerStay, ITriggerExit
{
    public bool isGrounded = true;

    public void OnTriggerStay(Collider other)
    {
        if (!other.IsTrigger) isGrounded = true;
    }

    public void OnTriggerExit(Collider other) => isGrounded = false;
}
