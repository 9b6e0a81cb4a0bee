/*
 * Holds a single int, saved under the member name currentIndex; new records start at 0.
 */
namespace Prickle.Game.Saving;

public class SavableDataMissionManager
{
    public int currentIndex = 0;
}
