/*
 * Checks how a transform's world pose is worked out from its parent chain, and how it behaves when
 * parents, rotations and spaces change. Each test builds objects through the scene fixture's
 * Create, sets poses in world or local terms, and compares the vectors read back with values
 * worked out by hand. Yaw of 90 degrees turns +z to +x in these tests, and most expected vectors
 * follow from that.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class TransformTests : SceneTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_combines_the_parents_pose_with_the_local_one_and_follows_parent_changes()
    {
        var parent = Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the yaw to (2, 0, 0), then moved
        // by 10 along x to give 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Transform.Position);

        // Setting a world position runs the same steps backwards: undoing the yaw turns (0, 0, -4)
        // into (4, 0, 0), and dividing by the scale of 2 leaves (2, 0, 0).
        child.Transform.Position = new Vector3(0, 0, -4);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_by_default_and_refuses_a_cycle()
    {
        var a = Create("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = Create("b");
        b.Transform.Position = new Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        // Only a is left as a root, because b moved under it.
        Assert.Equal(1, Scene.RootCount);

        // b is already a child of a, so this would make a its own ancestor.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates_the_object()
    {
        var parent = Create("parent");
        parent.SetActive(false);
        var obj = Create("obj");
        obj.Transform.SetParent(parent.Transform);
        // Being inactive in the hierarchy comes from the parent; the object's own flag stays set.
        Assert.False(obj.ActiveInHierarchy);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes_or_the_worlds()
    {
        var obj = Create("obj");
        obj.Transform.EulerAngles = new Vector3(0, 0, 90);
        obj.Transform.Rotate(new Vector3(0, 90, 0));
        // After the roll the own y axis points along world -x, and turning about -x lifts forward up.
        Near(Vector3.UnitY, obj.Transform.Forward);

        var other = Create("other");
        other.Transform.EulerAngles = new Vector3(0, 0, 90);
        other.Transform.Rotate(new Vector3(0, 90, 0), Space.World);
        // The roll leaves +z where it is, so the world yaw alone carries forward to +x.
        Near(Vector3.UnitX, other.Transform.Forward);
    }

    [Fact]
    public void Points_and_directions_convert_between_local_and_world_space()
    {
        var obj = Create("obj");
        obj.Transform.Position = new Vector3(1, 0, 0);
        obj.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        Near(new Vector3(2, 0, 0), obj.Transform.TransformPoint(Vector3.UnitZ));
        // The inverse undoes the offset first, (2, 0, 0) to (1, 0, 0), and then the yaw, which
        // gives +z.
        Near(Vector3.UnitZ, obj.Transform.InverseTransformPoint(new Vector3(2, 0, 0)));
        Near(Vector3.UnitX, obj.Transform.TransformDirection(Vector3.UnitZ));
    }
}
