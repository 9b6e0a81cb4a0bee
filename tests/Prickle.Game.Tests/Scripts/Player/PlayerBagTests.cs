/*
 * Checks how the hedgehog's bag takes, carries and throws objects. The constructor builds a bag
 * object with two slot children and adds a PlayerBag pointing at it. Tests fill the bag by calling
 * TakeObject or by pressing the take button near an object, then read bag.units, which runs from
 * oldest to newest. Colliders are off while an object is carried and return a short while after a
 * throw, so several tests let time pass before checking them.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerBagTests : HedgehogTest
{
    /// <summary>
    /// At the height of the take sphere's offset and 0.8 in front, which is a spot the take button
    /// reaches.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 0.25f, 0.8f);
    private readonly GameObject[] slots = new GameObject[2];
    private readonly PlayerBag bag;

    public PlayerBagTests()
    {
        Player.Transform.Position = new Vector3(0, 0.01f, 0);
        var bagObject = Create("bag", Player.Transform);
        // The slots sit at heights 0.4 and 0.5, so a carried object's position tells which one it
        // is in.
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = Create($"slot {i + 1}", bagObject.Transform);
            slots[i].Transform.LocalPosition = new Vector3(0, 0.4f + 0.1f * i, -0.1f);
        }
        // No capacity is given here; the bag gets its 2 from the slots under bagObject. Removing
        // the ground layer from the mask keeps the floor from being found as something to take.
        bag = Player.AddComponent(new PlayerBag
        {
            bag = bagObject,
            takableMask = AllButPlayer & ~PhysicsLayers.Mask(GroundLayer),
            offsetTakableSphere = new Vector3(0, 0.25f, 0),
        });
        Step();
    }

    /// <summary>
    /// The TakableObject component decides whether the take button accepts the box.
    /// </summary>
    private GameObject Stick(string name, Vector3 at, bool takable = true)
    {
        var stick = Box(name, at);
        stick.AddComponent(new Rigidbody());
        if (takable) stick.AddComponent(new TakableObject());
        return stick;
    }

    private static bool CollidersEnabled(GameObject obj) => obj.GetComponent<BoxCollider>()!.Enabled;

    [Fact]
    public void The_capacity_is_the_number_of_slots()
    {
        Assert.Equal(2u, bag.maxUnitsCount);
        Assert.True(bag.IsBagEmpty());
    }

    [Fact]
    public void Taking_into_a_full_bag_with_the_button_throws_the_oldest_and_throwing_throws_the_newest()
    {
        var a = Stick("A", new Vector3(5, 0.1f, 5));
        var b = Stick("B", new Vector3(-5, 0.1f, 5));
        // A and B are handed over directly from places out of reach, so the button press below can
        // find C alone. The second argument lets a full bag throw its oldest object to make room.
        bag.TakeObject(a, true);
        bag.TakeObject(b, true);
        Assert.True(bag.IsBagFull());

        var c = Stick("C", Ahead);
        Step();
        Tap(InputNames.OnScreen.Take);

        // A was the oldest and is gone; C is appended at the end.
        Assert.Equal([b, c], bag.units);
        Assert.False(CollidersEnabled(c));
        Assert.True(Log.Contains(LogLevel.Info, "C"));
        Step();
        Assert.Equal(slots[1].Transform.Position, c.Transform.Position);
        // B has moved down from the second slot to the first, so slots follow the order in units
        // and are not fixed to an object.
        Assert.Equal(slots[0].Transform.Position, b.Transform.Position);

        Tap(InputNames.OnScreen.Throw);
        Assert.Equal([b], bag.units);
        // Colliders come back about a tenth of a second after a throw, so 0.2 s covers both A and
        // C.
        StepSeconds(0.2);
        Assert.True(CollidersEnabled(a) && CollidersEnabled(c));
        Assert.NotEqual(slots[1].Transform.Position, c.Transform.Position);
    }

    [Fact]
    public void A_throw_goes_forward_and_up_at_the_throw_force()
    {
        var stick = Stick("stick", new Vector3(5, 0.1f, 5));
        bag.TakeObject(stick, true);
        StepSeconds(1);

        bag.ThrowLastObject();

        // Read before another frame runs, so gravity has not yet taken anything from the upward 5.
        var velocity = stick.GetComponent<Rigidbody>()!.Velocity;
        Assert.Equal(5f, velocity.Z, 3);
        Assert.Equal(5f, velocity.Y, 3);
        Assert.Equal(0f, velocity.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Food_offered_without_replacement_goes_in_only_when_there_is_room(bool full, bool taken)
    {
        if (full)
        {
            bag.TakeObject(Stick("A", new Vector3(5, 0.1f, 5)), true);
            bag.TakeObject(Stick("B", new Vector3(-5, 0.1f, 5)), true);
        }
        // A copy is needed, since the comparison below must see the bag as it was before the
        // offer.
        var before = bag.units.ToList();
        var mushroom = Box("mushroom", new Vector3(3, 0.1f, 0), trigger: true, tag: "Mushroom");

        bag.TakeObject(mushroom, false);

        Assert.Equal(taken, bag.units.Contains(mushroom));
        Assert.Equal(before, bag.units.Take(before.Count));
        // A refused object must keep its shape; switching it off before checking for room would
        // leave food in the world that nothing can touch.
        Assert.Equal(!taken, CollidersEnabled(mushroom));
    }

    [Fact]
    public void Nothing_in_reach_or_nothing_takable_is_not_taken()
    {
        // Far lies 2 beyond the reachable spot. The stone is in reach but not takable, so its name
        // is logged and the bag stays empty; throwing from the empty bag then changes nothing.
        Stick("far", Ahead + new Vector3(0, 0, 2));
        Stick("stone", Ahead, takable: false);
        Step();
        Tap(InputNames.OnScreen.Take);
        Tap(InputNames.OnScreen.Throw);
        Assert.True(bag.IsBagEmpty());
        Assert.True(Log.Contains(LogLevel.Info, "stone"));
    }

    [Fact]
    public void A_thrown_object_with_only_trigger_shapes_gains_a_box_of_its_looks_after_a_tenth_of_a_second()
    {
        var mushroom = Box("mushroom", new Vector3(3, 0.1f, 0), trigger: true);
        var cap = Create("cap", mushroom.Transform);
        cap.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        cap.Transform.LocalScale = new Vector3(2);
        // These corners span 0.1 along each axis. The cap's scale of 2 makes that 0.2, and its
        // centre (0, 0.05, 0) becomes 0.05 * 2 + 0.1 = 0.2 high in the mushroom's space, which are
        // the size and centre expected below.
        Vector3[] corners = [new(-0.05f, 0, -0.05f), new(0.05f, 0.1f, 0.05f), new(0, 0, 0.05f)];
        var mesh = new Mesh("cap", corners, new Vector3[3], new Vector2[3], new Color32[3], [0, 1, 2]);
        cap.AddComponent(new MeshRenderer { Mesh = mesh });
        bag.TakeObject(mushroom, true);
        Step();

        bag.ThrowLastObject();
        Assert.NotNull(mushroom.GetComponent<Rigidbody>());
        // Checked on both sides of the tenth of a second: at 0.05 s the collider is still off, at
        // 0.15 s it is on.
        StepSeconds(0.05);
        Assert.False(CollidersEnabled(mushroom));
        StepSeconds(0.1);

        var colliders = new List<Collider>();
        mushroom.GetComponents(colliders);
        // The trigger it had is kept and switched on again, and one solid box is added so that the
        // mushroom can rest on something.
        Assert.Equal(2, colliders.Count);
        Assert.All(colliders, c => Assert.True(c.Enabled));
        var box = Assert.IsType<BoxCollider>(colliders.Single(c => !c.IsTrigger));
        Assert.True(Vector3.Distance(new Vector3(0.2f), box.Size) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0, 0.2f, 0), box.Center) < 1e-5f);
    }

    [Fact]
    public void A_thrown_object_with_a_solid_shape_gets_no_box()
    {
        var stick = Stick("stick", new Vector3(5, 0.1f, 5));
        bag.TakeObject(stick, true);
        bag.ThrowLastObject();
        StepSeconds(0.2);
        var colliders = new List<Collider>();
        stick.GetComponents(colliders);
        Assert.Single(colliders);
    }

    [Fact]
    public void Deactivating_the_hedgehog_mid_throw_lets_the_object_land_with_its_shapes()
    {
        var stick = Stick("stick", new Vector3(5, 0.1f, 5));
        bag.TakeObject(stick, true);
        bag.ThrowLastObject();

        Player.SetActive(false);

        // No frame runs in between: the deactivation itself must finish the pending throw, or the
        // stick would stay without a collider.
        Assert.True(CollidersEnabled(stick));
    }

    [Fact]
    public void An_object_destroyed_while_carried_gives_its_slot_back()
    {
        var a = Stick("A", new Vector3(5, 0.1f, 5));
        var b = Stick("B", new Vector3(-5, 0.1f, 5));
        bag.TakeObject(a, true);
        bag.TakeObject(b, true);
        Engine.Destroy(a);
        Step();

        var c = Stick("C", new Vector3(-5, 0.1f, -5));
        // B survives because the destroyed A no longer fills a slot. If it still did, the bag
        // would count as full and try to throw A, and the error check below guards against a
        // failure there.
        bag.TakeObject(c, true);

        Assert.Equal([b, c], bag.units);
        Assert.Empty(Errors);
    }
}
