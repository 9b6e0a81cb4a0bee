/*
 * Holds a single int, saved under the member name countShowed; new records start at 0.
 */
namespace Prickle.Game.Saving;

public class SavableDataPlotScreen
{
    public int countShowed = 0;
}
