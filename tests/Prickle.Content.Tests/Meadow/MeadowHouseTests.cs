/*
 * Plays the buying and entering of the meadow's house from the hedgehog's side, and checks where
 * the house, its table and the shed stand. Private properties look up the house, the table, the
 * dialog and the wallet in the running scene at each use, so the tests keep no state of their own.
 * A purchase runs from a teleport to the table, through the modal window's OK, to a stage that
 * HouseStepBuild raises. The door test skips the buying by loading a finished house, then drives
 * the vertical axis and checks positions.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Content.Scenes;
using Prickle.Engine.Physics;
using Prickle.Game.Environment;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Meadow;

public sealed class MeadowHouseTests : MeadowTest
{
    private HouseStepBuild House => Find(MeadowHouse.HouseName).GetComponent<HouseStepBuild>()!;

    private HouseBuilderTable Table => Engine.FindFirst<HouseBuilderTable>()!;

    private ModalWindow Dialog => Engine.FindFirst<ModalWindow>()!;

    private Coins Wallet => Player.GetComponent<PlayerLinks>()!.playerCoins!.coins;

    private void WalkToTheTable()
    {
        // At 0.4 units from the table the offer opens; the 0.2 seconds that follow give the game
        // time to notice the arrival.
        Teleport(Table.Transform.Position + new Vector3(0, 0.05f, 0.4f), 180f);
        StepSeconds(0.2);
    }

    private void WalkAway()
    {
        // Four units is far enough to end the visit. The next stage is offered only on a new
        // approach, so the loop must leave between purchases.
        Teleport(Table.Transform.Position + new Vector3(0, 0.05f, 4f), 180f);
        StepSeconds(0.2);
    }

    [Fact]
    public void The_three_stages_are_bought_at_the_table_one_visit_each_each_rising_out_of_the_ground_into_its_place()
    {
        // The three prices add up to 600, so 650 pays for the whole house and must leave exactly
        // 50.
        Wallet.Count = 650;
        Assert.All(House.stages, s => Assert.False(s.obj!.ActiveSelf));
        Assert.Equal("100$", Table.priceText!.Text);
        for (var stage = 0; stage < 3; stage++)
        {
            WalkToTheTable();
            Assert.Equal($"Build the next part of the house for {MeadowHouse.Prices[stage]} coins?", Dialog.textObj!.Text);
            Dialog.ClickOk();
            var part = House.stages[stage].obj!;
            var rest = House.Transform.Position.Y;
            // One frame after the purchase the part is already active but still more than 0.1
            // below its resting height. A longer step here could miss the rise.
            Step();
            Assert.True(part.ActiveSelf);
            Assert.True(part.Transform.Position.Y < rest - 0.1f, "the part is not rising out of the ground");
            StepSeconds(0.6);
            Assert.Equal(rest, part.Transform.Position.Y, 3);
            WalkAway();
        }
        Assert.Equal(50ul, Wallet.Count);
        Assert.Equal("", Table.priceText!.Text);
        Assert.Equal("The house\nis built", Table.descriptionText!.Text);
        // With all stages built, a further visit must not open the dialog.
        WalkToTheTable();
        Assert.False(Dialog.IsOpen);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_built_house_lets_the_hedgehog_in_only_through_its_door_to_the_bedroom()
    {
        // Loading stage 3 as saved data gives the finished house without coins or visits to the
        // table.
        House.OnLoadData(new SavableDataHouseStepBuild { currentStage = 3 });
        Step();
        var door = House.Transform.Position + new Vector3(0, 0.1f, HouseModels.HalfSize + 0.5f);
        var bedroom = Find(MeadowHouse.BedroomName).GetComponent<BoxCollider>()!;

        Teleport(door, 180f);
        // Yaw 180 faces the hedgehog towards negative Z, so driving forward from half a unit
        // outside the positive Z side takes it through the door.
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.5);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        Step();
        Assert.True(Inside(bedroom, Player.Transform.Position + new Vector3(0, 0.1f, 0)), $"the hedgehog at {Player.Transform.Position} did not get in");

        // from the side, the wall stops it
        Teleport(House.Transform.Position + new Vector3(HouseModels.HalfSize + 0.6f, 0.1f, 0), 270f);
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.6);
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        // Unhindered, 0.6 seconds at 5 units a second would carry it 3 units, far past the 0.6 it
        // starts from the wall. Still being outside therefore means it was stopped.
        Assert.True(Player.Transform.Position.X > House.Transform.Position.X + HouseModels.HalfSize, $"the hedgehog at {Player.Transform.Position} walked through the wall");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_site_and_the_shed_stand_on_flat_ground_clear_of_the_cottage_and_of_everything_else()
    {
        var terrain = new MeadowTerrain(MainScene.LayoutSeed);
        foreach (var (name, at, clear) in new[] { (MeadowHouse.HouseName, MeadowHouse.SiteAt, 1.6f), (MeadowHouse.TableName, MeadowHouse.TableAt, 0.5f), (MeadowShed.ShedName, MeadowShed.ShedAt, 1.2f) })
        {
            var placed = Find(name).Transform.Position;
            Assert.Equal(at, new Vector2(placed.X, placed.Z));
            // The terrain at the four corners of the clear square must equal the object's own
            // height to two decimals, which shows the ground is level there.
            foreach (var corner in new[] { new Vector2(-clear, -clear), new(clear, -clear), new(-clear, clear), new(clear, clear) })
                Assert.Equal(placed.Y, terrain.HeightAt(at.X + corner.X, at.Y + corner.Y), 2);
            foreach (var other in new[] { "Coin", "Stick", "Apple", "Mushroom", "Tree", "Tree trunk" }.SelectMany(All))
            {
                var p = other.Transform.Position;
                // Things parented to the shed belong inside it, so they are exempt from the
                // distance rule.
                if (other.Transform.Parent?.Name == MeadowShed.ShedName) continue;
                Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), at) > clear + 0.5f, $"a {other.Name} at {p} stands in the {name}");
            }
        }
        Assert.True(Vector2.Distance(MeadowShed.ShedAt, new Vector2(0f, 45f)) >= 5f);
    }

    private static bool Inside(BoxCollider box, Vector3 point)
    {
        // Working in the collider's local space keeps the test right for a rotated or scaled box.
        // Taking absolute values lets one comparison per axis cover both sides, and a point
        // exactly on a face counts as outside.
        var local = Vector3.Abs(box.Transform.InverseTransformPoint(point) - box.Center);
        var half = box.Size / 2;
        return local.X < half.X && local.Y < half.Y && local.Z < half.Z;
    }
}
