/*
 * Checks when OnTriggerAction reports bodies that enter and leave a trigger zone. The constructor
 * builds the zone with a relay that listens for the tag "Player" and writes its events into
 * reports; the tests move kinematic bodies in and out and compare the whole list, order included.
 * An entry locks the body against further entry reports, and the lock is lifted a short time after
 * it leaves, whereas exits are reported without regard to the lock. Time has to pass after each
 * move, because the physics notices it only while stepping.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game.Tests.Scripts;

public class OnTriggerActionTests : GameSceneTest
{
    /// <summary>
    /// The zone is a cube of side 2 around the origin, reaching 1 each way, so a body at x = 10 is
    /// well clear of it.
    /// </summary>
    private static readonly Vector3 Inside = Vector3.Zero;
    private static readonly Vector3 Outside = new(10, 0, 0);
    private readonly OnTriggerAction relay;
    private readonly List<string> reports = [];

    public OnTriggerActionTests()
    {
        var zone = Create("zone");
        zone.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        relay = zone.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        relay.OnEnterWithParams += body => reports.Add("enter " + body.Name);
        relay.OnExit += body => reports.Add("exit " + body.Name);
    }

    /// <summary>
    /// Kinematic, so the body stays where the test puts it. Extra spheres are shifted by 0.2 along
    /// z, so with two of them both lie inside the zone at Inside and both are out at Outside.
    /// </summary>
    private GameObject Body(string name, string tag, Vector3 at, int colliders = 1)
    {
        var body = Create(name);
        body.Tag = tag;
        body.Transform.Position = at;
        body.AddComponent(new Rigidbody { IsKinematic = true });
        for (var i = 0; i < colliders; i++)
            body.AddComponent(new SphereCollider { Radius = 0.3f, Center = new Vector3(0, 0, i * 0.2f) });
        return body;
    }

    private void Wait(double seconds) => StepSeconds(seconds);

    [Fact]
    public void A_body_back_within_the_unlock_time_is_not_reported_again_until_it_enters_after_the_unlock()
    {
        var player = Body("hedgehog", "Player", Outside);
        Wait(0.1);

        player.Transform.Position = Inside;
        Wait(0.1);
        player.Transform.Position = Outside;
        // 0.05 s outside is shorter than the unlock time, so the return is still locked.
        Wait(0.05);
        player.Transform.Position = Inside;
        // Long enough for the unlock to pass with the body inside: the unlock alone must not
        // produce a late entry report.
        Wait(0.3);
        Assert.Equal(["enter hedgehog", "exit hedgehog"], reports);

        // This exit is reported although the entry before it was not, so listeners can't count on
        // enter and exit coming in pairs.
        player.Transform.Position = Outside;
        Wait(0.3);
        player.Transform.Position = Inside;
        Wait(0.1);
        Assert.Equal(["enter hedgehog", "exit hedgehog", "exit hedgehog", "enter hedgehog"], reports);
    }

    [Fact]
    public void A_body_back_after_the_unlock_time_is_reported_again()
    {
        var player = Body("hedgehog", "Player", Outside);
        Wait(0.1);

        player.Transform.Position = Inside;
        Wait(0.1);
        player.Transform.Position = Outside;
        // 0.2 s outside outlasts the unlock time. With the 0.05 s of the test before, this
        // brackets it.
        Wait(0.2);
        player.Transform.Position = Inside;
        Wait(0.1);

        Assert.Equal(["enter hedgehog", "exit hedgehog", "enter hedgehog"], reports);
    }

    [Fact]
    public void An_object_with_two_colliders_is_reported_once_on_entry_and_once_per_collider_on_exit()
    {
        var player = Body("hedgehog", "Player", Outside, colliders: 2);
        Wait(0.1);

        player.Transform.Position = Inside;
        Wait(0.1);
        player.Transform.Position = Outside;
        Wait(0.1);

        // The second collider's entry meets the lock set by the first, but exits have no such
        // check and come once for each collider.
        Assert.Equal(["enter hedgehog", "exit hedgehog", "exit hedgehog"], reports);
    }

    [Fact]
    public void A_body_whose_tag_is_not_listed_is_never_reported()
    {
        var stranger = Body("cockroach", "Enemy", Outside);
        // One body has a different tag and the other has none set, so both ways of missing the
        // list are covered.
        var untagged = Body("stick", GameObject.Untagged, Outside);
        Wait(0.1);

        stranger.Transform.Position = Inside;
        untagged.Transform.Position = Inside;
        Wait(0.1);
        stranger.Transform.Position = Outside;
        untagged.Transform.Position = Outside;
        Wait(0.1);

        Assert.Empty(reports);
    }

    [Fact]
    public void Disabling_the_relay_with_the_player_inside_clears_the_locks_but_reports_nothing_until_it_enters_again()
    {
        var player = Body("hedgehog", "Player", Inside);
        Wait(0.1);

        relay.Enabled = false;
        Wait(0.1);
        relay.Enabled = true;
        Wait(0.3);
        // Switching the relay back on does not count as an entry for a body already inside.
        Assert.Equal(["enter hedgehog"], reports);

        player.Transform.Position = Outside;
        Wait(0.3);
        player.Transform.Position = Inside;
        Wait(0.1);
        Assert.Equal(["enter hedgehog", "exit hedgehog", "enter hedgehog"], reports);
    }

    [Fact]
    public void An_empty_tag_list_ignores_every_body()
    {
        // The body carries the tag the constructor had listed, so the empty list alone must keep
        // it out: empty means nobody, not everybody.
        relay.CompareTagNames = [];
        var player = Body("hedgehog", "Player", Outside);
        Wait(0.1);

        player.Transform.Position = Inside;
        Wait(0.1);

        Assert.Empty(reports);
    }
}
