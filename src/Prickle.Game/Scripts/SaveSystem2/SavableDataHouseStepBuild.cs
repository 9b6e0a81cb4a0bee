/*
 * Save record of one int stage, 0 in a new instance.
 */
namespace Prickle.Game;

public class SavableDataHouseStepBuild
{
    public int currentStage = 0;
}
