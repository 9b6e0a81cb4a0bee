using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>Marks an object that exists only for level design; it does nothing in the game.</summary>
public sealed class CreateOnlyInEditor : Behaviour
{
}
