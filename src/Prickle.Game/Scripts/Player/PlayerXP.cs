using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>The experience as a scene component, so every hedgehog object can link to the one total of the run.</summary>
public sealed class PlayerXP : Behaviour
{
    public XP xp = new(0);
}
