/*
 * Holds a single int, saved under the member name currentStage; new records start at 0.
 */
namespace Prickle.Game.Saving;

public class SavableDataHouseStepBuild
{
    public int currentStage = 0;
}
