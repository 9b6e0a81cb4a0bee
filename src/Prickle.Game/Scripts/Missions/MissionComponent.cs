using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Missions;

/// <summary>
/// One mission of the chain: its progress toward <see cref="maxProgress"/>, its text, picture and
/// rewards. The mission-kind component beside it adds the progress.
/// </summary>
public sealed class MissionComponent : Behaviour, ICreated, ITriggerEnter
{
    public const string MissionPanelUITag = "MissionPanelUI";
    public const string PlayerTag = "Player";

    public int progress;
    public int maxProgress = 1;
    public string description = "";
    public uint rewardCoins = 50;
    public uint rewardXP = 50;
    public Texture2D? image;
    public Notify? OnUpdateMission;
    public Notify? OnCompleteMission;
    public IMissionPanel? missionPanelUI;

    public bool IsCompleted => progress == maxProgress;

    public void OnCreated() =>
        missionPanelUI = Engine.FindWithTag(MissionPanelUITag)?.GetComponent<IMissionPanel>();

    /// <summary>
    /// An addition that would pass the goal is refused whole; a mission at its goal reports its
    /// completion again on every addition, refused or not.
    /// </summary>
    public void AddProgress(int amount)
    {
        var sum = progress + amount;
        if (sum <= maxProgress)
        {
            progress = sum;
            OnUpdateMission?.Invoke();
        }
        if (progress == maxProgress) OnCompleteMission?.Invoke();
    }

    public void ForceComplete()
    {
        if (progress == maxProgress) return;
        progress = maxProgress;
        OnUpdateMission?.Invoke();
        OnCompleteMission?.Invoke();
    }

    public void Reset() => progress = 0;

    // Only the hedgehog's own body: the man strolling through his garden, or a sparrow hopping about
    // the oak, would open the panel while the hedgehog is across the meadow.
    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.GameObject.CompareTag(PlayerTag)) missionPanelUI?.ShowMissionPanel();
    }
}
