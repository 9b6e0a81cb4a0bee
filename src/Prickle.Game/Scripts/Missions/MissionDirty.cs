using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Missions;

/// <summary>Dig in a place: each successful dig while the hedgehog stands in this object's trigger volume is a unit of progress.</summary>
public sealed class MissionDirty : Behaviour, ICreated, IEnabled, IDisabled, ITriggerEnter, ITriggerExit
{
    public MissionComponent? missionComponent;
    public PlayerDirty? playerDirty;
    public bool isInMissionArea;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        playerDirty = Engine.FindWithTag("Player")?.GetComponent<PlayerDirty>();
        if (playerDirty != null) playerDirty.OnSuccessDirty += OnSuccessDirty;
    }

    public void OnDisabled()
    {
        if (playerDirty != null) playerDirty.OnSuccessDirty -= OnSuccessDirty;
        // no leave is reported while disabled
        isInMissionArea = false;
    }

    // Only the hedgehog's own body: the man strolling through his garden must not switch the area off
    // under the hedgehog, nor let a dig elsewhere count while he stands in it.
    public void OnTriggerEnter(Collider other)
    {
        if (IsHedgehog(other)) isInMissionArea = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsHedgehog(other)) isInMissionArea = false;
    }

    private static bool IsHedgehog(Collider other) => !other.IsTrigger && other.GameObject.CompareTag("Player");

    private void OnSuccessDirty()
    {
        if (!isInMissionArea) return;
        Log.Info("AddProgress");
        missionComponent?.AddProgress(1);
    }
}
