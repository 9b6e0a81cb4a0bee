/*
 * Checks that a component and its body in the world agree on every setting tested, whichever side
 * set it. Each test builds an object and steps so that its body exists, then finds that body
 * through BodyOf and compares the values. Switching the object off and on makes a new body, which
 * shows whether the setting was kept outside the old one.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Physics;

/// <summary>
/// A rigid body's and a controller's settings live in one place, so the component, its body in
/// the world and the body made again after a disable all tell the same value.
/// </summary>
public sealed class PhysicsSettingsTests : SceneTest
{
    private PhysicsWorld World => Engine.GetSystem<PhysicsSystem>().World;

    /// <summary>
    /// Matches by reference to the owning component. Single throws on no match or several, so this
    /// also fails if a component has no body or an old one is left behind.
    /// </summary>
    private PhysicsBody BodyOf(Component owner) => World.Bodies.Single(b => ReferenceEquals(b.Owner, owner));

    private Rigidbody Crate()
    {
        var crate = Create("crate");
        crate.AddComponent(new BoxCollider());
        return crate.AddComponent(new Rigidbody());
    }

    /// <summary>
    /// Each row holds a name for messages, a change made on the body, a read from the component and
    /// the expected value. The values are compared boxed with Equals, so the type must match too:
    /// 3f, not 3.
    /// </summary>
    public static TheoryData<string, Action<PhysicsBody>, Func<Rigidbody, object>, object> ChangesOnTheBody => new()
    {
        { "mass", b => b.Mass = 3f, r => r.Mass, 3f },
        { "drag", b => b.Drag = 2f, r => r.Drag, 2f },
        { "angular drag", b => b.AngularDrag = 1.5f, r => r.AngularDrag, 1.5f },
        { "gravity", b => b.UseGravity = false, r => r.UseGravity, false },
        { "kinematic", b => b.Kind = PhysicsBodyKind.Kinematic, r => r.IsKinematic, true },
        { "frozen rotation", b => b.FreezeRotation = true, r => r.FreezeRotation, true },
        { "centre of mass", b => b.CenterOfMass = new Vector3(0, -0.25f, 0), r => r.CenterOfMass, new Vector3(0, -0.25f, 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesOnTheBody))]
    public void A_setting_changed_on_the_body_is_the_components_and_survives_a_new_body(string setting, Action<PhysicsBody> change, Func<Rigidbody, object> read, object expected)
    {
        var rigidbody = Crate();
        Step();

        change(BodyOf(rigidbody));
        Assert.True(expected.Equals(read(rigidbody)), $"the component's {setting} is not its body's");

        rigidbody.GameObject.SetActive(false);
        rigidbody.GameObject.SetActive(true);
        Step();
        Assert.True(expected.Equals(read(rigidbody)), $"the {setting} went back when the body was made again");
    }

    [Fact]
    public void A_copied_rigid_body_has_settings_of_its_own()
    {
        var original = Crate();
        // This mass is set before the body exists and must reach it when the step creates it.
        original.Mass = 2f;
        Step();

        var copy = Engine.Instantiate(original.GameObject).GetComponent<Rigidbody>()!;
        copy.Mass = 5f;
        Step();

        Assert.Equal((2f, 2f), (original.Mass, BodyOf(original).Mass));
        Assert.Equal((5f, 5f), (copy.Mass, BodyOf(copy).Mass));
    }

    /// <summary>
    /// The second case asks for less than the smallest radius kept, so 0.001 becomes 0.01, and both
    /// the component and the capsule must tell the raised value.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.001f, 0.01f)]
    public void The_capsule_in_the_world_is_the_size_the_controller_tells(float asked, float kept)
    {
        var controller = Create("walker").AddComponent(new CharacterController { Radius = asked });
        Step();

        var capsule = Assert.IsType<ColliderGeometry.Capsule>(BodyOf(controller).Colliders.Single().Geometry);

        Assert.Equal(kept, controller.Radius);
        Assert.Equal(controller.Radius, capsule.Radius);
    }
}
