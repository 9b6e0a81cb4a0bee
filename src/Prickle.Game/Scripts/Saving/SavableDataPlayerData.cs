/*
 * Keeps coins and xp as unsigned 64-bit values; a new record starts with 100 coins.
 */
namespace Prickle.Game.Saving;

public class SavableDataPlayerData
{
    public ulong coins = 100;
    public ulong xp = 0;
}
