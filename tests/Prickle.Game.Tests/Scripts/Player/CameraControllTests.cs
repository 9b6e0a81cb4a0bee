/*
 * Checks how CameraControll places the camera behind the hedgehog, pulls it in before obstacles
 * and lets the player look around. The camera is a child of a pivot: the pivot follows the
 * hedgehog and carries heading, pitch and orbit, while the camera's local position holds the
 * distance as a negative z. Tests set the view's fields or add scenery, step the scene, and
 * compare both transforms and the collision flags. Looking input either orbits the view or turns
 * the hedgehog, depending on the control mode in the settings.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Game.Player;
using Prickle.Game.Settings;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Player;

public class CameraControllTests : PlayerSceneTest
{
    private readonly GameObject pivot;
    private readonly CameraControll view;

    public CameraControllTests()
    {
        pivot = Create("pivot");
        view = Create<CameraControll>("camera", c =>
        {
            c.cameraPivot = pivot;
            c.inputManager = Hub;
            // The mask leaves out the player's layer; otherwise rays cast from the pivot could
            // stop at the hedgehog itself.
            c.RayFromCameraMask = ~PhysicsLayers.Mask(PlayerLayer);
        }, pivot.Transform);
    }

    private Transform Camera => view.Transform;

    /// <summary>
    /// Reads the pitch as a signed angle, so a slight upward tilt comes out as a small negative
    /// number and not as nearly 360.
    /// </summary>
    private static float Pitch(Quaternion q) => Angles.DeltaAngle(0, Rotations.ToEuler(q).X);

    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.2f, $"{Rotations.ToEuler(actual)} is not {Rotations.ToEuler(expected)}");

    private BoxCollider Wall(Vector3 centre, Vector3 size)
    {
        var wall = Create("wall");
        wall.Transform.Position = centre;
        return wall.AddComponent(new BoxCollider { Size = size });
    }

    [Fact]
    public void On_open_ground_the_camera_rests_behind_the_hedgehog_on_the_pivot_pitched_five_degrees()
    {
        view.pivotOffset = new Vector3(0, 0.3f, 0.1f);
        Player.Transform.Rotation = Rotations.FromEuler(0, 30, 0);

        StepSeconds(1);

        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, -1), Camera.LocalPosition), 1e-3f);
        AssertSameRotation(Quaternion.Identity, Camera.LocalRotation);
        // The offset turns with the hedgehog, so its 0.1 forward part follows the 30 degree
        // heading and is not fixed to the world's z axis.
        var offset = Vector3.Transform(view.pivotOffset, Player.Transform.Rotation);
        Assert.Equal(0f, Vector3.Distance(Player.Transform.Position + offset, pivot.Transform.Position), 1e-3f);
        AssertSameRotation(Player.Transform.Rotation * Rotations.FromEuler(5, 0, 0), pivot.Transform.Rotation);
        // The names follow the screen: rotationY is the pitch, resting at 5, and rotationX is the
        // sideways orbit.
        Assert.Equal((5f, 0f), (view.rotationY, view.rotationX));
        Assert.False(view.cameraCollide);
    }

    // how the climbing hedgehog is turned: walking east along a ceiling, climbing a wall that faces
    // south, and walking west along that wall
    public static TheoryData<Vector3, Vector3, Vector3> Clinging => new()
    {
        { Vector3.UnitX, -Vector3.UnitY, Vector3.UnitX },
        { Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitZ },
        { -Vector3.UnitX, -Vector3.UnitZ, Vector3.Normalize(new Vector3(-1, 0, 1)) },
    };

    [Theory]
    [MemberData(nameof(Clinging))]
    public void A_clinging_hedgehog_is_followed_by_its_heading_with_the_screen_never_turned_over(Vector3 forward, Vector3 up, Vector3 looking)
    {
        // With both switched off, nothing moves or rights the hedgehog, and the pose set below
        // stays.
        Controller.Enabled = false;
        Movement.Enabled = false;
        Player.Transform.SetPositionAndRotation(new Vector3(0, 2, 0), Rotations.LookRotation(forward, up));

        StepSeconds(1);

        // 0.9 allows the camera's up to lean about 26 degrees from vertical, which leaves room for
        // the pitch but not for a roll.
        Assert.True(Camera.Up.Y > 0.9f, $"the camera's up is {Camera.Up}");
        // Flattening removes the pitch, so the comparison is about heading alone; 0.99 allows
        // about 8 degrees. Walking west along the wall, the expected heading lies halfway between
        // west and the wall.
        var heading = Vectors.ProjectOnPlane(Camera.Forward, Vector3.UnitY);
        Assert.True(Vector3.Dot(Vector3.Normalize(heading), looking) > 0.99f, $"the camera looks along {Camera.Forward}");
    }

    [Fact]
    public void A_pivot_left_at_the_feet_by_the_scene_does_not_start_the_camera_pulled_in_over_open_terrain()
    {
        var terrain = Create("terrain");
        // The surface lies 0.001 above the hedgehog's feet, so a ray from a pivot still at the
        // feet would start beneath it and could meet it. The view has to move the pivot up before
        // it looks for obstacles.
        terrain.Transform.Position = new Vector3(-10, 0.001f, -10);
        terrain.AddComponent(new TerrainCollider { Field = new ColliderGeometry.HeightField(new float[21 * 21], 20, 20, 1) });
        view.distance = 1.8f;
        view.pivotOffset = new Vector3(0, 0.5f, 0);

        StepSeconds(1);

        // The remembered collision must be clear as well, since it alone would hold the camera in.
        Assert.False(view.cameraCollide || view.cameraCollideOld);
        Assert.Equal(-1.8f, Camera.LocalPosition.Z, 1e-3f);
    }

    [Fact]
    public void A_wall_behind_pulls_the_camera_in_to_half_with_a_thirty_degree_tilt()
    {
        // The near face is at z = -0.6. Keeping a tenth away from it gives 0.5, half of the full
        // distance of 1.
        Wall(new Vector3(0, 0.5f, -0.65f), new Vector3(4, 2, 0.1f));

        Step();
        // easing in would pass through the wall for a few frames: the camera is in front of it at once
        Assert.InRange(Camera.LocalPosition.Z, -0.51f, -0.49f);

        // The position had to be right in the first frame, but the tilt is given time to settle.
        StepSeconds(2);
        Assert.True(view.cameraCollide);
        Assert.Equal(-0.5f, Camera.LocalPosition.Z, 0.01f);
        Assert.Equal(30f, Pitch(Camera.LocalRotation), 0.5f);
    }

    // what stands right at the hedgehog's back: the camera goes along it or over it, never down
    // onto the hedgehog's back, and it still looks at the hedgehog
    [Theory]
    [InlineData("a rock face", 2f)]
    [InlineData("a low kerb", 0.25f)]
    public void Scenery_right_at_the_hedgehogs_back_moves_the_camera_along_it_or_over_it_never_onto_its_back(string what, float height)
    {
        // the camera follows the hedgehog's middle, as in the meadow
        view.target = Create("middle", Player.Transform);
        view.target.Transform.LocalPosition = new Vector3(0, 0.15f, 0);
        view.distance = 1.8f;
        view.backRoom = 1f;
        view.pivotOffset = new Vector3(0, 0.35f, 0);
        // The near face is at z = -1.15, closer than the 1.8 the camera wants. Both heights stand
        // on the ground: the face rises above the pivot, which sits at about 0.15 + 0.35 = 0.5,
        // and the kerb stays below it.
        var rock = Wall(new Vector3(0, height / 2, -1.2f), new Vector3(4, height, 0.1f));
        StepSeconds(0.5);

        // backing into it at full speed, and staying pressed against it
        Deflect(0f, -1f);
        for (var i = 0; i < 60; i++)
        {
            StepSeconds(0.05);
            // The stick is let go about halfway through the 3 seconds, so the distance is checked
            // while backing up and while standing.
            if (i == 30) ReleaseStick();
            var fromHedgehog = Camera.Position - Player.Transform.Position;
            // Height is left out, so a camera straight above the hedgehog counts as distance 0 and
            // fails.
            var flat = new Vector2(fromHedgehog.X, fromHedgehog.Z).Length();
            // the hedgehog's back ends 0.2 behind its middle; the view never hangs over it, nor looks down steeply
            Assert.True(flat > 0.6f, $"{what}, {i * 0.05f:0.00} s: the camera is {flat:F2} from the hedgehog across the ground, over its back");

        }
        // Turns the downward part of the view direction into degrees: 0 is level and 90 is
        // straight down.
        Assert.True(MathF.Asin(-Camera.Forward.Y) * 180f / MathF.PI < 45f, $"{what}: the camera looks {Camera.Forward} down at the spines");
        var onRock = Engine.GetSystem<PhysicsSystem>().CheckSphere(Camera.Position, 0.05f);
        Assert.False(onRock, $"{what}: the camera is inside it");
        Assert.True(Vector3.Dot(Camera.Forward, Vector3.Normalize(Player.Transform.Position - Camera.Position)) > 0.8f, $"{what}: the hedgehog is out of the view");

        // the obstacle gone, the camera comes back behind the hedgehog
        Engine.Destroy(rock.GameObject);
        StepSeconds(2);
        // With the obstacle gone, nothing may remain of the shift: full distance, and the plain 5
        // degree pitch on the pivot.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0, 0, -1.8f), Camera.LocalPosition), 0.02f);
        AssertSameRotation(Player.Transform.Rotation * Rotations.FromEuler(5, 0, 0), pivot.Transform.Rotation);
    }

    [Fact]
    public void The_camera_stays_in_while_the_line_to_where_the_collision_began_is_blocked()
    {
        // The same place as the full wall, but only 0.3 wide, so a turned camera can see past it.
        var post = Wall(new Vector3(0, 0.5f, -0.65f), new Vector3(0.3f, 2, 0.1f));
        StepSeconds(1);
        Assert.True(view.cameraCollide);
        // cameraPositionOld keeps the place the camera had when the collision began; zero means
        // none is remembered.
        var remembered = view.cameraPositionOld;
        Assert.NotEqual(Vector3.Zero, remembered);

        // turned away: the camera's own line passes the post, the remembered one does not
        Player.Transform.Rotation = Rotations.FromEuler(0, 60, 0);
        StepSeconds(1);
        // cameraCollide speaks of the current line and cameraCollideOld of the remembered one.
        // Either keeps the camera in, which stops it from jumping out and back while the hedgehog
        // turns beside an obstacle.
        Assert.False(view.cameraCollide);
        Assert.True(view.cameraCollideOld);
        Assert.Equal(remembered, view.cameraPositionOld);
        Assert.Equal(-0.5f, Camera.LocalPosition.Z, 0.01f);

        // Removing the post clears the remembered line too, and that releases the camera.
        post.Enabled = false;
        StepSeconds(1);
        Assert.False(view.cameraCollideOld);
        Assert.Equal(Vector3.Zero, view.cameraPositionOld);
        Assert.Equal(-1f, Camera.LocalPosition.Z, 1e-3f);
        Assert.Equal(0f, Pitch(Camera.LocalRotation), 0.2f);
    }

    // distance of the hit from the pivot → how far behind the pivot the camera may sit
    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.15f, 0.1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(3f, 1f)]
    public void The_camera_distance_by_a_hit_keeps_a_tenth_from_it_within_a_tenth_and_the_full_distance(float hitDistance, float expected)
    {
        pivot.Transform.Position = new Vector3(2, 1, 3);
        // The direction has length 1 after normalizing, so the hit lies exactly hitDistance from
        // the pivot. The result is that distance less 0.1, held between 0.1 and the full 1: 0.6
        // gives 0.5, 0.15 would give 0.05 and is raised to 0.1, and 3 would give 2.9 and is cut to
        // 1. The pivot stands away from the origin to show that the distance is measured from it.
        var hit = new RaycastHit { Point = pivot.Transform.Position + Vector3.Normalize(new Vector3(1, 2, -2)) * hitDistance };

        Assert.Equal(expected, view.GetCameraDistanceByHit(hit), 1e-5f);
    }

    [Fact]
    public void Swipes_orbit_the_view_while_the_stick_is_idle_and_the_stick_snaps_it_back()
    {
        StepSeconds(0.5);
        Script.PointerDown(new Vector2(1000, 300));
        Step();
        // Three moves of 10 pixels, one a frame, which makes 3 * 6.25 * 200 / 60 = 62.5 degrees of
        // orbit.
        for (var x = 1010; x <= 1030; x += 10)
        {
            Script.PointerMove(new Vector2(x, 300));
            Step();
        }
        // 10 pixels a frame at 96 dpi is 6.25 inches a second, times 200 degrees per unit
        Assert.Equal(3 * 6.25f * 200f / 60f, view.rotationX, 0.01f);
        AssertSameRotation(Player.Transform.Rotation * Rotations.FromEuler(5, view.rotationX, 0), pivot.Transform.Rotation);

        // Upward and downward swipes leave the pitch alone: it is still 5 after 60 pixels.
        for (var y = 320; y <= 360; y += 20)
        {
            Script.PointerMove(new Vector2(1030, y));
            Step();
        }
        Assert.Equal(5f, view.rotationY);

        Script.PointerUp();
        Step(2);
        // One frame of stick input is enough to drop the orbit completely; it does not ease back.
        Script.SetAxis(InputNames.Axes.Horizontal, 1);
        Step();
        Assert.Equal((0f, 5f), (view.rotationX, view.rotationY));
        AssertSameRotation(Player.Transform.Rotation * Rotations.FromEuler(5, 0, 0), pivot.Transform.Rotation);
    }

    [Theory]
    [InlineData(TypeOfContoll.FreeCam, 0f, 50f)]
    [InlineData(TypeOfContoll.CameraRotatePlayer, 50f, 0f)]
    public void Looking_orbits_the_view_in_free_camera_and_turns_the_hedgehog_in_the_other_mode(TypeOfContoll mode, float yaw, float orbit)
    {
        // Fixes the control mode for this test before any looking input arrives.
        Engine.AddSystem(new GameSettings(new SettingsData(mode)));
        StepSeconds(0.5);

        Script.SetAxis(InputNames.Axes.MouseX, 0.5f);
        Step(30);
        // The axis goes back to zero before measuring, so the turn has stopped when it is read.
        Script.SetAxis(InputNames.Axes.MouseX, 0f);
        Step();

        // half a unit for half a second at 200 degrees per unit and second
        Assert.Equal(yaw, Angles.DeltaAngle(0, Yaw), 0.1f);
        // The 50 degrees end up in one place or the other; a split between them would fail one of
        // the two checks.
        Assert.Equal(orbit, view.rotationX, 0.1f);
    }

    [Fact]
    public void When_the_camera_turns_the_hedgehog_it_does_so_while_walking_too_and_the_view_stays_behind()
    {
        Engine.AddSystem(new GameSettings(new SettingsData(TypeOfContoll.CameraRotatePlayer)));
        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        Script.SetAxis(InputNames.Axes.MouseX, -0.3f);
        // Sixty frames make one second: -0.3 * 200 = -60 degrees, the same rate as when standing.
        Step(60);

        Assert.Equal(-60f, Angles.DeltaAngle(0, Yaw), 1f);
        // None of the turn may go into the orbit, otherwise the view would swing away from behind
        // the hedgehog.
        Assert.Equal(0f, view.rotationX);
        AssertSameRotation(Player.Transform.Rotation * Rotations.FromEuler(5, 0, 0), pivot.Transform.Rotation);
    }

    [Fact]
    public void The_camera_step_allocates_nothing()
    {
        // The wall makes the measured frames take the collision path, and the half second before
        // them gets the first contact out of the way.
        Wall(new Vector3(0, 0.5f, -0.65f), new Vector3(4, 2, 0.1f));
        StepSeconds(0.5);

        Assert.Equal(0, Allocations.Of(view.OnFrame, times: 200));
    }
}
