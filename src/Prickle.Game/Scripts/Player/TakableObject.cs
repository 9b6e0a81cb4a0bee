using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>Marks an object the hedgehog's bag may pick up when a blow hits it.</summary>
public sealed class TakableObject : Behaviour
{
}
