/*
 * Checks what a trigger volume below the world does with objects that reach it. The constructor
 * places the respawn point and one volume under the ground; each test puts a box or the player
 * inside a volume and steps until the log names it. A box is first dropped from height ten where
 * it left, and one that falls in again goes to the respawn point, while the player goes there at
 * once.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class RestirctedAreaTests : HedgehogTest
{
    private readonly GameObject respawnPoint;

    public RestirctedAreaTests()
    {
        respawnPoint = Create("respawn point");
        respawnPoint.Transform.Position = new Vector3(0, 1, 0);
        var area = Create("out of bounds");
        // With a height of 10 the volume spans y from -55 to -45, so objects that the tests place
        // at y = -50 start inside it.
        area.Transform.Position = new Vector3(0, -50, 0);
        area.AddComponent(new BoxCollider { Size = new Vector3(100, 10, 100), IsTrigger = true });
        area.AddComponent(new RestirctedArea { respawnPoint = respawnPoint });
    }

    [Fact]
    public void An_object_that_falls_out_is_dropped_back_from_height_ten_where_it_left()
    {
        var box = Box("box", new Vector3(3, -50, 7), size: 0.5f);
        box.AddComponent(new Rigidbody());

        Until(() => Log.Contains(LogLevel.Info, "box"), 5, "the box reaching the volume");

        // Only the height changes, to 10; x and z stay at 3 and 7, so the box comes down on the
        // ground and not in the volume again.
        Assert.Equal(new Vector3(3, 10, 7), box.Transform.Position);
        StepSeconds(0.5);
        Assert.InRange(box.Transform.Position.Y, 0, 10);
    }

    [Fact]
    public void An_object_that_falls_back_in_after_its_drop_is_set_down_by_the_respawn_point_once()
    {
        // past the edge of the ground, as past a fence: a drop where the box left falls into the volume again
        var past = Create("past the edge");
        past.Transform.Position = new Vector3(130, -20, 0);
        past.AddComponent(new BoxCollider { Size = new Vector3(50, 20, 50), IsTrigger = true });
        past.AddComponent(new RestirctedArea { respawnPoint = respawnPoint });
        var box = Box("box", new Vector3(130, -20, 7), size: 0.2f);
        var body = box.AddComponent(new Rigidbody());
        // The sideways speed must not outlast the return, or the box would not come to rest near
        // the respawn point as the last assert demands.
        body.Velocity = new Vector3(30, 0, 0);

        StepSeconds(8);

        // Two lines stand for two returns: the drop from height ten and the one at the respawn
        // point. A third would mean the box was still falling back in.
        Assert.Equal(2, Log.Lines(LogLevel.Info).Count(l => l.Contains("box", StringComparison.Ordinal)));
        // A box of size 0.2 lying on the ground has its centre at 0.1, so it is expected below the
        // respawn point, which hangs at height 1.
        Assert.True(Vector3.Distance(new Vector3(0, 0.1f, 0), box.Transform.Position) < 0.3f, $"the box lies at {box.Transform.Position}");
    }

    [Fact]
    public void The_player_is_put_back_at_the_respawn_point_with_its_sensors_in_place()
    {
        Player.AddComponent(new CharacterController { Radius = 0.2f, Height = 0.5f, Center = new Vector3(0, 0.25f, 0) });
        var sensor = Create("sensor", Player.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 0.1f, 0.3f);
        sensor.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        Step();

        Player.GetComponent<CharacterController>()!.Enabled = false;
        Player.Transform.Position = new Vector3(3, -50, 7);
        Player.GetComponent<CharacterController>()!.Enabled = true;
        Until(() => Log.Contains(LogLevel.Info, "hedgehog"), 1, "the player reaching the volume");

        // the frame's motion step that follows has let it fall a hair already
        Assert.True(Vector3.Distance(respawnPoint.Transform.Position, Player.Transform.Position) < 0.02f);
        // The child's local offset must survive the move, which shows that the sensor travelled
        // with its parent and was not sent to the respawn point itself.
        Assert.Equal(new Vector3(0, 0.1f, 0.3f), sensor.Transform.LocalPosition);
    }
}
