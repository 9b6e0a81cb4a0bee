using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>Marry: the progress comes two seconds after the wedding, once the hearts have had their moment.</summary>
public sealed class MissionTakeWife : Behaviour, ICreated, IEnabled, IDisabled
{
    private const float DelaySeconds = 2f;

    public MissionComponent? missionComponent;
    public NpcGirl? npcGirl;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        if (npcGirl != null) npcGirl.OnMarried += OnMarried;
    }

    public void OnDisabled()
    {
        if (npcGirl != null) npcGirl.OnMarried -= OnMarried;
    }

    private void OnMarried() => Invoke(nameof(AddProgressWife), DelaySeconds);

    private void AddProgressWife() => missionComponent?.AddProgress(1);
}
