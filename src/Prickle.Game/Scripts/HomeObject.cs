using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>Marks an object as part of a home, for level designers.</summary>
public sealed class HomeObject : Behaviour
{
}
