/*
 * Save record whose new instance holds 100 coins and no xp, both unsigned.
 */
namespace Prickle.Game;

public class SavableDataPlayerData
{
    public ulong coins = 100;
    public ulong xp = 0;
}
