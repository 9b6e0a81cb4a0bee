using Prickle.Engine.Core;
using Prickle.Game.Environment;
using Prickle.Game.NPC;

namespace Prickle.Content.Sky;

/// <summary>
/// The sparrows roost at night: once the dark has come, each bird that is on the ground sits still
/// where it is, hops no more and does not take off; at first light they go on where they stopped.
/// A bird in flight lands first.
/// </summary>
public sealed class SparrowRoost : Behaviour, IFrameUpdate
{
    public DayCycle? day;
    public NpcSparrow[] sparrows = [];

    public void OnFrame()
    {
        if (day == null) return;
        var night = day.Phase == SkyPhase.Night;
        foreach (var sparrow in sparrows)
        {
            if (sparrow == null || sparrow.animator == null || sparrow.animatorBody == null) continue;
            if (night && IsRoosting(sparrow))
            {
                // a hedgehog coming by does not wake it
                sparrow.animator.ResetTrigger(NpcSparrow.FlyTrigger);
            }
            else if (night && !sparrow.animatorBody.IsInState(NpcSparrow.FlyState))
            {
                sparrow.animator.Speed = 0f;
                sparrow.animatorBody.Speed = 0f;
            }
            else if (!night && IsRoosting(sparrow))
            {
                sparrow.animator.Speed = 1f;
                sparrow.animatorBody.Speed = 1f;
            }
        }
    }

    public static bool IsRoosting(NpcSparrow sparrow) => sparrow.animator != null && sparrow.animator.Speed == 0f;
}
