/*
 * Plays the hedgehog's actions in the full meadow and checks what they change in the world, then
 * checks the meadow's own camera, navigation, dressing and drawing cost. An action test teleports
 * the hedgehog, lets it settle for some frames, taps an on-screen button or holds an axis, and
 * steps again before looking at the result. Timing is measured in game time, so the results follow
 * the steps and not the speed of the machine.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The hedgehog's actions and the world's dressing, through the real meadow and the on-screen buttons' names.</summary>
public sealed class MeadowActionTests : MeadowTest
{
    [Fact]
    public void The_bag_holds_two_and_a_third_take_drops_the_oldest()
    {
        // The list is fixed before anything is taken, so the later comparisons still know which
        // stick came first.
        var sticks = All("Stick").Take(3).ToList();
        foreach (var stick in sticks)
        {
            // stand a little short of each stick, facing it
            Teleport(stick.Transform.Position - new Vector3(0, stick.Transform.Position.Y - Player.Transform.Position.Y, 1f) + new Vector3(0, 0.05f, 0));
            StepSeconds(0.1);
            Script.Tap(InputNames.OnScreen.Take);
            StepSeconds(0.1);
        }

        // The bag keeps the order of taking, so after the third take the second and third sticks
        // remain, in that order.
        Assert.Equal([sticks[1], sticks[2]], Bag.units);
        Assert.NotEqual("Slot", sticks[0].Transform.Parent?.GameObject.Name);
    }

    [Fact]
    public void Digging_on_soft_earth_leaves_a_mound_after_0_7_seconds_and_then_rests_five()
    {
        // A patch is a map point whose Y is the world's Z; the height comes from the patch object
        // itself.
        var dirt = MeadowPickups.DirtPatches[0];
        Teleport(new Vector3(dirt.X, Find("Dirt patch").Transform.Position.Y + 0.05f, dirt.Y));
        StepSeconds(0.3);
        var dirty = Player.GetComponent<PlayerDirty>()!;
        var begun = 0;
        var done = new List<double>();
        dirty.OnBeginDirty += () => begun++;
        dirty.OnSuccessDirty += () => done.Add(Time.GameTimeAsDouble);

        // Read before the tap, so the measured 0.7 seconds runs from the press to the finished
        // mound.
        var start = Time.GameTimeAsDouble;
        Script.Tap(InputNames.OnScreen.Dig);
        StepSeconds(1);
        Assert.Single(done);
        Assert.Equal(0.7, done[0] - start, 0.05);
        Assert.Single(All("Dirt mound"));

        // This tap comes one second after the first, about 0.3 seconds into the rest, and must be
        // ignored.
        Script.Tap(InputNames.OnScreen.Dig);
        StepSeconds(2);
        Assert.Single(done);
        // Together with the two seconds before, this brings the clock to six seconds after the
        // first tap, about 5.3 after the dig ended, so the rest of five is over.
        StepSeconds(3);
        Script.Tap(InputNames.OnScreen.Dig);
        StepSeconds(1);
        Assert.Equal(2, done.Count);
    }

    [Fact]
    public void Walking_through_a_coin_pays_fifty_once_with_its_sound()
    {
        var wallet = GameState.commonComponents!.playerData!.playerCoins!.coins;
        var before = wallet.Count;
        var coins = All("Coin");
        var coin = coins[0];
        var sound = GameState.commonComponents.audioManager!.efxSecondAudioSource!;
        // Starts 0.8 short of the coin along Z, so that the walk, not the teleport, brings the
        // hedgehog to it.
        Teleport(new Vector3(coin.Transform.Position.X, Player.Transform.Position.Y, coin.Transform.Position.Z) - new Vector3(0, 0, 0.8f));
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.4);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Step();

        Assert.Equal(before + 50, wallet.Count);
        // The variable still holds its reference, so this depends on GameObject's own equality
        // treating a destroyed object as null.
        Assert.True(coin == null, "the coin is still there");
        Assert.Equal(coins.Count - 1, All("Coin").Count);
        Assert.Equal("coin", sound.Clip?.Name);
    }

    [Fact]
    public void Digging_on_grass_does_nothing()
    {
        var dirty = Player.GetComponent<PlayerDirty>()!;
        var done = 0;
        dirty.OnSuccessDirty += () => done++;
        Script.Tap(InputNames.OnScreen.Dig);
        StepSeconds(1);
        Assert.Equal(0, done);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.6f, false)]
    public void A_bite_reaches_an_enemy_three_units_ahead(float distance, bool hit)
    {
        var enemy = Meadow.CreateObject("Enemy");
        enemy.Tag = "Enemy";
        // With a radius of 0.2 the near side of the enemy lies at 2.3 in the first case and 3.4 in
        // the second, on either side of a reach of three.
        enemy.Transform.Position = new Vector3(0, 0, distance);
        enemy.AddComponent(new SphereCollider { Radius = 0.2f, Center = new Vector3(0, 0.15f, 0) });
        var health = enemy.AddComponent(new PlayerHealth());
        Step();

        Script.Tap(InputNames.OnScreen.Attack);
        StepSeconds(0.2);
        // One bite takes 25 from a full 100; a miss leaves it whole.
        Assert.Equal(hit ? 75 : 100, health.health.Value);
    }

    [Fact]
    public void A_tree_behind_the_hedgehog_is_stepped_round_rather_than_pulling_the_camera_in_over_its_back()
    {
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!;
        var control = camera.GetComponent<CameraControll>()!;
        StepSeconds(1);
        // The settled distance with nothing behind, kept to compare with the one beside the trunk.
        var free = camera.Transform.LocalPosition.Z;

        // a trunk a metre behind the start, between the hedgehog and its camera
        var trunk = Meadow.CreateObject("Trunk");
        trunk.Transform.Position = new Vector3(0, 0, -1f);
        trunk.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 3f, Center = new Vector3(0, 1.5f, 0) });
        StepSeconds(1.5);

        // the camera swung aside of the trunk, as far back as before and with nothing in its way
        Assert.False(control.cameraCollide);
        Assert.Equal(free, camera.Transform.LocalPosition.Z, 0.05f);
        var pivot = camera.Transform.Parent!;
        // DeltaAngle takes the short way round, so headings of 350 and 10 differ by 20 and not by
        // 340.
        Assert.True(MathF.Abs(Angles.DeltaAngle(Player.Transform.EulerAngles.Y, pivot.EulerAngles.Y)) > 15f, "the view is still straight behind, through the trunk");
    }

    [Fact]
    public void The_baked_meadow_leads_from_the_start_to_the_grove_round_the_pond_but_not_into_it()
    {
        var navigation = Engine.GetSystem<Prickle.Engine.Navigation.NavigationSystem>();
        var path = new Prickle.Engine.Navigation.NavMeshPath();
        var grove = new Vector3(MeadowFood.Grove.X, 0, MeadowFood.Grove.Y);
        Assert.True(navigation.CalculatePath(Vector3.Zero, grove, Prickle.Engine.Navigation.NavAreas.AllAreas, path));
        Assert.Equal(Prickle.Engine.Navigation.NavMeshPathStatus.Complete, path.Status);
        // The upper bound rejects a needless detour, the lower one a path that cuts across.
        Assert.InRange(path.Length, 38f, 50f);

        var pond = new Vector3(MeadowTerrain.PondCentre.X, MeadowTerrain.WaterLevel, MeadowTerrain.PondCentre.Y);
        // No walkable point may lie within one unit of the pond's middle at water level.
        Assert.False(navigation.SamplePosition(pond, out _, 1f, Prickle.Engine.Navigation.NavAreas.AllAreas));
    }

    [Fact]
    public void On_23_December_the_winter_dressing_is_out()
    {
        // No date is set here, so this holds only while the meadow is built under a date in its
        // winter season.
        Assert.True(Find("Decorated fir").ActiveInHierarchy);
        Assert.NotEmpty(All("Snow"));
    }

    [Fact]
    public void The_view_from_the_start_keeps_within_the_triangle_budget_shadow_pass_and_all()
    {
        StepSeconds(0.5);
        var frame = Engine.GetSystem<RenderSystem>().LastFrame;
        // The lower bounds matter as well: a frame that drew little or nothing would otherwise
        // pass as cheap.
        Assert.InRange(frame.ShadowTriangles, 1_000, 20_000);
        Assert.InRange(frame.Triangles + frame.ShadowTriangles, 5_000, 100_000);
    }
}
