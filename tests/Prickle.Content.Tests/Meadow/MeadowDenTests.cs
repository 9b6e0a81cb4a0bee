/*
 * Exercises the cockroach den from its layout to full fights. FaceFrom, OnGround and Yaw set the
 * hedgehog on the ground facing its foe; the tests then press attack or wait to be bitten, and
 * follow the effects through health, bars, coins, the camera and the hurt animation. Residents and
 * spawned waves are told apart by their parent object. Fights aim afresh before each bite because
 * the cockroach moves between them.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Menu;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The cockroach den through the real meadow: its residents, its spawner, a fight each way.</summary>
public sealed class MeadowDenTests : MeadowTest
{
    private List<AnotherCockroachNavigation> Residents() =>
        [.. All(CockroachBuilder.Name).Select(r => r.GetComponent<AnotherCockroachNavigation>()!).Where(r => r.Transform.Parent?.GameObject.Name == "Cockroaches")];

    private static Coins Wallet => GameState.commonComponents!.playerData!.playerCoins!.coins;

    /// <summary>Puts the hedgehog <paramref name="distance"/> from a cockroach on the side away from the heap, facing it.</summary>
    private void FaceFrom(AnotherCockroachNavigation roach, float distance)
    {
        var at = roach.Transform.Position;
        // HeapAt is a point on the ground plane whose Y stands for world Z. The cockroach must not
        // be exactly at the heap's centre, where there is no direction to normalize.
        var outward = Vector3.Normalize(new Vector3(at.X - MeadowDen.HeapAt.X, 0, at.Z - MeadowDen.HeapAt.Y));
        // With the heap at the origin, a cockroach at X 2 and a distance of 0.6, the hedgehog
        // lands at X 2.6 and looks back along -X, so the heap is behind the cockroach and not in
        // the way.
        Teleport(OnGround(at + outward * distance), Yaw(-outward));
    }

    private Vector3 OnGround(Vector3 at)
    {
        // Looks from height 10 down to -10 for ground only, so a cockroach or the heap in the way
        // does not count.
        Engine.GetSystem<PhysicsSystem>().Raycast(at with { Y = 10f }, -Vector3.UnitY, out var hit, 20f, MeadowLayers.GroundMask);
        return hit.Point + new Vector3(0, 0.05f, 0);
    }

    /// <summary>
    /// Flattens the direction first, so a difference in height between the two does not tilt the
    /// look.
    /// </summary>
    private static float Yaw(Vector3 direction) => Rotations.ToEuler(Rotations.LookRotation(direction with { Y = 0 })).Y;

    [Fact]
    public void The_heap_holds_four_cockroaches_of_their_own_and_a_spawner_with_three_points()
    {
        var residents = Residents();
        Assert.Equal(MeadowDen.ResidentCount, residents.Count);
        Assert.All(residents, r =>
        {
            Assert.Equal("Enemy", r.GameObject.Tag);
            Assert.True(r.navAgent!.IsOnNavMesh, "placed on the mesh once it was baked");
            // the den is built before the interface's canvas of bars, and has its bars all the same
            Assert.NotNull(r.GetComponent<PlayerHealthBar>()!.sliderInstant);
            Assert.True(Vector2.Distance(new Vector2(r.Transform.Position.X, r.Transform.Position.Z), MeadowDen.HeapAt) < 6f);
        });
        // Each needs a health object of its own: if two shared one, the distinct count would be
        // smaller, and biting one would hurt both.
        Assert.Equal(residents.Count, residents.Select(r => r.botHealth!.health).Distinct().Count());

        var spawner = Find(MeadowDen.SpawnerName).GetComponent<SpawnEnemy>()!;
        Assert.Equal(3, spawner.spawnPoints.Count);
        Assert.Equal(3, spawner.maxSpawnCount);
        Assert.NotNull(spawner.parentObject);
        // A spawn point need not lie on the navigation mesh, but must have walkable ground within
        // 0.5, where an agent can be put.
        Assert.All(spawner.spawnPoints, p => Assert.True(Engine.GetSystem<NavigationSystem>().SamplePosition(p.Transform.Position, out _, 0.5f, NavAreas.AllAreas)));
    }

    [Fact]
    public void The_hedgehog_bites_a_cockroach_to_death_in_three_and_picks_up_its_coin()
    {
        // Picks a resident without autoAttack; the chase test takes one that has it.
        var roach = Residents().First(r => !r.autoAttack);
        var health = roach.botHealth!;
        FaceFrom(roach, 0.6f);
        var bites = 0;
        // Ten tries are allowed but only those that lower the health are counted, so a miss costs
        // a try and does not spoil the count of three.
        for (var i = 0; i < 10 && roach.status != EnemyStatus.dead; i++)
        {
            // face it again: it may have stepped aside
            Teleport(Player.Transform.Position + new Vector3(0, 0.02f, 0), Yaw(roach.Transform.Position - Player.Transform.Position));
            StepSeconds(0.05);
            var before = health.health.Value;
            Script.Tap(InputNames.OnScreen.Attack);
            StepSeconds(0.1);
            if (health.health.Value < before) bites++;
            // a hurt cockroach close by shows its bar over it; a dead one loses it
            Assert.Equal(roach.status != EnemyStatus.dead, roach.GetComponent<PlayerHealthBar>()!.sliderInstant?.GameObject.ActiveSelf == true);
        }
        Assert.Equal(EnemyStatus.dead, roach.status);
        Assert.Equal(3, bites);

        // the drop is the nearest walkable point to a random one within 1 of the body, so by the heap it
        // may lie a little further off
        var coin = All("Coin").Select(c => c.GetComponent<CoinObject>()).OfType<CoinObject>()
            .OrderBy(c => Vector3.Distance(c.Transform.Position, roach.Transform.Position)).First();
        Assert.True(Vector2.Distance(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Z), new Vector2(roach.Transform.Position.X, roach.Transform.Position.Z)) <= 6f);
        Assert.Equal(50u, coin.count);
        // The coin has to hang under the level's root, not loose in the scene or under the dead
        // cockroach's own tree.
        Assert.Equal(GameMenu.LevelRootTag, coin.Transform.Root.GameObject.Tag);
        // Read just before the pick-up, so the check rests on the gain and not on what the wallet
        // held at the start.
        var coins = Wallet.Count;
        Teleport(coin.Transform.Position - new Vector3(0, 0.3f, 0));
        StepSeconds(0.3);
        Assert.Equal(coins + 50, Wallet.Count);
    }

    /// <summary>How far apart across the screen the cockroach and the hedgehog's middle show, in screen widths: stacked one behind the other, the hedgehog hides it.</summary>
    private float Spread(Camera camera, AnotherCockroachNavigation roach)
    {
        var foe = camera.WorldToScreenPoint(roach.Transform.Position);
        var hedgehog = camera.WorldToScreenPoint(Player.Transform.Position + new Vector3(0, HedgehogBuilder.Height / 2, 0));
        // Dividing by the width makes the limits independent of the window: 192 pixels apart on a
        // screen 1920 wide is 0.1. The sign is dropped, so it does not matter on which side the
        // cockroach shows.
        return MathF.Abs(foe.X - hedgehog.X) / camera.View.ScreenWidth;
    }

    [Fact]
    public void In_a_fight_the_camera_frames_the_hedgehog_and_the_cockroach_with_its_bar_and_lets_go_after()
    {
        var roach = Residents().First(r => !r.autoAttack);
        var camera = Camera.Main!;
        var view = camera.GetComponent<CameraControll>()!;
        FaceFrom(roach, 0.7f);
        StepSeconds(0.15);
        // Makes sure the cockroach starts out hidden, under 0.05 apart. Only then does the later
        // demand for more than 0.12 show that the camera moved to frame it.
        Assert.True(Spread(camera, roach) < 0.05f, $"from behind, the hedgehog hides the cockroach: the test shows nothing ({Spread(camera, roach):F2})");

        Script.Tap(InputNames.OnScreen.Attack);
        StepSeconds(1);
        Assert.Same(roach.GameObject, view.Foe);
        var onScreen = camera.WorldToScreenPoint(roach.Transform.Position);
        // Z above 0 means in front of the camera; a point behind it could otherwise still project
        // to coordinates inside the screen.
        Assert.True(onScreen.Z > 0 && onScreen.X > 0 && onScreen.X < camera.View.ScreenWidth && onScreen.Y > 0 && onScreen.Y < camera.View.ScreenHeight, $"the cockroach is off the screen at {onScreen}");
        Assert.True(Spread(camera, roach) > 0.12f, $"the hedgehog hides the cockroach: they are {Spread(camera, roach):F2} of the screen apart");
        Assert.True(roach.GetComponent<PlayerHealthBar>()!.sliderInstant!.GameObject.ActiveSelf, "the cockroach's bar is not shown");

        // the player's own look wins over the framing
        Script.SetAxis(InputNames.Axes.MouseX, 0.5f);
        StepSeconds(0.5);
        Script.SetAxis(InputNames.Axes.MouseX, 0f);
        Step();
        Assert.True(view.Framing < 0.4f, $"framed {view.Framing:F2} while the player looks round");

        // bitten to death, the fight is over and the view goes back behind the hedgehog
        for (var i = 0; i < 10 && roach.status != EnemyStatus.dead; i++)
        {
            Teleport(Player.Transform.Position + new Vector3(0, 0.02f, 0), Yaw(roach.Transform.Position - Player.Transform.Position));
            StepSeconds(0.05);
            Script.Tap(InputNames.OnScreen.Attack);
            StepSeconds(0.1);
        }
        Assert.Equal(EnemyStatus.dead, roach.status);
        // The framing eases out over time, so the view gets three seconds before its foe must be
        // gone and its weight near zero.
        StepSeconds(3);
        Assert.Null(view.Foe);
        Assert.True(view.Framing < 0.05f);
    }

    [Fact]
    public void A_cockroach_chases_a_hedgehog_that_comes_near_and_bites_it()
    {
        var roach = Residents().First(r => r.autoAttack);
        // Starts 2.5 away, well beyond the 0.6 used for biting, so the cockroach has to come to
        // the hedgehog.
        FaceFrom(roach, 2.5f);
        Until(() => Health.health.Value < 100, 6, "a cockroach's bite");
        // bitten, the camera frames the biter
        Step();
        // Another resident may get there first, so these checks accept any of them as the biter
        // and not just the one that was faced.
        Assert.Contains(Residents(), r => r.GameObject == Camera.Main!.GetComponent<CameraControll>()!.Foe);
        Assert.Contains(Residents(), r => r.status is EnemyStatus.attack or EnemyStatus.pursuit);
        // the hedgehog flinches from the biter
        var hit = Player.GetComponent<PlayerHealthAnim>()!;
        // Despite its name, this field holds the attacker here, which is what the flinch is
        // directed by.
        Assert.Contains(Residents(), r => r.GameObject == hit.player);
        Step();
        // Either side will do, as it depends on where the biter stood.
        Assert.True(Player.GetComponent<Engine.Animation.Animator>()!.IsInState(HedgehogAnimation.States.HurtLeft)
            || Player.GetComponent<Engine.Animation.Animator>()!.IsInState(HedgehogAnimation.States.HurtRight));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_wave_comes_out_of_the_heap_for_the_hedgehog()
    {
        var spawner = Find(MeadowDen.SpawnerName).GetComponent<SpawnEnemy>()!;
        spawner.StartSpawning(3);
        var wave = spawner.parentObject!.Transform;
        // All three are there straight after the call, with no step in between.
        Assert.Equal(3, wave.ChildCount);
        // Five units to the -X side of the heap; a yaw of 90 looks along +X, towards it.
        Teleport(OnGround(new Vector3(MeadowDen.HeapAt.X - 5f, 0, MeadowDen.HeapAt.Y)), 90f);
        Until(() => Health.health.Value < 100, 10, "a bite from the wave");
        // Spawning is stopped before the wave is cleared, so nothing is added to the emptied
        // parent, and the step lets the removal finish before the children are counted.
        spawner.ForceStop();
        spawner.Clear();
        Step();
        Assert.Equal(0, wave.ChildCount);
    }
}
