/*
 * Checks how a trigger pair that keeps overlapping reports enter, stay and exit calls when its
 * listeners change midway. Zone builds a trigger box at the origin and Walker a character capsule
 * that overlaps it by default. Each test steps the scene until the pair stands, then adds,
 * destroys, deactivates or disables something and steps again. PhysicsProbe components record what
 * they hear as strings such as "stay walker", and the asserts read those records.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Physics;

/// <summary>Who hears a standing pair's stays is looked up once and kept; these pin down when it must be looked up again.</summary>
public class TriggerStayTests : SceneTest
{
    /// <summary>
    /// The box reaches from -1 to 1 on each axis, so a walker at x = 0 starts inside it.
    /// </summary>
    private GameObject Zone()
    {
        var zone = Create("zone");
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        return zone;
    }

    private GameObject Walker(float x = 0)
    {
        var walker = Create("walker");
        walker.Transform.Position = new Vector3(x, 0, 0);
        walker.AddComponent(new CharacterController { Radius = 0.2f, Height = 0.6f, Center = new Vector3(0, 0.3f, 0) });
        return walker;
    }

    /// <summary>Switches its object's collider off on the first stay it hears.</summary>
    private sealed class LeaveOnStay : Behaviour, ITriggerStay
    {
        /// <summary>
        /// Disabling the collider from inside the callback changes the pair while its stays are
        /// still being handed out.
        /// </summary>
        public void OnTriggerStay(Collider other) => GetComponent<BoxCollider>()!.Enabled = false;
    }

    [Fact]
    public void A_probe_added_to_a_staying_object_hears_the_stays_and_a_destroyed_one_hears_no_more()
    {
        var zone = Zone();
        var walker = Walker();
        var first = zone.AddComponent<PhysicsProbe>();
        Step(3);

        // The pair already stands here, so both new probes must join through a fresh lookup of
        // listeners. No enter is replayed for them, which is why the late probe counts zero
        // enters.
        var late = zone.AddComponent<PhysicsProbe>();
        var walkerProbe = walker.AddComponent<PhysicsProbe>();
        Step(6);
        Engine.DestroyImmediate(first);
        // The destroyed probe's list stays readable, so its count before and after the next steps
        // shows whether it was still called.
        var heard = first.Calls.Count;
        Step(6);

        Assert.Equal(heard, first.Calls.Count);
        Assert.True(late.Count("stay walker") >= 3);
        Assert.Equal(0, late.Count("enter walker"));
        Assert.True(walkerProbe.Count("stay zone") >= 3);
        Assert.Equal(late.Count("stay walker"), walkerProbe.Count("stay zone"));
    }

    [Fact]
    public void A_probe_added_to_the_mover_above_a_staying_sensor_hears_its_stays()
    {
        Zone();
        // the walker's own capsule stands clear of the zone; only its sensor reaches it
        var walker = Walker(3);
        // The sensor sphere reaches from x = 3 down to 0.5, past the box's face at 1, while the
        // capsule ends at 2.8.
        var sensor = Create("sensor", walker.Transform);
        sensor.AddComponent(new SphereCollider { Radius = 2.5f, IsTrigger = true });
        var sensorProbe = sensor.AddComponent<PhysicsProbe>();
        Step(3);

        var moverProbe = walker.AddComponent<PhysicsProbe>();
        // Stays heard before the mover's probe existed are subtracted, so both probes are compared
        // over the same six steps.
        var before = sensorProbe.Count("stay zone");
        Step(6);

        Assert.True(moverProbe.Count("stay zone") >= 3);
        Assert.Equal(sensorProbe.Count("stay zone") - before, moverProbe.Count("stay zone"));
    }

    [Fact]
    public void An_object_deactivated_while_staying_hears_nothing_and_on_return_enters_before_it_stays()
    {
        var zone = Zone();
        zone.AddComponent<PhysicsProbe>();
        var walker = Walker();
        var probe = walker.AddComponent<PhysicsProbe>();
        Step(3);

        walker.SetActive(false);
        // Whatever the deactivation itself recorded is dropped, so the next assert covers only the
        // steps spent inactive.
        probe.Calls.Clear();
        Step(3);
        Assert.Empty(probe.Calls);
        var added = walker.AddComponent<PhysicsProbe>();
        walker.SetActive(true);
        Step(6);

        foreach (var heard in new[] { probe, added })
        {
            Assert.Equal("enter zone", heard.Calls[0]);
            Assert.True(heard.Calls.Count >= 3);
            Assert.All(heard.Calls.Skip(1), c => Assert.Equal("stay zone", c));
        }
        // The zone's probe was never cleared, so it counts the first entry and the one after
        // reactivation.
        Assert.Equal(2, zone.GetComponent<PhysicsProbe>()!.Count("enter walker"));
    }

    [Fact]
    public void A_stay_that_switches_its_own_collider_off_ends_the_pair_without_an_error()
    {
        var zone = Zone();
        zone.AddComponent<LeaveOnStay>();
        var probe = Walker().AddComponent<PhysicsProbe>();

        Step(6);

        Assert.Empty(Errors);
        // Exactly one stay is allowed: the handler switches the collider off during it, and the
        // walker must still get its exit.
        Assert.Equal(["enter zone", "stay zone", "exit zone"], probe.Calls);
    }
}
