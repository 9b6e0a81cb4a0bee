using Prickle.Engine.Core;

namespace Prickle.Game.Environment;

/// <summary>One stage of the house: what it costs and the scene object that shows it once built.</summary>
[Serializable]
public sealed class HouseStage
{
    public uint price = 100;
    public GameObject? obj;
}
