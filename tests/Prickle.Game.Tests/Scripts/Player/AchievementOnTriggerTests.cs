/*
 * Checks when AchievementOnTrigger unlocks its achievement as bodies pass through its zone. The
 * constructor tags the services object and places a trigger for the grave achievement; Visit then
 * takes a body in and out, and Unlocks shows what reached the scripted client. The latch
 * isColliding may close only when an unlock has been sent, so that an unsuitable body, an unloaded
 * list or a finished achievement does not use up the chance.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class AchievementOnTriggerTests : ServicesTest
{
    private static readonly Vector3 Outside = new(10, 0, 0);
    private readonly AchievementOnTrigger trigger;

    public AchievementOnTriggerTests()
    {
        Services.GameObject.Tag = GooglePlayServices.GooglePlayServicesTag;
        var place = Create("grave");
        place.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        // The trigger takes the name of the GPGSIds member, not the id behind it; nameof makes a
        // rename of that member show up when compiling.
        trigger = place.AddComponent(new AchievementOnTrigger { nameAchievement = nameof(GPGSIds.achievement_you_found_the_grave) });
    }

    private GameObject Body(string name, string tag, bool isTrigger = false)
    {
        var body = Create(name);
        body.Tag = tag;
        // Bodies start outside, so the first Visit is a real entry.
        body.Transform.Position = Outside;
        body.AddComponent(new Rigidbody { IsKinematic = true });
        body.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = isTrigger });
        return body;
    }

    /// <summary>
    /// The waits let the physics see both the arrival and the departure; without the second, a
    /// following Visit would not be a new entry.
    /// </summary>
    private void Visit(GameObject body)
    {
        body.Transform.Position = Vector3.Zero;
        StepSeconds(0.1);
        body.Transform.Position = Outside;
        StepSeconds(0.1);
    }

    /// <summary>
    /// Filters the calls afresh on each read, so sign-in and loading do not disturb the
    /// comparisons.
    /// </summary>
    private List<string> Unlocks => [.. Client.Calls.Where(c => c.StartsWith("unlock", StringComparison.Ordinal))];

    [Fact]
    public void The_player_arriving_before_the_list_has_loaded_leaves_the_latch_open_for_a_later_visit()
    {
        // Holds back the client's answers, so the first visit happens with no achievement list.
        Client.AnswerAtOnce = false;
        var player = Body("hedgehog", "Player");
        Step();
        Visit(player);
        Assert.Empty(Unlocks);
        Assert.False(trigger.isColliding);

        // Sign-in is answered before the load, the order in which the service goes through them.
        Client.CompleteSignIn(SignInStatus.Success);
        Client.CompleteLoad(List((Grave, false)));
        Visit(player);
        Assert.Equal([$"unlock {Grave}"], Unlocks);
        Assert.True(trigger.isColliding);
    }

    [Fact]
    public void It_fires_once_however_often_the_player_comes_back()
    {
        Client.Achievements = List((Grave, false));
        var player = Body("hedgehog", "Player");
        Step();
        Visit(player);
        Visit(player);
        Assert.Equal([$"unlock {Grave}"], Unlocks);
    }

    [Fact]
    public void A_cockroach_or_a_sensor_arriving_first_does_not_use_up_the_player_s_chance()
    {
        Client.Achievements = List((Grave, false));
        var cockroach = Body("cockroach", "Enemy");
        // The sensor has the right tag, so its trigger collider is the one thing that rules it
        // out.
        var sensor = Body("feet", "Player", isTrigger: true);
        var player = Body("hedgehog", "Player");
        Step();
        Visit(cockroach);
        Visit(sensor);
        Assert.False(trigger.isColliding);

        Visit(player);
        Assert.Equal([$"unlock {Grave}"], Unlocks);
    }

    [Fact]
    public void An_achievement_already_complete_sends_nothing_and_keeps_the_latch_open()
    {
        // The second value marks the achievement as already complete.
        Client.Achievements = List((Grave, true));
        var player = Body("hedgehog", "Player");
        Step();
        Visit(player);
        Assert.Empty(Unlocks);
        Assert.False(trigger.isColliding);
    }

    [Fact]
    public void A_throwing_client_is_logged_as_google_services()
    {
        Client.Achievements = List((Grave, false));
        var player = Body("hedgehog", "Player");
        Step();
        // Switched on after the first step, so that start-up goes through and the visit is what
        // fails.
        Client.Throws = true;
        Visit(player);
        Assert.StartsWith(GooglePlayServices.GoogleServicesError, Assert.Single(Errors));
    }
}
