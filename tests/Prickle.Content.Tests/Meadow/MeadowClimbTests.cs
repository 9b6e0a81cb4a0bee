/*
 * Plays the built meadow with scripted input to check the climbing setting, which hands the
 * hedgehog from its ordinary walk to a mover that sticks to surfaces, and back. Each test places
 * the hedgehog or opens the panel, lets time run with Step, StepSeconds or Until, and then reads
 * positions and component state. The rock test relies on Approach to find a clear start by raycast
 * and on OnTop to judge arrival in the rock's own space. The panel test sends its presses through
 * Click, aimed at rectangles read from the live layout. A test that walks sets the axis back to
 * zero before it checks that the hedgehog stays put.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The climbing option in the real meadow: the hedgehog walks up the biggest of the eastern rocks and back onto its walk.</summary>
public sealed class MeadowClimbTests : MeadowTest
{
    private MoverSwitch Switch => Player.GetComponent<MoverSwitch>()!;

    private GameSettings Settings => Engine.GetSystem<GameSettings>();

    [Fact]
    public void Climbing_it_walks_up_the_big_rock_onto_its_top_and_back_on_its_walk_it_has_lost_nothing()
    {
        var rock = BiggestRock();
        var box = rock.GetComponent<BoxCollider>()!;
        var scale = rock.Transform.LocalScale.X;
        // World height of the collider's upper face, which holds for a rock turned only about the
        // vertical. With the rock at height 0, box centre 0.5, box height 1 and scale 2 it gives
        // (0.5 + 0.5) * 2 = 2.
        var top = rock.Transform.Position.Y + (box.Center.Y + box.Size.Y / 2) * scale;
        var (start, yaw) = Approach(rock, box);
        Teleport(start, yaw);
        var stick = All("Stick")[0];
        // A stick in the bag and the health noted below are the things a change of mover could
        // lose; both are compared again at the end.
        Bag.TakeObject(stick, false);
        StepSeconds(0.5);
        var health = Health.health.Value;

        Settings.Change(d => d.climbing = true);
        Step(2);
        Assert.True(Switch.Climbing);
        Assert.False(Movement.Enabled);
        // The switch itself must not shift or turn the hedgehog, so its place on the ground and
        // its heading are compared before any key is held.
        Assert.Equal(start.X, Player.Transform.Position.X, 0.05f);
        Assert.Equal(start.Z, Player.Transform.Position.Z, 0.05f);
        Assert.Equal(yaw, Heading, 1f);

        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        // The hedgehog's up vector shows what it stands on: Y is near 1 on level ground and near 0
        // on an upright face.
        Until(() => Player.Transform.Up.Y < 0.1f, 6, "the hedgehog on the rock's face");
        Until(() => OnTop(rock, box, top), 10, "the hedgehog on the rock's top");
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        StepSeconds(0.5);
        // Checked again half a second after the key is let go, so a hedgehog that slides off or
        // only passes over the top fails.
        Assert.True(OnTop(rock, box, top), $"at {Player.Transform.Position}, the top at {top}");

        Settings.Change(d => d.climbing = false);
        StepSeconds(1);
        Assert.False(Switch.Climbing);
        Assert.True(Movement.Enabled);
        Assert.True(Movement.groundedPlayer);
        // The ordinary walk must take over on the rock, not back on the ground: same height,
        // upright to within about 2.6 degrees, and with no rigidbody left on the player.
        Assert.Equal(top, Player.Transform.Position.Y, 0.1f);
        Assert.True(Player.Transform.Up.Y > 0.999f);
        Assert.Null(Player.GetComponent<Rigidbody>());
        Assert.Equal([stick], Bag.units);
        Assert.Equal(health, Health.health.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Climbing_it_walks_round_the_fallen_trunk_and_hangs_under_it()
    {
        var trunk = Find("Trunk").Transform.Position;
        Settings.Change(d => d.climbing = true);
        Step(2);
        // Half the thickness above the trunk's centre is its upper side, and the extra 0.02 starts
        // the hedgehog just clear of it. Climbing is already on, so the surface mover does the
        // landing.
        Teleport(trunk + new Vector3(0, MeadowTrunk.Thickness / 2 + 0.02f, 0), 0f);
        StepSeconds(0.5);
        Assert.True(Player.GetComponent<PlayerMovement>()!.isGrounded);

        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        // Going round, the up vector's Y falls from 1 on top through 0 at the side to -1
        // underneath; below -0.99 is within about 8 degrees of upside down.
        Until(() => Player.Transform.Up.Y < -0.99f, 8, "the hedgehog under the trunk");
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        StepSeconds(1);
        Assert.True(Player.Transform.Up.Y < -0.99f);
        // The player's position lies where its feet touch, so hanging puts it at the underside,
        // half a thickness below the trunk's centre.
        Assert.Equal(trunk.Y - MeadowTrunk.Thickness / 2, Player.Transform.Position.Y, 0.05f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void F3_opens_the_debug_panel_whose_steppers_edit_the_surface_walk_and_whose_button_switches_movers()
    {
        var panel = Find("DebugHUD").GetComponent<DebugPanel>()!;
        var surface = Player.GetComponent<PlayerMovement>()!;
        Assert.False(panel.panel!.ActiveSelf);
        // the story's opening card, over the middle of the screen at the first start, goes first
        Script.Tap(InputNames.Bound.Submit);
        Step();

        Assert.Equal("F3", Input.Bindings.Describe(InputNames.Bound.DebugPanel));
        Script.Tap(InputNames.Bound.DebugPanel);
        Step();
        Assert.True(panel.panel.ActiveSelf);
        Assert.Equal("Walking", panel.moverValue!.Text);
        var speed = panel.inputFirst!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal("6", panel.inputFirst.Transform.Find(DebugPanel.ValueName)!.GetComponent<Label>()!.Text);
        Assert.Equal("◀", panel.inputFirst.Transform.Find("Back")!.GetComponent<Label>()!.Text);

        // the right half steps up, the left half down
        Click(new Vector2(speed.X + speed.Width * 0.9f, speed.Y + speed.Height / 2));
        // Two clicks take the speed from 6 to 7, so one click is worth 0.5. The mover's field is
        // checked as well as the label, to show that the panel edits the live component.
        Click(new Vector2(speed.X + speed.Width * 0.9f, speed.Y + speed.Height / 2));
        Assert.Equal(7f, surface.moveSpeed);
        var gravity = panel.inputThird!.GetComponent<RectTransform>()!.ScreenRect;
        Click(new Vector2(gravity.X + gravity.Width * 0.1f, gravity.Y + gravity.Height / 2));
        Assert.Equal(9f, surface.gravity);
        Assert.Equal("7", panel.inputFirst.Transform.Find(DebugPanel.ValueName)!.GetComponent<Label>()!.Text);

        // One press has to reach three places: the saved setting, the mover in charge and the
        // panel's own label.
        Click(panel.switchButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(Settings.Data.climbing);
        Assert.True(Switch.Climbing);
        Assert.Equal("Climbing", panel.moverValue.Text);

        Script.Tap(InputNames.Bound.DebugPanel);
        Step();
        Assert.False(panel.panel.ActiveSelf);
        Assert.Empty(Errors);
    }

    private void Click(Vector2 at)
    {
        // Press and release fall in different steps so that the interface sees both; the two steps
        // after the release let the click take effect before the caller reads anything.
        Script.PointerDown(at);
        Step();
        Script.PointerUp();
        Step(2);
    }

    private bool OnTop(GameObject rock, BoxCollider box, float top)
    {
        // Undoes the rock's turn and then its scale, so the footprint can be compared with the
        // unrotated box. A hedgehog 1 unit off along the rock's own X at scale 2 comes out at 0.5.
        // One divisor serves all axes, so the scale must be uniform.
        var local = Vector3.Transform(Player.Transform.Position - rock.Transform.Position, Quaternion.Inverse(rock.Transform.Rotation)) / rock.Transform.LocalScale.X;
        var half = box.Size / 2;
        var inside = MathF.Abs(local.X - box.Center.X) < half.X && MathF.Abs(local.Z - box.Center.Z) < half.Z;
        // Being over the footprint is not enough: the hedgehog must also be within about 18
        // degrees of upright and within 0.1 of the top, which rules out the side faces.
        return inside && Player.Transform.Up.Y > 0.95f && MathF.Abs(Player.Transform.Position.Y - top) < 0.1f;
    }

    private GameObject BiggestRock() =>
        All("Rock").Where(r => Vector2.Distance(new Vector2(r.Transform.Position.X, r.Transform.Position.Z), MeadowAchievements.RocksAt) < 8f)
            .MaxBy(r => r.Transform.LocalScale.X)!;

    /// <summary>A clear spot on the ground three units out from one of the rock's faces, facing it.</summary>
    private (Vector3 At, float Yaw) Approach(GameObject rock, BoxCollider box)
    {
        var physics = Engine.GetSystem<PhysicsSystem>();
        var scale = rock.Transform.LocalScale.X;
        var centre = rock.Transform.TransformPoint(box.Center);
        foreach (var side in new[] { Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX })
        {
            var outward = Vector3.Transform(side, rock.Transform.Rotation);
            // The dot product picks the box's half extent along this side, since the other two
            // parts are zero. A depth of 2 at scale 3 gives 1 * 3 + 3 = 6 from the centre.
            var reach = Vector3.Dot(box.Size / 2, Vector3.Abs(side)) * scale + 3f;
            var spot = new Vector3(centre.X, 0, centre.Z) + outward * reach;
            // Starts 20 up and reaches 40 down, so ground between heights 20 and -20 is found; a
            // side with none there is passed over.
            if (!physics.Raycast(spot + new Vector3(0, 20, 0), Vectors.Down, out var ground, 40f, MeadowLayers.GroundMask))
                continue;
            var at = ground.Point + new Vector3(0, 0.05f, 0);
            // nothing but this rock between the spot and its face
            var look = new Vector3(centre.X, at.Y + 0.2f, centre.Z) - (at + new Vector3(0, 0.2f, 0));
            // Both ends of the look are at the same height, so the ray runs level towards the
            // box's centre. The first thing it meets must be this very collider; another rock in
            // between rules the side out.
            if (!physics.Raycast(at + new Vector3(0, 0.2f, 0), Vector3.Normalize(look), out var hit, look.Length(), MeadowLayers.ClimbMask) || hit.Collider != box)
                continue;
            // Yaw 0 looks along +Z, so an outward direction of -X gives atan2(1, 0), a yaw of 90
            // that faces +X, back at the rock.
            var yaw = MathF.Atan2(-outward.X, -outward.Z) * MathX.Rad2Deg;
            return (at, yaw);
        }
        // Fails loudly if the level's layout blocks all four sides, so the cause is not mistaken
        // for a climbing fault.
        throw new InvalidOperationException("The big rock has no face clear to walk up to.");
    }
}
