/*
 * Checks a sparrow that hops about until the player comes near, flies off and lands again. Two
 * animators are involved: path moves the bird through hop and flight, while body shows walking or
 * flying. The player entering the trigger sphere sets the flight going on path, and events in the
 * flight clip call back into NpcSparrow, which switches body and starts the wing sound. The
 * constructor builds the bird, and the tests place a hedgehog near or far and let frames run.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.NPC;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class NpcSparrowTests : GameSceneTest
{
    private static readonly Vector3 Away = new(20, 0, 0);
    private readonly NpcSparrow sparrow;
    private readonly Animator path;
    private readonly Animator body;
    private readonly AudioSource wings;

    public NpcSparrowTests()
    {
        var bird = Create("sparrow");
        bird.AddComponent(new SphereCollider { Radius = 1.5f, IsTrigger = true });
        path = bird.AddComponent(new Animator { Controller = PathController() });
        // 44100 samples at 22050 a second make two seconds of sound, as long as the flight clip.
        wings = bird.AddComponent(new AudioSource { Clip = new AudioClip("flaps", new float[44100], 22050) });
        var bodyObject = Create("body", bird.Transform);
        body = bodyObject.AddComponent(new Animator { Controller = BodyController() });
        // Only animatorBody is handed over; the sparrow has to find path and wings on its own
        // object, so it is added after them.
        sparrow = bird.AddComponent(new NpcSparrow { animatorBody = body });
    }

    // a hop about the spot, and a flight of two seconds that leaves the ground early and lands late
    private static AnimatorController PathController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Path");
        var hop = layer.AddState(NpcSparrow.MoveState, new ProceduralClip(1f, true, (_, _) => { }));
        hop.SpeedParameter = NpcSparrow.SpeedParameter;
        var flight = layer.AddState("SparrowFlight", new ProceduralClip(2f, false, (_, _) => { }));
        // The events are bound by method name, so nameof keeps them in step if the methods are
        // renamed.
        flight.AddEvent(0.05f, nameof(NpcSparrow.OnStartFly)).AddEvent(0.95f, nameof(NpcSparrow.OnEndFly));
        hop.AddTransition(flight).WhenTrigger(NpcSparrow.FlyTrigger);
        flight.AddTransition(hop).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// There are no transitions here, so the body changes only when the sparrow plays a state on it
    /// directly.
    /// </summary>
    private static AnimatorController BodyController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Body");
        layer.AddState("Idle");
        layer.AddState(NpcSparrow.WalkState);
        layer.AddState(NpcSparrow.FlyState);
        return controller;
    }

    private GameObject Hedgehog(Vector3 at, string tag = "Player")
    {
        var hedgehog = Create("hedgehog");
        hedgehog.Tag = tag;
        hedgehog.Transform.Position = at;
        // The sparrow has no Rigidbody, so the visitor brings the one that the trigger contact
        // needs; being kinematic, it stays where the test puts it.
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.2f });
        return hedgehog;
    }

    [Fact]
    public void It_starts_hopping_at_its_own_pace_from_its_own_point_of_the_cycle()
    {
        Step(2);

        Assert.True(path.IsInState(NpcSparrow.MoveState));
        Assert.InRange(path.GetFloat(NpcSparrow.SpeedParameter), 0.2f, 0.5f);
        Assert.True(body.IsInState(NpcSparrow.WalkState));
        Assert.Same(path, sparrow.animator);
        Assert.Same(wings, sparrow.audioSource);
    }

    [Fact]
    public void The_hedgehog_coming_near_sets_off_the_flight_whose_events_flap_the_wings_and_land_it_again()
    {
        var hedgehog = Hedgehog(Away);
        // At 20 units the hedgehog is far outside the reach of 1.5 + 0.2 = 1.7 units, so the wings
        // must be silent.
        Step(2);
        Assert.False(wings.IsPlaying);

        // One unit away is inside that reach, and the contact is found in the frames that follow.
        hedgehog.Transform.Position = new Vector3(1, 0, 0);
        StepSeconds(0.3);
        Assert.True(path.IsInState("SparrowFlight"));
        Assert.True(wings.IsPlaying);
        Assert.True(body.IsInState(NpcSparrow.FlyState));

        Until(() => body.IsInState(NpcSparrow.WalkState), 3, "the sparrow landing");
        // The landing event comes before the flight clip ends, so path needs a little longer than
        // body to return to hopping.
        StepSeconds(0.3);
        Assert.True(path.IsInState(NpcSparrow.MoveState));
    }

    [Fact]
    public void Other_bodies_do_not_scare_it()
    {
        Hedgehog(new Vector3(1, 0, 0), "Enemy");
        StepSeconds(1);

        Assert.True(path.IsInState(NpcSparrow.MoveState));
        // A trigger that was set but not yet used would leave the state unchanged, so it is
        // checked separately.
        Assert.False(path.IsTriggerSet(NpcSparrow.FlyTrigger));
        Assert.True(body.IsInState(NpcSparrow.WalkState));
    }
}
