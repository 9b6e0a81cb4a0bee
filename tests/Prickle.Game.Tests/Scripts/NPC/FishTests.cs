/*
 * Checks how a fish picks points to swim to, moves toward them, flees the hedgehog and sleeps
 * without a close camera. The constructor builds one fish a unit below the water line, with the
 * camera four units away, and the tests drive it with Steps. Most of what they check is read from
 * fish.target, which the fish replaces itself and which tests also overwrite to force a new
 * choice. Several picks vary from step to step, so those tests sample many of them and check
 * ranges, not exact points.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class FishTests : GameSceneTest
{
    /// <summary>
    /// The one layer in the fish's layerMask. An obstacle must be put on it, as the rock test does,
    /// to count for the fish.
    /// </summary>
    private const int RockLayer = 3;
    private static readonly Vector3 Start = new(0, -1, 10);

    private static readonly Mesh Body = new("fish",
        [new(-0.05f, -0.05f, -0.1f), new(0.05f, 0.05f, 0.1f), new(0.05f, -0.05f, 0.1f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private readonly Fish fish;
    private readonly Animator animator;

    public FishTests()
    {
        var camera = Create<Camera>("camera").GameObject;
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, -1, 6);
        var obj = Create("fish");
        obj.Transform.Position = Start;
        obj.AddComponent(new Rigidbody { IsKinematic = true });
        // This trigger is how the fish senses the hedgehog: a body starts to overlap it at 1.5
        // units plus its own radius.
        obj.AddComponent(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        var renderer = obj.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("scales") });
        obj.AddComponent(new OptimizeChecks { bodyRenderer = renderer });
        animator = obj.AddComponent(new Animator());
        fish = obj.AddComponent(new Fish { animator = animator, layerMask = PhysicsLayers.Mask(RockLayer), maxHeightWater = 0f });
    }

    // one physics step in every frame
    private void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Time.FixedDeltaTime);
    }

    /// <summary>
    /// Degrees above the horizontal, negative when pointing down: (0, -1, 1) has the length 1.414,
    /// and asin(-0.707) gives -45. A zero vector gives NaN, so the direction must have a length.
    /// </summary>
    private static float Elevation(Vector3 direction) => MathF.Asin(direction.Y / direction.Length()) * MathX.Rad2Deg;

    [Theory]
    // the fish's height against the line: above it every pick heads 15° down, below it ±10°
    [InlineData(-1f, -2f, -15f, -15f)]
    [InlineData(-1f, 0f, -9f, 10f)]
    public void A_new_point_lies_ahead_within_a_quarter_turn_at_the_full_distance_and_above_the_line_always_15_degrees_down(
        float height, float maxHeightWater, float lowestElevation, float highestElevation)
    {
        // With the line at -2, a fish at height -1 is above it; with the line at 0, the same fish
        // is below it.
        fish.maxHeightWater = maxHeightWater;
        Steps();
        var elevations = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            // Position and heading are put back on each round, because the picked angles are
            // measured from the way the fish faces and the step before may have moved or turned
            // it. The zeroed target makes the next step choose again.
            fish.Transform.SetPositionAndRotation(new Vector3(0, height, 10), Quaternion.Identity);
            fish.target = Vector3.Zero;
            Steps();
            var way = fish.target - fish.Transform.Position;
            Assert.Equal(fish.maxDistance, way.Length(), 3);
            var elevation = MathF.Round(Elevation(way), 2);
            Assert.InRange(elevation, lowestElevation, highestElevation);
            // The elevation was rounded to hundredths, so an error of 0.01 can come from that
            // alone; 0.02 lets it pass and still rejects a pitch such as -7.5.
            Assert.True(MathF.Abs(elevation - MathF.Round(elevation)) < 0.02f, $"{elevation}° is no whole number of degrees");
            // Yaw is brought from 0 to 360 into -180 to 180, so that 350 reads as -10. The range
            // has half a degree of slack and lets -90 through but not 90, just as the pitch runs
            // from -9 to 10.
            Assert.InRange(Rotations.ToEuler(Rotations.LookRotation(way)).Y is var yaw && yaw > 180 ? yaw - 360 : yaw, -90.5f, 89.5f);
            elevations.Add(elevation);
        }
        // Equal bounds mean a fixed pitch, which cannot vary. Otherwise twenty whole degrees are
        // possible, and more than five of them must turn up in 40 picks.
        if (lowestElevation != highestElevation) Assert.True(elevations.Count > 5, "the pitch hardly varies");
    }

    [Fact]
    public void A_fish_just_under_the_line_never_picks_a_point_above_it()
    {
        Steps();
        for (var i = 0; i < 40; i++)
        {
            // Just 0.1 below the line, so even a slight upward pitch over the full distance could
            // end above the surface unless the height is held down.
            fish.Transform.SetPositionAndRotation(new Vector3(0, -0.1f, 10), Quaternion.Identity);
            fish.target = Vector3.Zero;
            Steps();
            Assert.True(fish.target.Y <= fish.maxHeightWater + 1e-5f, $"a point at {fish.target} is above the line");
        }
    }

    [Fact]
    public void It_swims_toward_its_point_showing_its_pace_and_turning_to_it()
    {
        fish.target = Start + new Vector3(3, 0, 3);
        Steps();
        var before = fish.Transform.Position;
        Steps();
        var moved = Vector3.Distance(before, fish.Transform.Position);
        Assert.True(moved > 0f);
        // The shown pace is a hundred times the distance covered in one step, so a move of 0.02
        // shows as 2.
        Assert.Equal(100f * moved, animator.GetFloat("speed"), 3);
        Steps(100);
        Assert.True(Vector3.Distance(fish.Transform.Position, fish.target) < Vector3.Distance(before, fish.target) - 1f);
        // A dot product of 0.9 between unit vectors allows about 26° between its heading and the
        // way to the point.
        Assert.True(Vector3.Dot(fish.Transform.Forward, Vector3.Normalize(fish.target - fish.Transform.Position)) > 0.9f, "it does not face its point");
    }

    [Fact]
    public void A_point_stopped_short_by_rock_closer_than_half_a_unit_is_replaced_on_the_next_step_and_the_fish_waits()
    {
        // rock 0.3 ahead and at both sides: every way forward is blocked within half a unit
        foreach (var (at, size) in new[] { (new Vector3(0, 0, 0.3f), new Vector3(2, 2, 0.1f)), (new Vector3(0.3f, 0, 0), new Vector3(0.1f, 2, 2)), (new Vector3(-0.3f, 0, 0), new Vector3(0.1f, 2, 2)) })
        {
            // A box centred 0.3 away and 0.1 thick has its near face 0.25 from the fish, well
            // inside half a unit.
            var rock = Create("rock");
            rock.Layer = RockLayer;
            rock.Transform.Position = Start + at;
            rock.AddComponent(new BoxCollider { Size = size });
        }
        Steps(2);
        var targets = new List<Vector3>();
        for (var i = 0; i < 10; i++)
        {
            Steps();
            targets.Add(fish.target);
            // A point within the threshold counts as reached already, so the next step picks
            // another instead of swimming to it.
            Assert.True(Vector3.Distance(fish.target, Start) < fish.reachPointThreshold);
        }
        // Exact equality: the fish has not crept forward at all while it searched.
        Assert.Equal(Start, fish.Transform.Position);
        Assert.True(targets.Distinct().Count() > 5, "it kept the same point");
    }

    [Fact]
    public void The_hedgehog_coming_near_makes_it_dart_away_fast_and_its_leaving_slows_it_again()
    {
        var hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        // Ten units from the fish, far outside its trigger, so the normal speed can be checked
        // first.
        hedgehog.Transform.Position = new Vector3(0, -1, 20);
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.2f });
        Steps(2);
        Assert.Equal(fish.normalSpeed, fish.speed);

        // About 1.12 units away, inside the 1.5 trigger and on the -z side, so fleeing has to lead
        // toward +z.
        hedgehog.Transform.Position = Start + new Vector3(0, 0.5f, -1f);
        Steps(2);
        Assert.Equal(fish.scarySpeed, fish.speed);
        var away = fish.target - fish.Transform.Position;
        // The flight point is set at twice the usual distance, but the fish may have swum up to
        // 0.3 toward it before the measurement.
        Assert.InRange(away.Length(), 2 * fish.maxDistance - 0.3f, 2 * fish.maxDistance);
        Assert.True(Vectors.Angle(new Vector3(0, 0, 1), away with { Y = 0 }) < 45.5f, $"it flees toward {away}");

        var fleeingTo = fish.target;
        hedgehog.Transform.Position = new Vector3(0, -1, 30);
        Steps(2);
        Assert.Equal(fish.normalSpeed, fish.speed);
        // Leaving resets the speed alone; the fish still finishes the way to the point it fled to.
        Assert.Equal(fleeingTo, fish.target);
    }

    [Fact]
    public void Without_the_camera_close_it_sleeps()
    {
        Engine.FindWithTag(Camera.MainCameraTag)!.Transform.Position = new Vector3(0, -1, -40);
        Steps(2);
        // Set by hand after two steps, so the long run that follows has the flag off.
        fish.GetComponent<OptimizeChecks>()!.playerCameraIsClose = false;
        Steps(300);
        Assert.Equal(Start, fish.Transform.Position);
        // The target still has its starting value, so the fish has picked no point, not even in
        // the first two steps.
        Assert.Equal(Vector3.Zero, fish.target);
    }
}
