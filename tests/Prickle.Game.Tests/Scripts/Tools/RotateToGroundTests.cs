/*
 * Checks that a creature standing on a slope leans to match the ground while a camera sees it, and
 * is left alone otherwise. The constructor builds the slope and the turned creature but no camera,
 * so a test decides whether the body is seen by adding one or not. TiltFromSlope measures what is
 * left of the lean, starting at 20 degrees.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class RotateToGroundTests : GameSceneTest
{
    private static readonly Mesh Body = new("body",
        [new(-0.2f, -0.2f, -0.2f), new(0.2f, 0.2f, 0.2f), new(0.2f, -0.2f, 0.2f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private readonly RotateToGround tilt;

    public RotateToGroundTests()
    {
        // a slope of 20 degrees rising toward +z
        var slope = Create("slope");
        slope.Transform.Rotation = Rotations.FromEuler(-20f, 0, 0);
        // Half the height of 0.2 is taken off the centre, so the top face passes through the
        // origin, where the creature stands, and stays there when the slope turns about that
        // point.
        slope.AddComponent(new BoxCollider { Size = new Vector3(10, 0.2f, 10), Center = new Vector3(0, -0.1f, 0) });
        var creature = Create("creature");
        creature.Transform.Rotation = Rotations.FromEuler(0, 30f, 0);
        creature.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        tilt = creature.AddComponent(new RotateToGround());
    }

    /// <summary>
    /// Angle in degrees between the body's up axis and the slope's normal, which is world up turned
    /// by the slope's own rotation; 0 means fully aligned.
    /// </summary>
    private float TiltFromSlope() => Vectors.Angle(tilt.Transform.Up, Vector3.Transform(Vector3.UnitY, Rotations.FromEuler(-20f, 0, 0)));

    [Fact]
    public void A_seen_body_eases_its_up_axis_onto_the_slope_and_keeps_its_heading()
    {
        Create<Camera>("camera").Transform.Position = new Vector3(0, 1, -5);
        Step();
        Step();
        // Taken after two frames, when an eased turn has barely begun; a snap would already read
        // close to 0.
        var early = TiltFromSlope();
        StepSeconds(2);
        Assert.True(early > 1f, $"eased, not snapped: {early}");
        Assert.True(TiltFromSlope() < 0.5f);
        var heading = Vectors.ProjectOnPlane(tilt.Transform.Forward, Vector3.UnitY);
        // The range leaves room for the lean itself. A heading of 30 degrees is (0.5, 0, 0.87);
        // tipped by 20 degrees about x its z shrinks to 0.81, which reads as about 31.6 degrees on
        // the flat.
        Assert.InRange(Vectors.SignedAngle(Vector3.UnitZ, heading, Vector3.UnitY), 28f, 32f);
    }

    [Fact]
    public void An_unseen_body_is_left_alone()
    {
        StepSeconds(2);
        Assert.True(Rotations.Angle(Rotations.FromEuler(0, 30f, 0), tilt.Transform.Rotation) < 0.01f);
    }
}
