using Prickle.Engine.Core;
using Prickle.Game.NPC;

namespace Prickle.Game.Missions;

/// <summary>
/// Marry: the progress comes two seconds after the wedding, once the hearts have had their moment.
/// A hedgehog already married when the mission comes has it two seconds after.
/// </summary>
public sealed class MissionTakeWife : Behaviour, ICreated, IEnabled, IDisabled
{
    private const float DelaySeconds = 2f;

    public MissionComponent? missionComponent;
    public NpcGirl? npcGirl;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        if (npcGirl == null) return;
        npcGirl.OnMarried += OnMarried;
        // married before this mission came (or in the run a save left off): the wedding will not come again
        if (npcGirl.savebleDataNpcGirl.isMarried) OnMarried();
    }

    public void OnDisabled()
    {
        if (npcGirl != null) npcGirl.OnMarried -= OnMarried;
    }

    private void OnMarried() => Invoke(nameof(AddProgressWife), DelaySeconds);

    private void AddProgressWife() => missionComponent?.AddProgress(1);
}
