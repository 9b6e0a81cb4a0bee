/*
 * Follows the girl hedgehog through the real meadow: when she is drawn, where she and her flowers
 * stand, the wedding, following, saving, her child, and fighting beside the hedgehog. Some tests
 * play the steps as a player would, while others set her state directly to reach the part they
 * check. Her record, savebleDataNpcGirl, holds what a save must keep, and NpcFollow and the nav
 * agent carry out her movement. Most waits use Until, as the time she needs to walk varies.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The girl hedgehog in the real meadow: her home and flowers, the wedding, her following and her record in the save.</summary>
public sealed class MeadowWifeTests : MeadowTest
{
    /// <summary>
    /// Looked up again at each use, among active objects only.
    /// </summary>
    private NpcGirl Girl => Find(MeadowGirl.Name).GetComponent<NpcGirl>()!;

    private GameObject WifeControls => Player.GetComponent<PlayerWifeController>()!.wifeControls!;

    private GameObject Cross => WifeControls.GetComponent<WifeButtonController>()!.wifeFollowCross!;

    private float ToGirl => Vector3.Distance(Player.Transform.Position, Girl.Transform.Position);

    [Fact]
    public void Between_the_camera_and_the_hedgehog_she_is_not_drawn_and_beside_it_she_is()
    {
        var girl = Girl.GameObject;
        var shell = girl.GetComponentInChildren<MeshRenderer>()!;
        StepSeconds(0.5);
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!.Transform;
        var hedgehog = Player.Transform.Position;
        // The camera's direction is flattened to the ground, so she lands 0.6 from the hedgehog on
        // the line of sight and not up in the air.
        var behind = hedgehog + Vector3.Normalize((camera.Position - hedgehog) with { Y = 0f }) * 0.6f;
        girl.GetComponent<Engine.Navigation.NavMeshAgent>()!.Warp(behind);
        Step();
        Assert.False(shell.Enabled);

        // The offset is turned by the hedgehog's rotation, so she stands 1.2 to its side whichever
        // way it faces.
        girl.GetComponent<Engine.Navigation.NavMeshAgent>()!.Warp(hedgehog + Vector3.Transform(new Vector3(1.2f, 0f, 0f), Player.Transform.Rotation));
        Step();
        Assert.True(shell.Enabled);
    }

    [Fact]
    public void She_and_the_flowers_to_pick_stand_on_the_ground_of_the_flower_meadow_in_her_own_colours()
    {
        var girl = Girl.GameObject;
        var at = girl.Transform.Position;
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(30f, -35f)) < 4f, $"she stands at {at}");
        Assert.Equal(NpcGirl.WifeTag, girl.Tag);
        var flowers = All("Flower").Where(f => f.Tag == NpcGirl.FlowerTag).ToList();
        Assert.Equal(MeadowFlowers.Count, flowers.Count);
        var terrain = new MeadowTerrain(Prickle.Content.Scenes.MainScene.LayoutSeed);
        foreach (var thing in flowers.Append(girl).Append(Find("Nest")))
        {
            var p = thing.Transform.Position;
            // Height is measured against terrain built from the same seed as the level: at most
            // 0.02 sunk in or 0.05 above.
            Assert.InRange(p.Y - terrain.HeightAt(p.X, p.Z), -0.02f, 0.05f);
        }
        Assert.All(flowers, f => Assert.True(f.GetComponent<TakableObject>() != null && f.GetComponent<Rigidbody>() != null));
        // The extra 0.01 covers rounding for a flower at the very rim of the patch.
        Assert.All(flowers, f => Assert.True(Vector2.Distance(new(f.Transform.Position.X, f.Transform.Position.Z), MeadowFlowers.Patch) <= MeadowFlowers.Radius + 0.01f));

        var colours = girl.GetComponentInChildren<MeshRenderer>()!.Mesh!.Colors;
        Assert.Contains(GirlModel.Bow.ToColor32(), colours);
        Assert.Contains(GirlModel.Spines.ToColor32(), colours);
        // The hedgehog's own spine colour must be missing from her mesh, which shows she isn't
        // just its model with a bow added.
        Assert.DoesNotContain(Palette.Spines.ToColor32(), colours);
        Assert.False(WifeControls.ActiveSelf);
    }

    [Fact]
    public void A_flower_carried_to_her_marries_her_she_follows_the_hedgehog_and_a_save_loaded_again_finds_her_so()
    {
        var flower = All("Flower").First(f => f.Tag == NpcGirl.FlowerTag);
        // Dropped from 0.2 above the flower; the wait after it lets the hedgehog settle and come
        // within reach before Take is tapped.
        Teleport(flower.Transform.Position + new Vector3(0, 0.2f, 0));
        StepSeconds(0.3);
        Script.Tap(InputNames.OnScreen.Take);
        StepSeconds(0.1);
        Assert.Equal([flower], Bag.units);

        // up to her from in front, facing her
        var girl = Girl.Transform;
        // Her yaw plus 180 turns the hedgehog to face her. From 2.5 units away nothing may happen
        // yet, so the controls are still hidden.
        Teleport(girl.Position + girl.Forward * 2.5f + new Vector3(0, 0.2f, 0), girl.EulerAngles.Y + 180f);
        StepSeconds(0.3);
        Assert.False(WifeControls.ActiveSelf);
        Teleport(girl.Position + girl.Forward * 0.6f + new Vector3(0, 0.2f, 0), girl.EulerAngles.Y + 180f);
        Until(() => Girl.savebleDataNpcGirl.isMarried, 2, "the wedding");

        // The wedding uses up the flower. From here the controls show, and the cross stays off as
        // long as she follows.
        Assert.Empty(Bag.units);
        Assert.True(WifeControls.ActiveSelf);
        Assert.False(Cross.ActiveSelf);
        var away = Player.Transform.Position + new Vector3(4f, 0, 0);
        Teleport(away with { Y = away.Y + 0.2f });
        Until(() => ToGirl < 0.7f, 4, "her catching up with the hedgehog");

        // The button is a toggle: the first tap makes her stay and shows the cross, the second
        // sets her following again before the save.
        Script.Tap(InputNames.OnScreen.WifeFollow);
        Step();
        Assert.False(Girl.savebleDataNpcGirl.isFollowPlayer);
        Assert.True(Cross.ActiveSelf);
        Script.Tap(InputNames.OnScreen.WifeFollow);
        Step();

        SaveSystemManagerStatic.SaveAllGame();
        // what a load from the file must bring back
        Girl.StopFollowPlayer();
        // Both the running follow and the record are wiped after saving, so what is found below
        // can only have come from the load.
        Girl.savebleDataNpcGirl = new SavebleDataNpcGirl();
        SaveSystemManagerStatic.LoadData();

        var loaded = Girl.savebleDataNpcGirl;
        Assert.True(loaded.isMarried && loaded.isFollowPlayer && !loaded.isDead && !loaded.hasChild);
        Assert.True(Girl.npcFollow!.isFollow);
        var there = Player.Transform.Position + new Vector3(0, 0, 4f);
        // Moving off again shows that she really walks after the hedgehog, beyond the flags being
        // restored.
        Teleport(there with { Y = there.Y + 0.2f });
        Until(() => ToGirl < 0.7f, 4, "her following after the load");
    }

    [Fact]
    public void Her_child_is_a_half_sized_one_of_the_two_born_in_the_level_and_following_her()
    {
        // Set directly, without flower or wedding, since only the child matters here.
        Girl.savebleDataNpcGirl.isMarried = true;

        Girl.MakeChild();

        var child = Girl.linkToChild!;
        // The child is a sibling of its mother in the level and not attached to her, so it has to
        // walk after her by itself.
        Assert.Same(Girl.Transform.Parent, child.Transform.Parent);
        Assert.Equal(MeadowGirl.ChildScale, child.Transform.Find("Model")!.LocalScale.X, 3);
        Girl.GetComponent<Engine.Navigation.NavMeshAgent>()!.SetDestination(Girl.Transform.Position + Girl.Transform.Forward * 3f);
        StepSeconds(3);
        // After she walks up to 3 units ahead, the child must be close behind, yet not standing
        // inside her.
        Assert.InRange(Vector3.Distance(child.Transform.Position, Girl.Transform.Position), 0.1f, 0.4f);
    }

    [Fact]
    public void Married_she_joins_the_hedgehogs_fight_with_a_cockroach_of_the_den_finishes_it_and_follows_again()
    {
        // A short way to the wedding: the flower goes straight into the bag and the meeting is
        // called by hand.
        Bag.TakeObject(All("Flower").First(f => f.Tag == NpcGirl.FlowerTag), false);
        Girl.OnEnterPlayer(Player);
        // A cockroach that doesn't attack by itself is chosen, so the fight starts with the
        // hedgehog's bite.
        var roach = All(CockroachBuilder.Name).Select(r => r.GetComponent<AnotherCockroachNavigation>()!).First(r => !r.autoAttack);
        var health = roach.botHealth!;
        var at = roach.Transform.Position;
        // HeapAt is a ground point, so its Y pairs with world Z. This points from the heap through
        // the cockroach, putting the hedgehog on the outer side, looking in, with the girl 0.9
        // behind it.
        var outward = Vector3.Normalize(new Vector3(at.X - MeadowDen.HeapAt.X, 0, at.Z - MeadowDen.HeapAt.Y));
        Teleport(at + outward * 0.6f + new Vector3(0, 0.2f, 0), Yaw(-outward));
        Girl.npcFollow!.navAgent!.Warp(at + outward * 1.5f);
        StepSeconds(0.2);

        // A bite can miss if the cockroach moves, so up to five are tried, turning towards it each
        // time; the loop ends at the first loss of health so that the hedgehog lands just one.
        for (var i = 0; i < 5 && health.health.Value == CockroachBuilder.MaxHealth; i++)
        {
            Teleport(Player.Transform.Position + new Vector3(0, 0.02f, 0), Yaw(roach.Transform.Position - Player.Transform.Position));
            StepSeconds(0.05);
            Script.Tap(InputNames.OnScreen.Attack);
            StepSeconds(0.1);
        }
        // the hedgehog's 25, and her first bite of 10 straight after it
        Assert.Equal(CockroachBuilder.MaxHealth - 35, health.health.Value);
        Assert.True(Girl.isFighting);

        // the hedgehog bites no more: the rest is hers
        Until(() => roach.status == EnemyStatus.dead, 8, "her finishing the cockroach");
        // Her fighting state may end a little after the cockroach's death, so it is waited for and
        // not read at once.
        Until(() => !Girl.isFighting, 1, "the fight's end");
        Assert.True(Girl.savebleDataNpcGirl.isFollowPlayer);
    }

    [Fact]
    public void The_sensor_that_tells_the_hedgehog_she_is_near_sets_off_neither_the_music_box_nor_its_eating()
    {
        var box = MeadowPond.MusicBoxPosition;
        var trigger = Find("Music box trigger").GetComponent<Engine.Audio.AudioSource>()!;
        // two units short of the box along the jetty, well inside the sensor's reach
        Teleport(box + new Vector3(2f, 0.3f, 0), -90f);
        StepSeconds(0.5);
        Assert.False(trigger.IsPlaying);

        var mushroom = All("Mushroom").First();
        // Kept to show that nothing was eaten: two units from the mushroom is too far for the
        // hedgehog itself to touch it, though her sensor reaches that far.
        var satiety = Hunger.hungry.Value;
        Teleport(mushroom.Transform.Position + new Vector3(2f, 0.3f, 0));
        StepSeconds(0.3);
        Assert.True(mushroom.ActiveInHierarchy);
        Assert.Equal(satiety, Hunger.hungry.Value);
    }

    /// <summary>
    /// Turns a direction into the yaw in degrees that Teleport takes, ignoring its height; +Z gives
    /// 0. The direction needs some length on the ground, or there is nothing to face.
    /// </summary>
    private static float Yaw(Vector3 direction) => Rotations.ToEuler(Rotations.LookRotation(direction with { Y = 0 })).Y;
}
