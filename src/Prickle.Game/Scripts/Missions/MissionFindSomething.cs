using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Missions;

/// <summary>Reach a place: a body with the tag <see cref="tag"/> entering this object's trigger volume is a unit of progress.</summary>
public sealed class MissionFindSomething : Behaviour, ICreated, ITriggerEnter
{
    public MissionComponent? missionComponent;
    public string tag = "Player";

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == tag) missionComponent?.AddProgress(1);
    }
}
