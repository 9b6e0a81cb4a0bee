/*
 * Pins the sign and order conventions of the rotation and angle helpers. Directions are turned
 * with Vector3.Transform to check what a quaternion does, and Euler angles are sent through
 * FromEuler and ToEuler to check what comes back. Where different angles can describe one
 * rotation, the tests compare the rotations with Rotations.Angle instead of, or as well as, the
 * numbers. Angles are in degrees, with z forward, x right and y up.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Tests.Mathematics;

public sealed class RotationTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_to_the_right_and_positive_pitch_turns_it_down()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(90, 0, 0)));
        // Roll: +z turns right (x) towards up (y).
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0, 0, 90)));
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // A quaternion product applies its right factor first, so this is roll, then pitch, then
        // yaw.
        var composed = Rotations.FromEuler(0, 30, 0) * Rotations.FromEuler(20, 0, 0) * Rotations.FromEuler(0, 0, 10);
        var direct = Rotations.FromEuler(20, 30, 10);
        Assert.True(Rotations.Angle(composed, direct) < 0.01f);
    }

    /// <summary>
    /// In range means pitch within 90 degrees of level, written as 0 to 90 or 270 to 360, and yaw
    /// and roll from 0 up to 360.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(45, 180, 359)]
    [InlineData(300, 90, 120)]
    [InlineData(89.5f, 10, 0)]
    public void Euler_angles_in_range_come_back_unchanged(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        // The components are compared as plain numbers, so 360 in place of 0 would fail even
        // though the rotation is the same.
        Near(new Vector3(x, y, z), back, 0.05f);
    }

    /// <summary>
    /// A pitch of 120 goes past straight down; the same rotation within range is pitch 60 with yaw
    /// and roll both at 180.
    /// </summary>
    [Theory]
    [InlineData(-30, -45, -10, 330, 315, 350)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(0, 720, 0, 0, 0, 0)]
    public void Euler_angles_out_of_range_come_back_normalised_to_the_same_rotation(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Rotations.ToEuler(Rotations.FromEuler(x, y, z));
        Near(new Vector3(ex, ey, ez), back, 0.05f);
        Assert.True(Rotations.Angle(Rotations.FromEuler(x, y, z), Rotations.FromEuler(back)) < 0.05f);
    }

    [Fact]
    public void Looking_straight_down_keeps_the_whole_turn_as_yaw()
    {
        // At a pitch of 90, yaw and roll turn about the same axis and only their combination is
        // fixed. The rotation must survive, and the roll must come back as 0.
        var q = Rotations.FromEuler(90, 40, 0);
        var back = Rotations.ToEuler(q);
        Assert.True(Rotations.Angle(q, Rotations.FromEuler(back)) < 0.05f);
        Assert.Equal(0f, back.Z, 3);
    }

    [Fact]
    public void Look_rotation_faces_the_direction_with_up_kept_up()
    {
        var q = Rotations.LookRotation(new Vector3(1, 0, 1));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, q));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        Assert.Equal(45f, Rotations.ToEuler(q).Y, 2);

        // The direction is parallel to the default up here, so up cannot settle the roll; only
        // forward is checked.
        var up = Rotations.LookRotation(Vector3.UnitY);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, up));
    }

    [Fact]
    public void From_to_rotation_turns_one_direction_into_the_other_including_opposites()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.FromToRotation(Vector3.UnitZ, Vector3.UnitX)));
        // Opposite directions have a zero cross product, so it gives no axis to turn about, and
        // any perpendicular axis will do.
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Rotations.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ)));
    }

    /// <summary>
    /// 350 - 10 is 340, which is -20 the short way. 540 loses a full turn to become 180, and a half
    /// turn comes back as +180, not -180.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, 540, 180)]
    public void Delta_angle_takes_the_short_way_round(float from, float to, float expected) =>
        Assert.Equal(expected, Angles.DeltaAngle(from, to), 3);

    [Fact]
    public void Signed_angle_is_positive_for_a_turn_to_the_right_seen_from_above()
    {
        Assert.Equal(90f, Vectors.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, Vectors.SignedAngle(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), 3);
    }
}
