/*
 * Drops objects into a trigger volume holding a RestirctedArea and checks where they end up. The
 * constructor builds the volume and the respawn point, and each test then places a body at y -50
 * and steps the game until an info line naming that body appears in the log. A plain box keeps its
 * x and z, while the player goes to the respawn point.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game;
using Prickle.Game.Tests.Scripts.Player;

namespace Prickle.Game.Tests.Scripts;

public class RestirctedAreaTests : HedgehogTest
{
    private readonly GameObject respawnPoint;

    public RestirctedAreaTests()
    {
        respawnPoint = Create("respawn point");
        respawnPoint.Transform.Position = new Vector3(0, 1, 0);
        var area = Create("out of bounds");
        area.Transform.Position = new Vector3(0, -50, 0);
        // Centred on y -50, the height at which both tests place their body, so contact begins
        // without a long fall.
        area.AddComponent(new BoxCollider { Size = new Vector3(100, 10, 100), IsTrigger = true });
        area.AddComponent(new RestirctedArea { respawnPoint = respawnPoint });
    }

    [Fact]
    public void An_object_that_falls_out_is_dropped_back_from_height_ten_where_it_left()
    {
        var box = Box("box", new Vector3(3, -50, 7), size: 0.5f);
        box.AddComponent(new Rigidbody());

        Until(() => Log.Contains(LogLevel.Info, "box"), 5, "the box reaching the volume");

        // x 3 and z 7 survive; y goes from -50 to 10.
        Assert.Equal(new Vector3(3, 10, 7), box.Transform.Position);
        StepSeconds(0.5);
        Assert.InRange(box.Transform.Position.Y, 0, 10);
    }

    [Fact]
    public void The_player_is_put_back_at_the_respawn_point_with_its_sensors_in_place()
    {
        Player.AddComponent(new CharacterController { Radius = 0.2f, Height = 0.5f, Center = new Vector3(0, 0.25f, 0) });
        var sensor = Create("sensor", Player.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 0.1f, 0.3f);
        sensor.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        Step();

        // The position is set while the controller is off, so the jump is a plain placement and
        // not a controller move.
        Player.GetComponent<CharacterController>()!.Enabled = false;
        Player.Transform.Position = new Vector3(3, -50, 7);
        Player.GetComponent<CharacterController>()!.Enabled = true;
        Until(() => Log.Contains(LogLevel.Info, "hedgehog"), 1, "the player reaching the volume");

        // the frame's motion step that follows has let it fall a hair already
        Assert.True(Vector3.Distance(respawnPoint.Transform.Position, Player.Transform.Position) < 0.02f);
        // An unchanged local offset shows that the child travelled with the player.
        Assert.Equal(new Vector3(0, 0.1f, 0.3f), sensor.Transform.LocalPosition);
    }
}
