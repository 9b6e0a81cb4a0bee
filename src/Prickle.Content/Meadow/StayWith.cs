using Prickle.Engine.Core;

namespace Prickle.Content.Meadow;

/// <summary>
/// Keeps its object where <see cref="Target"/> is without being its child: a sensor under the
/// hedgehog would ride the hedgehog's moving body and report to its components, while one of its
/// own stands still for the physics, so it meets only what moves (the wife), never the music box,
/// the mushrooms or the coins that its reach passes over.
/// </summary>
public sealed class StayWith : Behaviour, IPhysicsStep
{
    public Transform? Target { get; set; }

    public void OnPhysicsStep()
    {
        if (Target != null) Transform.Position = Target.Position;
    }
}
