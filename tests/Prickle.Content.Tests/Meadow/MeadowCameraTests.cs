/*
 * Puts the hedgehog where scenery crowds its camera and checks that the camera stays out of
 * colliders and meshes, and not over the hedgehog's back. AssertCameraClear asks the physics
 * system what touches the camera, while InsideMesh tests a point against a mesh's own box.
 * InFrontOf turns the name of a piece of scenery into a starting place and heading, with OnGround
 * supplying the height. The moving tests repeat their checks as they step, so a camera that passes
 * through something for a moment is caught too.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The camera in the meadow's tight spots: it is pulled in by scenery, never into it.</summary>
public sealed class MeadowCameraTests : MeadowTest
{
    // wider than the near plane's half diagonal, so no corner of the picture reaches into a collider
    private const float NearPlaneReach = 0.04f;

    private GameObject CameraObject => Engine.FindWithTag(Camera.MainCameraTag)!;

    private CameraControll Control => CameraObject.GetComponent<CameraControll>()!;

    [Fact]
    public void Carried_apples_leave_the_view_at_full_distance()
    {
        foreach (var apple in All("Apple").Take(2).ToList())
        {
            Teleport(apple.Transform.Position - new Vector3(0, apple.Transform.Position.Y - Player.Transform.Position.Y - 0.05f, 1f));
            StepSeconds(0.1);
            Script.Tap(InputNames.OnScreen.Take);
            StepSeconds(0.1);
        }
        Assert.Equal(2, Bag.units.Count);

        Teleport(new Vector3(0, 0.3f, 0));
        // The camera needs time to ease back out after the teleport before its distance means
        // anything.
        StepSeconds(1.5);
        Assert.False(Control.cameraCollide);
        // The camera sits behind its pivot, so full distance is a negative local Z: a distance of
        // 3 reads as -3.
        Assert.Equal(-Control.distance, CameraObject.Transform.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void Beside_the_eastern_rocks_the_camera_stays_out_of_the_stone()
    {
        var rocks = All("Rock").Where(r => Vector2.Distance(new(r.Transform.Position.X, r.Transform.Position.Z), MeadowAchievements.RocksAt) < 8f).ToList();
        foreach (var rock in rocks)
        {
            var bounds = rock.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            // Half the rock's width at its own scale plus 0.3 of room: a half width of 1 scaled by
            // 2 gives 2.3.
            var reach = bounds.Extents.X * rock.Transform.LocalScale.X + 0.3f;
            for (var yaw = 0f; yaw < 360f; yaw += 90f)
            {
                // with its back to the rock: the camera's line runs into it
                var away = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, yaw, 0));
                Teleport(rock.Transform.Position + new Vector3(0, 0.4f, 0) - away * reach, yaw);
                StepSeconds(0.6);
                AssertCameraClear($"rock at {rock.Transform.Position}, heading {yaw}");
                // The rocks stand close together, so a camera that avoids one may end up in its
                // neighbour; all of them are checked.
                foreach (var other in rocks)
                    Assert.False(InsideMesh(other, CameraObject.Transform.Position), $"the camera is inside the rock at {other.Transform.Position} (hedgehog heading {yaw} by {rock.Transform.Position})");
            }
        }
    }

    [Theory]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(270f)]
    [InlineData(315f)]
    public void Swimming_off_the_jetty_end_the_camera_keeps_out_of_the_wood(float yaw)
    {
        var box = MeadowPond.MusicBoxPosition;
        Teleport(box + new Vector3(-0.6f, 0.3f, 0), yaw);
        // Twenty looks a tenth of a second apart cover two seconds of the camera settling.
        for (var i = 0; i < 20; i++)
        {
            StepSeconds(0.1);
            AssertCameraClear($"heading {yaw}, {i / 10f:0.0} s in");
            Assert.False(InsideMesh(Find("Music box"), CameraObject.Transform.Position), "the camera is inside the music box");
        }
    }

    /// <summary>Where the hedgehog stands with its back to <paramref name="what"/>, a little in front of it, and which way it faces.</summary>
    private (Vector3 At, float Yaw) InFrontOf(string what)
    {
        switch (what)
        {
            case "the big rock":
                // Several rocks lie within 8 units of the spot; the one with the largest X scale
                // is used.
                var rock = All("Rock").Where(r => Vector2.Distance(new(r.Transform.Position.X, r.Transform.Position.Z), MeadowAchievements.RocksAt) < 8f)
                    .OrderByDescending(r => r.Transform.LocalScale.X).First();
                var reach = rock.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Extents.X * rock.Transform.LocalScale.X;
                // West of the rock and facing west, so that backing up leads into it.
                return (OnGround(rock.Transform.Position - Vector3.UnitX * (reach + 1.2f)), 270f);
            case "the shed door":
                return (OnGround(new Vector3(MeadowShed.ShedAt.X, 0, MeadowShed.ShedAt.Y - 2.2f)), 180f);
            case "the fence":
                // Stands 1.4 inside the fence line and faces back toward the middle.
                return (OnGround(new Vector3(10f, 0, MeadowGround.FenceLine - 1.4f)), 180f);
            default:
                // Any name not listed above ends here. A roach that attacks by itself is passed
                // over, as it could disturb the test.
                var roach = All(CockroachBuilder.Name).First(r => !r.GetComponent<AnotherCockroachNavigation>()!.autoAttack);
                // Points from the heap through the roach, flattened to the ground, so the hedgehog
                // stands on the outer side with its back to the roach. The two must not share a
                // spot, or there is no direction to normalize.
                var away = Vector3.Normalize(new Vector3(roach.Transform.Position.X - MeadowDen.HeapAt.X, 0, roach.Transform.Position.Z - MeadowDen.HeapAt.Y));
                return (OnGround(roach.Transform.Position + away * 1.2f), Rotations.ToEuler(Rotations.LookRotation(away)).Y);
        }
    }

    private Vector3 OnGround(Vector3 at)
    {
        // Casts from 20 down to -20 against the ground layers only, so a rock or roof above the
        // spot does not raise the answer.
        Engine.GetSystem<PhysicsSystem>().Raycast(at with { Y = 20f }, -Vector3.UnitY, out var hit, 40f, MeadowLayers.GroundMask);
        return hit.Point + new Vector3(0, 0.05f, 0);
    }

    [Theory]
    [InlineData("the big rock")]
    [InlineData("the shed door")]
    [InlineData("the fence")]
    [InlineData("a cockroach")]
    public void Backing_into_scenery_never_puts_the_camera_above_the_hedgehogs_back(string what)
    {
        var (at, yaw) = InFrontOf(what);
        Teleport(at, yaw);
        StepSeconds(1);
        Script.SetAxis(InputNames.Axes.Vertical, -1f);
        for (var i = 0; i < 90; i++)
        {
            // The hedgehog backs for frames 0 to 59 and stands for the last 30, so the camera is
            // also watched as it recovers.
            if (i == 60) Script.SetAxis(InputNames.Axes.Vertical, 0f);
            Step();
            var fromHedgehog = CameraObject.Transform.Position - Player.Transform.Position;
            // Height is left out, because a camera straight above could be far away and still look
            // down on the back.
            var flat = new Vector2(fromHedgehog.X, fromHedgehog.Z).Length();
            Assert.True(flat > 0.6f, $"backing into {what}, frame {i}: the camera is {flat:F2} from the hedgehog across the ground, over its back");
            AssertCameraClear($"backing into {what}, frame {i}");
        }
        // Without this the test would pass for a hedgehog that never moved.
        Assert.True(Vector3.Distance(Player.Transform.Position, at) > 0.3f, $"the hedgehog never backed toward {what}");
        // The downward part of the view direction is the sine of the tilt: a Forward.Y of -0.5
        // means 30 degrees.
        Assert.True(MathF.Asin(-CameraObject.Transform.Forward.Y) * 180f / MathF.PI < 45f, $"by {what} the camera looks steeply down");
    }

    private void AssertCameraClear(string where)
    {
        var at = CameraObject.Transform.Position;
        var hits = new Collider?[4];
        // Uses the mask of the camera's own rays, so only what the camera is meant to avoid
        // counts, and triggers do not.
        var n = Engine.GetSystem<PhysicsSystem>().OverlapSphere(at, NearPlaneReach, hits, Control.RayFromCameraMask, QueryTriggerInteraction.Ignore);
        Assert.True(n == 0, $"the camera at {at} is inside {hits[0]?.GameObject.Name} ({where})");
    }

    /// <summary>
    /// Brings the point into the mesh's own space, where the bounds line up with the axes however
    /// the object is turned or scaled. It tests the box and not the surface, so a point in an empty
    /// corner of the box counts as inside.
    /// </summary>
    private static bool InsideMesh(GameObject obj, Vector3 world)
    {
        var bounds = obj.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Matrix4x4.Invert(obj.Transform.LocalToWorldMatrix, out var toLocal);
        var d = Vector3.Abs(Vector3.Transform(world, toLocal) - bounds.Center);
        return d.X < bounds.Extents.X && d.Y < bounds.Extents.Y && d.Z < bounds.Extents.Z;
    }
}
