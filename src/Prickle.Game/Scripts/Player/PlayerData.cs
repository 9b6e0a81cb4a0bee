using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The run's one wallet and experience total, kept in the menu scene. Its behaviour comes with the save work.</summary>
public sealed class PlayerData : Behaviour
{
}
