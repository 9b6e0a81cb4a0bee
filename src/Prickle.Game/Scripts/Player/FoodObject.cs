using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>The satiety a food item gives when the hedgehog eats it.</summary>
public sealed class FoodObject : Behaviour
{
    public uint calories = 25;
}
