using Prickle.Engine.Core;
using Prickle.Game.Player;

namespace Prickle.Game.Missions;

/// <summary>Eat something: every rise of the hedgehog's satiety is a unit of progress, a refill to full as well, but not a restore by the advertisement.</summary>
public sealed class MissionEat : Behaviour, ICreated, IEnabled, IDisabled
{
    public MissionComponent? missionComponent;
    public PlayerHungry? playerHungry;

    private Hungry? watched;

    public void OnCreated() => missionComponent = GetComponent<MissionComponent>();

    public void OnEnabled()
    {
        playerHungry = Engine.FindWithTag("Player")?.GetComponent<PlayerHungry>();
        if (playerHungry == null) return;
        // the model itself, so a model replaced meanwhile is still the one let go of
        watched = playerHungry.hungry;
        watched.OnChange += OnChangeHungry;
    }

    public void OnDisabled()
    {
        if (watched != null) watched.OnChange -= OnChangeHungry;
        watched = null;
    }

    private void OnChangeHungry()
    {
        if (watched == null || watched.diffValue <= 0 || playerHungry is { IsRestoring: true }) return;
        missionComponent?.AddProgress(1);
        GooglePlayServices.Try(services => services.UnlockAchievement(GPGSIds.achievement_the_first_meal));
    }
}
