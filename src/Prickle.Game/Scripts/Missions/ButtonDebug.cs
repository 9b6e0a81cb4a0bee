using Prickle.Engine.Core;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.Missions;

/// <summary>
/// Two debugging buttons for the mission chain: start over without a save, and push the current
/// mission on by one. It hides its object as soon as it is created, so players never see them.
/// </summary>
public sealed class ButtonDebug : Behaviour, ICreated
{
    public void OnCreated() => GameObject.SetActive(false);

    public void RemoveSaveData()
    {
        SaveSystem2.RemoveData();
        var iterator = Engine.FindWithTag(MissionManager.MissionsManagerTag)?.GetComponent<ChildrenIterator>();
        if (iterator != null) iterator.currentObjectId = 0;
    }

    public void AddProgressCurrentMission() =>
        Engine.FindWithTag(MissionManager.MissionsManagerTag)?.GetComponent<MissionManager>()?.CurrentMission?.AddProgress(1);
}
