namespace Prickle.Game.Environment;

/// <summary>How far the hedgehog's house is built; the builder counts stages by number and does not use it.</summary>
public enum HomeStage
{
    noOwned = 0,
    stage1 = 1,
    stage2 = 2,
    stage3 = 3,
}
