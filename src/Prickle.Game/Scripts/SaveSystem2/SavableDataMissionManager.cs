/*
 * Save record of one int index; a new instance starts at 0.
 */
namespace Prickle.Game;

public class SavableDataMissionManager
{
    public int currentIndex = 0;
}
