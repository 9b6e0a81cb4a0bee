using Prickle.Engine.Core;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.Missions;

/// <summary>
/// Walks the story's chain of missions: the children of its <see cref="ChildrenIterator"/>'s
/// parent, one active at a time. It relays the current mission's progress and completion, moves
/// on when a mission is completed (after the last, back to the first) and keeps the current index
/// in the save; the current mission's progress is not kept.
/// </summary>
public sealed class MissionManager : Behaviour, ICreated, ISavable, IMissionChain
{
    public const string MissionsManagerTag = "MissionsManager";

    public ChildrenIterator? childrenIterator;
    public SavableDataMissionManager savableDataMissionManager = new();
    public event Notify? OnUpdateMission;
    public event Notify? OnCompleteMission;

    /// <summary>The current mission; none while the chain is empty or has not started.</summary>
    public MissionComponent? CurrentMission =>
        childrenIterator is { currentObjectId: >= 0 } iterator && iterator.currentObjectId < iterator.Count
            ? iterator.CurrentObject.GetComponent<MissionComponent>()
            : null;

    public int CurrentIndex => childrenIterator?.currentObjectId ?? -1;

    public void OnCreated()
    {
        childrenIterator = GetComponent<ChildrenIterator>();
        if (childrenIterator == null)
        {
            Log.Error($"{GameObject.Name} has no ChildrenIterator: the mission chain cannot start.");
            return;
        }
        childrenIterator.OnChangeObject += OnChangeMission;
        childrenIterator.currentObjectId = savableDataMissionManager.currentIndex;
    }

    public void NextMission()
    {
        if (childrenIterator == null) return;
        DetachRelays(CurrentMission);
        childrenIterator.currentObjectId = childrenIterator.currentObjectId + 1;
        if (CurrentMission is { } next) next.Reset();
    }

    public object? OnSave()
    {
        if (childrenIterator != null) savableDataMissionManager.currentIndex = childrenIterator.currentObjectId;
        return savableDataMissionManager;
    }

    public void OnLoadData(object? data)
    {
        if (data is null) return;
        // only a damaged save holds another record under this ID; the chain then keeps its place
        if (data is not SavableDataMissionManager loaded)
        {
            Log.Warning($"The mission chain ignores a saved {data.GetType().Name}");
            return;
        }
        savableDataMissionManager = loaded;
        // before creation the record is only kept: creation starts the chain at its index
        if (childrenIterator != null) childrenIterator.currentObjectId = loaded.currentIndex;
    }

    private void OnChangeMission(GameObject newlyActive)
    {
        var mission = CurrentMission;
        if (mission == null) return;
        DetachRelays(mission);
        mission.OnUpdateMission += UpdateRelay;
        mission.OnCompleteMission += CompleteRelay;
    }

    private void DetachRelays(MissionComponent? mission)
    {
        if (mission == null) return;
        mission.OnUpdateMission -= UpdateRelay;
        mission.OnCompleteMission -= CompleteRelay;
    }

    private void UpdateRelay() => OnUpdateMission?.Invoke();

    // the listeners run while the completed mission is still current: the panel pays its rewards
    private void CompleteRelay()
    {
        OnCompleteMission?.Invoke();
        NextMission();
        SaveSystemManagerStatic.SaveSoon();
    }
}
