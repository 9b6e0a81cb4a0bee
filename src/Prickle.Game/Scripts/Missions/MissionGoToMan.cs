using Prickle.Engine.Core;
using Prickle.Game.NPC;

namespace Prickle.Game.Missions;

/// <summary>Go to the man: his marker shows while this mission is current; reaching him stops him for a talk, facing the hedgehog.</summary>
public sealed class MissionGoToMan : Behaviour, ICreated, IEnabled, IDisabled
{
    private const float TalkSeconds = 30f;

    public MissionComponent? missionComponent;
    public NpcMan? npcMan;
    public OnTriggerAction? OnTriggerAction;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        npcMan?.ShowWaypoint(true);
        if (OnTriggerAction != null) OnTriggerAction.OnEnterWithParams += OnArrive;
    }

    public void OnDisabled()
    {
        npcMan?.ShowWaypoint(false);
        if (OnTriggerAction != null) OnTriggerAction.OnEnterWithParams -= OnArrive;
    }

    private void OnArrive(GameObject arriving)
    {
        if (npcMan != null)
        {
            npcMan.TemporarilyStop(true, TalkSeconds);
            npcMan.lookTo = arriving;
        }
        missionComponent?.AddProgress(1);
    }
}
