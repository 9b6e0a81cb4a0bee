/*
 * Kills the hedgehog in the built meadow and checks what must not happen while the death offer
 * holds game time still. Both tests go through Die, then either accept the offer and wait for the
 * revival or press attack, and compare hunger, mission, achievement or cockroach with what they
 * were.
 */
using Prickle.Content.Meadow;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The hedgehog dead under the death offer, through the real meadow: it neither bites nor eats.</summary>
public sealed class MeadowDeathOfferTests : MeadowTest
{
    private MissionManager Chain => Engine.FindWithTag(MissionManager.MissionsManagerTag)!.GetComponent<MissionManager>()!;

    private void Die()
    {
        Health.Kill();
        Step();
        // Proves that the offer has stopped time; without that the tests would not be about a
        // paused game.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Revived_by_watching_the_offer_the_hedgehog_has_had_no_meal()
    {
        // The meal mission must be the current one, or its progress of 0 later would mean nothing.
        Assert.IsType<MissionEat>(Chain.CurrentMission!.GetComponent<MissionEat>());
        Die();
        Engine.FindFirst<Game.Advertising.Ads>()!.ChooseWatchAd();
        Until(() => !Health.health.isDead && Time.TimeScale == 1f, 20, "the revival");

        Assert.Equal(100, Hunger.hungry.Value);
        Assert.Equal(0, Chain.CurrentMission!.progress);
        Assert.DoesNotContain(GPGSIds.achievement_the_first_meal, Engine.GetSystem<LocalGameProfile>().Unlocked);
    }

    [Fact]
    public void A_dead_hedgehog_does_not_bite_and_kills_nothing_for_the_wave()
    {
        var spawner = Find(MeadowDen.SpawnerName).GetComponent<SpawnEnemy>()!;
        spawner.StartSpawning(3);
        Step();
        var roach = spawner.parentObject!.Transform.GetChild(0).GetComponent<AnotherCockroachNavigation>()!;
        // A known value, so that any bite shows as a change.
        roach.botHealth!.health.Value = 25;
        // Within biting reach, straight ahead.
        roach.Transform.Position = Player.Transform.Position + Player.Transform.Forward * 0.6f;
        StepSeconds(0.05);
        // game time stands still under the offer: the cockroach stays right at the snout
        Die();

        Script.Tap(InputNames.OnScreen.Attack);
        Step(3);

        Assert.Equal(25, roach.botHealth.health.Value);
        Assert.Equal(0, spawner.countDead);
    }
}
