namespace Prickle.Game.Player;

/// <summary>The kind of a skin; only <see cref="flash"/> changes how the hedgehog plays: it walks faster.</summary>
public enum SkinTypes
{
    idle = 0,
    grass = 1,
    flash = 2,
}
