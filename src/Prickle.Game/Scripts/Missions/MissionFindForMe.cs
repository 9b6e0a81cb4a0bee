/*
 * Subscribes to the relay only while enabled, so arrivals count only then; a match leaves the bag
 * before the sibling MissionComponent gets its unit.
 */
using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.Missions;

/// <summary>Find something and bring it: each arrival at the relay with an asked-for object in the bag delivers one of them.</summary>
public sealed class MissionFindForMe : Behaviour, ICreated, IEnabled, IDisabled
{
    public MissionComponent? missionComponent;
    public OnTriggerAction? OnTriggerAction;
    public List<string> tags = [];

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        if (OnTriggerAction != null) OnTriggerAction.OnEnterWithParams += OnArrive;
    }

    public void OnDisabled()
    {
        if (OnTriggerAction != null) OnTriggerAction.OnEnterWithParams -= OnArrive;
    }

    private void OnArrive(GameObject arriving)
    {
        var bag = arriving.GetComponent<PlayerBag>();
        if (bag == null) return;
        // Null slots are skipped and the first match wins: tags of null, "a", "b" against an
        // asked-for "b" give 2, no match gives -1.
        var index = bag.units.FindIndex(unit => unit != null && tags.Contains(unit.Tag));
        if (index < 0) return;
        bag.ThrowObjectByIndex(index);
        // Can complete the mission and move the chain on before returning, so the bag is already
        // updated here.
        missionComponent?.AddProgress(1);
        GooglePlayServices.Try(services => services.UnlockAchievement(GPGSIds.achievement_helped_the_criminal));
    }
}
