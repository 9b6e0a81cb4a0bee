using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>
/// Thins a group at random on its first frame: each direct child stays with a chance of
/// (<see cref="percentageLeave"/> + 1) in 100. The generator is seeded from the engine's random,
/// so a run with the same seed thins the same children.
/// </summary>
public sealed class ObjectsRandomActive : Behaviour, IFirstFrame
{
    public uint percentageLeave = 20;

    public void OnFirstFrame()
    {
        var random = new EngineRandom(((ulong)Engine.Random.NextUInt() << 32) | Engine.Random.NextUInt());
        var children = Transform.ChildCount;
        for (var i = 0; i < children; i++)
        {
            var r = random.Range(0, 100);
            if (percentageLeave < r) Transform.GetChild(i).GameObject.SetActive(false);
        }
    }
}
