/*
 * Tests how an animator plays a controller's states on a small scene: a sparrow body with one
 * bound leg. The constructor builds the scene and a controller with a looping Walk, a one-second
 * Fly and a clipless Dead, joined by a trigger, an exit time and an any-state condition. Each test
 * sets parameters or triggers, steps frames, then reads the current state name and the leg's local
 * pose. The test framework makes a new instance per test, so parameters and pose do not carry
 * over.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Animation;

public sealed class AnimatorStateTests : SceneTest
{
    /// <summary>
    /// Receives the clip events. They are found by method name, so these names must match the
    /// strings given to AddEvent on the Fly state.
    /// </summary>
    private sealed class Wings : Behaviour
    {
        // room for every call a test makes: growing the list mid-measurement would be the test's own allocation
        public List<string> Calls { get; } = new(capacity: 256);

        public void OnStartFly() => Calls.Add("start");

        public void OnEndFly() => Calls.Add("end");
    }

    private readonly Animator _animator;
    private readonly Transform _leg;
    private readonly AnimatorState _walk;
    private readonly AnimatorState _fly;
    private readonly AnimatorState _dead;

    public AnimatorStateTests()
    {
        var body = Create("sparrow");
        _leg = Create("leg", body.Transform).Transform;
        // The rest height is 1, not 0, so a test can tell a clip's offset added to the rest pose
        // from one that replaces it: a lift of 0.5 must read 1.5.
        _leg.LocalPosition = new Vector3(0, 1, 0);
        _animator = body.AddComponent(new Animator());
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // the walk swings the leg by 10° at "speed" 1; the flight lifts it by a unit over its second
        _walk = layer.AddState("Walk", new ProceduralClip(1f, true, (pose, s) => pose.Rotate("leg", 10f * s.Animator.GetFloat("speed"), 0, 0)));
        _fly = layer.AddState("Fly", new ProceduralClip(1f, false, (pose, s) => pose.Move("leg", new Vector3(0, s.NormalizedTime, 0))));
        _dead = layer.AddState("Dead");
        // This is the walk's first transition, and the crossfade test reaches it as
        // Transitions[0]. Adding another before it would make that test change the wrong one.
        _walk.AddTransition(_fly).WhenTrigger("fly").Over(0f);
        _fly.AddTransition(_walk).AfterExitTime(1f).Over(0f);
        _fly.AddEvent(0f, "OnStartFly").AddEvent(1f, "OnEndFly");
        // Nothing resets "isDead" once it is set, so the condition goes on being true while Dead
        // is already the current state.
        layer.AddAnyStateTransition(_dead).WhenTrue("isDead").Over(0f);
        _animator.Controller = controller;
        _animator.Bind("leg", _leg);
    }

    [Fact]
    public void The_first_state_plays_its_clip_on_the_bound_part_from_its_rest_pose()
    {
        _animator.SetFloat("speed", 1f);
        Step(1);

        Assert.Equal("Walk", _animator.CurrentStateName());
        Assert.Equal(10f, Angle(_leg.LocalRotation), 2);
        // The walk writes only a rotation, so the leg must keep its rest position.
        Assert.Equal(new Vector3(0, 1, 0), _leg.LocalPosition);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_consumed()
    {
        Step(1);
        _animator.SetTrigger("fly");
        Step(1);

        Assert.True(_animator.IsInState("Fly"));
        Assert.False(_animator.IsTriggerSet("fly"));
    }

    /// <summary>
    /// The event at 0 must fire once although two frames run. The next 1.1 s carry the one-second
    /// flight past its end, where the event at 1 and the exit time both fall due; neither may
    /// swallow the other.
    /// </summary>
    [Fact]
    public void Events_call_methods_by_name_at_their_times_and_the_exit_time_returns_to_the_walk()
    {
        var wings = _animator.GameObject.AddComponent(new Wings());
        Step(1);
        _animator.SetTrigger("fly");
        Step(2);
        Assert.Equal(["start"], wings.Calls);

        StepSeconds(1.1f);

        Assert.Equal(["start", "end"], wings.Calls);
        Assert.Equal("Walk", _animator.CurrentStateName());
    }

    /// <summary>
    /// No Wings is added here, so OnStartFly has no receiver when the flight starts, which gives
    /// the one expected error. Dead has no clip, so the leg must be back at its rest height instead
    /// of staying where the flight lifted it.
    /// </summary>
    [Fact]
    public void An_any_state_transition_wins_from_every_state_and_a_missing_event_method_is_logged_once()
    {
        Step(1);
        _animator.SetTrigger("fly");
        Step(1);
        _animator.SetBool("isDead", true);
        Step(3);

        Assert.Equal("Dead", _animator.CurrentStateName());
        Assert.Equal(new Vector3(0, 1, 0), _leg.LocalPosition);
        Assert.Single(Errors, e => e.Contains("OnStartFly"));
    }

    [Fact]
    public void Play_switches_at_once_at_the_given_time_and_an_unknown_state_warns()
    {
        // One frame of 1/60 s follows the jump to half the flight, so the leg stands at about 1 +
        // 0.5 + 0.017 = 1.517.
        _animator.Play("Fly", normalizedTime: 0.5f);
        Step(1);
        Assert.Equal("Fly", _animator.CurrentStateName());
        Assert.InRange(_leg.LocalPosition.Y, 1.5f, 1.55f);

        _animator.Play("Swim");
        Assert.Contains(Log.Lines(LogLevel.Warning), w => w.Contains("Swim"));
    }

    [Fact]
    public void A_crossfade_blends_the_two_states_by_their_weights()
    {
        // Stretches the instant transition to half a second. After 0.25 s both states weigh about
        // half: the walk gives 10° × 0.5 = 5°, and the flight, a quarter through, lifts by 0.25 ×
        // 0.5 = 0.125 to about 1.125.
        _walk.Transitions[0].Over(0.5f);
        _animator.SetFloat("speed", 1f);
        Step(1);
        _animator.SetTrigger("fly");
        StepSeconds(0.25f);

        var angle = Angle(_leg.LocalRotation);
        Assert.InRange(angle, 4f, 6f);
        Assert.InRange(_leg.LocalPosition.Y, 1.05f, 1.2f);
    }

    [Fact]
    public void The_speed_parameter_sets_the_pace_and_an_unseen_animator_keeps_time_but_poses_nothing()
    {
        // Pace 2 for half a second covers one whole turn of the one-second clip, so the normalized
        // time is about 1.
        _walk.SpeedParameter = "pace";
        _animator.SetFloat("pace", 2f);
        StepSeconds(0.5f);
        Assert.InRange(_animator.NormalizedTime(), 0.95f, 1.05f);

        _animator.SetFloat("speed", 1f);
        Step(1);
        // Speed 3 would turn the leg by 30° if it were still posed; it must stay at the 10° of the
        // last visible frame.
        _animator.IsVisible = () => false;
        _animator.SetFloat("speed", 3f);
        Step(2);
        Assert.Equal(10f, Angle(_leg.LocalRotation), 2);
    }

    [Fact]
    public void A_playing_animator_allocates_nothing_per_frame_through_its_transitions()
    {
        // Gives the events a receiver; without one the missing method would be logged, and the
        // logging would count in the measurement.
        _animator.GameObject.AddComponent(new Wings());
        _animator.SetFloat("speed", 1f);
        Step(5);

        // Sixty rounds of three frames are about 3 s, enough for the one-second flight to start
        // and return to the walk more than once, so transitions and events are measured as well as
        // plain playing.
        Assert.Equal(0, Allocations.Of(() =>
        {
            _animator.SetTrigger("fly");
            Step(3);
        }, times: 60));
    }

    /// <summary>
    /// The angle of a rotation in degrees, from W = cos(angle / 2): W = 0.9962 gives 10°. Abs
    /// treats q and -q as the same rotation, and the clamp keeps a W rounded just over 1 from
    /// making Acos return NaN. The sign of the turn is lost.
    /// </summary>
    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
}
