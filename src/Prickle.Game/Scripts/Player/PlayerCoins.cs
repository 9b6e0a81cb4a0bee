using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>The wallet as a scene component, so every hedgehog object can link to the one wallet of the run.</summary>
public sealed class PlayerCoins : Behaviour
{
    public Coins coins = new(100);
}
