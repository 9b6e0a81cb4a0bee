/*
 * Exercises a ground sensor, a trigger sphere at the origin whose isGrounded flag is set by solid
 * bodies staying in it and cleared when a body leaves. Boxes are placed around it, and a tenth of
 * a second of frames lets the contacts register.
 */
using System.Numerics;
using Prickle.Engine.Physics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class GroundTriggerTests : GameSceneTest
{
    private readonly GroundTrigger sensor;

    public GroundTriggerTests()
    {
        var feet = Create("feet");
        feet.AddComponent(new Rigidbody { IsKinematic = true });
        feet.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        sensor = feet.AddComponent(new GroundTrigger());
    }

    private void Box(string name, Vector3 at, bool trigger)
    {
        var box = Create(name);
        box.Transform.Position = at;
        box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 1), IsTrigger = trigger });
    }

    [Fact]
    public void A_solid_body_staying_sets_the_flag_and_any_body_leaving_clears_it()
    {
        Assert.True(sensor.isGrounded);
        Box("zone", Vector3.Zero, trigger: true);
        // The flag starts out true, so it is cleared by hand. Otherwise the check below could not
        // tell whether the trigger zone had set it.
        sensor.isGrounded = false;
        StepSeconds(0.1);
        Assert.False(sensor.isGrounded);

        // The unit box has its top at -0.1 and the sphere reaches down to -0.2, so they overlap by
        // 0.1.
        Box("ground", new Vector3(0, -0.6f, 0), trigger: false);
        StepSeconds(0.1);
        Assert.True(sensor.isGrounded);

        // Lifts the sensor clear of both boxes at once.
        sensor.Transform.Position = new Vector3(0, 5, 0);
        StepSeconds(0.1);
        Assert.False(sensor.isGrounded);
    }
}
