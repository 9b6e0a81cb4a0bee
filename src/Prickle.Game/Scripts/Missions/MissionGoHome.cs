using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Environment;
using Prickle.Game.NPC;

namespace Prickle.Game.Missions;

/// <summary>Bring the wife home: she counts once she walks into this object's trigger volume at a finished house.</summary>
public sealed class MissionGoHome : Behaviour, ICreated, ITriggerEnter
{
    public MissionComponent? missionComponent;
    public HouseStepBuild? houseStepBuild;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (!body.CompareTag("Wife") || houseStepBuild == null || !houseStepBuild.IsCompleted) return;
        missionComponent?.AddProgress(1);
        body.GetComponent<NpcAnimation>()?.playerEmotions?.Hearts();
    }
}
