/*
 * Builds a hedgehog that carries a walking mover with a character controller and a climbing mover
 * with a box, and checks how MoverSwitch hands control from one to the other. The constructor lays
 * the floor and assembles the player; tests then flip the climbing option through settings.Change
 * and let frames pass. They look at which components are enabled, whether a Rigidbody exists, and
 * whether position and heading survive. While climbing, the walking mover is disabled but still
 * reports state and jumps.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>A hedgehog with both movers under a ceiling, switched by the settings' climbing option.</summary>
public sealed class MoverSwitchTests : GameSceneTest
{
    /// <summary>
    /// The movers' masks and the controller's contain this layer alone, so the player's own box on
    /// layer 9 cannot be taken for ground.
    /// </summary>
    private const int GroundLayer = 8;
    private const int PlayerLayer = 9;
    private const float Height = 0.3f;

    private readonly GameSettings settings = new();
    private readonly GameObject player;
    private readonly CharacterMovement walk;
    private readonly PlayerMovement climb;
    private readonly MoverSwitch mover;
    private readonly CharacterController controller;

    public MoverSwitchTests()
    {
        Engine.AddSystem(settings);
        // A slab of thickness 1 centred at -0.5 has its top at y = 0, where the feet stand.
        Slab(new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        player = Create("hedgehog");
        player.Layer = PlayerLayer;
        // A place off the origin and a quarter turn make a lost position or heading visible after
        // a switch.
        player.Transform.SetPositionAndRotation(new Vector3(1, 0, 2), Rotations.FromEuler(0, 90, 0));
        // Centring the capsule at half its height puts its lowest point at the object's origin, so
        // the transform's position is where the feet are.
        controller = player.AddComponent(new CharacterController { Radius = 0.14f, Height = Height, Center = new Vector3(0, Height / 2, 0), CollisionMask = PhysicsLayers.Mask(GroundLayer) });
        var hub = player.AddComponent(new InputManager());
        walk = player.AddComponent(new CharacterMovement { inputManager = hub, groundLayerMask = PhysicsLayers.Mask(GroundLayer) });
        var box = player.AddComponent(new BoxCollider { Size = new Vector3(0.28f, Height, 0.4f), Center = new Vector3(0, Height / 2, 0) });
        var probe = Create("probe", player.Transform);
        probe.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        climb = player.AddComponent(new PlayerMovement { rayToGroundPosition = probe, boxCollider = box, layerToStop = PhysicsLayers.Mask(GroundLayer) });
        mover = player.AddComponent<MoverSwitch>();
    }

    private void Slab(Vector3 at, Vector3 size)
    {
        var slab = Create("slab");
        slab.Layer = GroundLayer;
        slab.Transform.Position = at;
        slab.AddComponent(new BoxCollider { Size = size });
    }

    [Fact]
    public void The_option_moves_the_hedgehog_between_its_movers_where_it_stands()
    {
        Step(10);
        Assert.False(mover.Climbing);
        Assert.False(climb.Enabled);
        // A Rigidbody exists just while climbing: there is none at the start, one after the option
        // goes on, and none again after it goes off.
        Assert.Null(player.GetComponent<Rigidbody>());

        settings.Change(d => d.climbing = true);
        Step(10);
        Assert.True(mover.Climbing);
        Assert.True(climb.Enabled);
        Assert.False(walk.Enabled);
        Assert.False(controller.Enabled);
        Assert.NotNull(player.GetComponent<Rigidbody>());
        Assert.Equal(new Vector3(1, 0, 2), player.Transform.Position, new Near(0.03f));
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 0.5f);
        // Read from the walking mover although it is disabled, so code that asks it about the
        // ground gets an answer while climbing too.
        Assert.True(walk.groundedPlayer);

        settings.Change(d => d.climbing = false);
        Step(10);
        Assert.False(mover.Climbing);
        Assert.True(walk.Enabled);
        Assert.True(controller.Enabled);
        Assert.Null(player.GetComponent<Rigidbody>());
        Assert.Equal(new Vector3(1, 0, 2), player.Transform.Position, new Near(0.03f));
        Assert.Equal(90f, player.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Switched_back_under_a_ceiling_it_drops_upright_from_where_its_body_was_and_lands()
    {
        // Centred at 2.5 with thickness 1, the ceiling has its underside at y = 2, the height the
        // feet are put at below.
        Slab(new Vector3(0, 2.5f, 0), new Vector3(100, 1, 100));
        settings.Change(d => d.climbing = true);
        // The switch to climbing has to be done before the pose is forced, or the walking mover
        // would still be in charge of it.
        Step(2);
        // hanging under the ceiling, feet up against it, heading east
        player.Transform.SetPositionAndRotation(new Vector3(1, 2f, 2), Rotations.LookRotation(Vector3.UnitX, -Vector3.UnitY));
        // Still upside down after half a second, so the climber holds on to the ceiling and does
        // not right itself or drop.
        StepSeconds(0.5);
        Assert.True(player.Transform.Up.Y < -0.99f);

        settings.Change(d => d.climbing = false);
        // Upside down with feet at 2, the body's middle is at 2 - 0.15 = 1.85. Upright around that
        // middle the origin lies at 1.85 - 0.15 = 1.7, which is 2 - Height. A single frame is run
        // so that falling has hardly begun.
        Step();
        // the body's middle stays put: the capsule hangs clear below the ceiling
        Assert.Equal(2f - Height, player.Transform.Position.Y, 0.03f);
        Assert.True(player.Transform.Up.Y > 0.999f);
        Assert.Equal(Vector3.UnitX, player.Transform.Forward, new Near(0.01f));
        Until(() => walk.groundedPlayer && player.Transform.Position.Y < 0.05f, 3, "the landing");
    }

    [Fact]
    public void While_it_climbs_its_jumps_and_steps_are_told_as_the_walks_and_a_teleport_keeps_the_controller_off()
    {
        var jumps = 0;
        // The listener is on the walking mover, while the jump below is made by the climbing one.
        walk.OnJump += () => jumps++;
        settings.Change(d => d.climbing = true);
        Step(10);
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.5);
        Assert.True(walk.isMoving);
        Assert.True(walk.physVelocity.Length() > 0.5f);

        Script.Press(InputNames.Bound.Jump);
        Until(() => jumps == 1, 0.3, "the jump told");
        Script.Release(InputNames.Bound.Jump);

        var point = Create("point");
        point.Transform.SetPositionAndRotation(new Vector3(-3, 0, 0), Quaternion.Identity);
        // The teleport is asked of the disabled walking mover. Turning the controller back on as
        // part of it would leave two movers acting on one body.
        walk.Teleport(point);
        Assert.False(controller.Enabled);
        // Without letting go of forward the hedgehog would walk away from the target before its
        // position is checked.
        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        StepSeconds(1.5);
        Assert.Equal(-3f, player.Transform.Position.X, 0.05f);
        Assert.True(player.Transform.Up.Y > 0.999f);
    }

    /// <summary>
    /// Treats two vectors as equal when they are at most the tolerance apart. The constant hash is
    /// needed because vectors judged equal must share one, and nearness gives no better value.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
