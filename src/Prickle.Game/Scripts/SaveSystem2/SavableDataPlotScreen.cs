/*
 * Save record of one int count, 0 until something sets it.
 */
namespace Prickle.Game;

public class SavableDataPlotScreen
{
    public int countShowed = 0;
}
