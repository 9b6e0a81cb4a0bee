/*
 * Drives the hedgehog's animator by its parameters alone and measures how the model is posed.
 * Layer 0 holds the gaits, the jump and death, and layer 1 the short actions played over them;
 * Base and Action name the state each is in. The tests set speeds, flags or triggers, let frames
 * pass, then check the state or the movement, with Swing for the legs and Middle for the body. No
 * movement component is added, so the parameters stay as the test left them.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Animation;
using Prickle.Engine.Rendering;
using Prickle.Testing;
using static Prickle.Content.Meadow.HedgehogAnimation;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The hedgehog's controller on its own model, driven by the parameters its components write.</summary>
public sealed class HedgehogAnimationTests : SceneTest
{
    private readonly Animator _animator;
    private readonly HedgehogModel _model;

    public HedgehogAnimationTests()
    {
        var hedgehog = Create("Hedgehog");
        _model = HedgehogBuilder.BuildModel(hedgehog.Transform, new Material("plain"));
        _animator = Attach(hedgehog, _model);
        Step();
    }

    private string Base => _animator.CurrentStateName(0)!;

    private string Action => _animator.CurrentStateName(1)!;

    /// <summary>
    /// Degrees about the X axis, 0 at rest; a positive swing takes the foot backwards, a negative
    /// one forwards.
    /// </summary>
    private float Swing(int leg) => Signed(_model.Legs[leg].LocalEulerAngles.X);

    /// <summary>
    /// Brings angles given as 0 to 360 to either side of zero, so that a small swing the other way
    /// stays small: 350 becomes -10, and 10 stays 10.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>Where the body's middle is, in the model's space.</summary>
    private Vector3 Middle => Vector3.Transform(HedgehogGaits.BodyMiddle, _model.Body.LocalRotation) + _model.Body.LocalPosition;

    /// <summary>
    /// Only exact zeros in both clear isMoving, so a creep of 0.05 still counts as moving and the
    /// controller itself must decide to idle.
    /// </summary>
    private void Walking(float y, float x = 0f)
    {
        _animator.SetFloat("y", y);
        _animator.SetFloat("x", x);
        _animator.SetBool("isMoving", y != 0f || x != 0f);
    }

    /// <summary>
    /// Forward speed, turn and the state expected. The cases with 0.05 show that a slight creep
    /// neither starts the walk nor stops a turn on the spot, and { 3, 1 } that walking forward goes
    /// before turning.
    /// </summary>
    public static TheoryData<float, float, string> Gaits => new()
    {
        { 0f, 0f, States.Idle },
        { 0.05f, 0f, States.Idle },
        { 3f, 0f, States.Walk },
        { 3f, 1f, States.Walk },
        { -1.5f, 0f, States.WalkBack },
        { 0f, 1f, States.TurnRight },
        { 0f, -1f, States.TurnLeft },
        { 0.05f, -1f, States.TurnLeft },
    };

    [Theory]
    [MemberData(nameof(Gaits))]
    public void The_gait_follows_the_forward_speed_and_the_turn(float y, float x, string state)
    {
        Walking(y, x);
        StepSeconds(0.3);
        Assert.Equal(state, Base);
    }

    [Fact]
    public void Walking_swings_the_legs_in_diagonal_pairs_and_faster_with_the_speed()
    {
        // Counts how often leg 0 passes through its middle in 60 frames, once the gait has settled
        // for 0.3 seconds. A full stride passes it twice.
        int Crossings(float y)
        {
            Walking(y);
            StepSeconds(0.3);
            var crossings = 0;
            var last = Swing(0);
            for (var i = 0; i < 60; i++)
            {
                Step();
                // Legs 0 and 3 go together, as do 1 and 2, and the pairs mirror each other; half a
                // degree of difference is allowed, in each frame.
                Assert.Equal(Swing(0), Swing(3), 0.5f);
                Assert.Equal(Swing(1), Swing(2), 0.5f);
                Assert.Equal(-Swing(0), Swing(1), 0.5f);
                if (MathF.Sign(Swing(0)) != MathF.Sign(last)) crossings++;
                last = Swing(0);
            }
            return crossings;
        }

        var slow = Crossings(1f);
        var fast = Crossings(4f);
        Assert.True(slow >= 1, "the legs do not swing at a walk");
        // Four times the speed is asked for only three times the crossings, as a swing cut off at
        // either end of the count is lost.
        Assert.True(fast >= 3 * slow, $"the legs cross {fast} times in a second at 4 units a second, not much more than {slow} at 1");

        Walking(0f);
        StepSeconds(0.6);
        Assert.Equal(States.Idle, Base);
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(Swing(i), -0.5f, 0.5f));
    }

    [Fact]
    public void At_rest_it_breathes_and_its_body_keeps_its_place()
    {
        var heights = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            Step();
            heights.Add(_model.Body.LocalScale.Y);
            // Middle leaves the body's scale out, so the swelling of a breath does not count as
            // straying.
            Assert.True(Vector3.Distance(Middle, HedgehogGaits.BodyMiddle) < 0.005f, $"the body's middle strays to {Middle}");
        }
        Assert.InRange(heights.Max() - heights.Min(), 0.03f, 0.08f);
        Assert.All(Enumerable.Range(0, 4), i => Assert.InRange(Swing(i), -0.5f, 0.5f));
    }

    [Fact]
    public void It_tucks_its_legs_while_the_jump_rises_and_lands_back_in_its_gait()
    {
        Walking(3f);
        StepSeconds(0.3);
        _animator.SetBool("isJump", true);
        StepSeconds(0.4);
        Assert.Equal(States.Jump, Base);
        // Front and back legs fold towards each other, hence the opposite signs in these two
        // checks.
        Assert.True(Swing(0) > 40f && Swing(1) > 40f, "the front legs are not tucked back under the belly");
        Assert.True(Swing(2) < -40f && Swing(3) < -40f, "the back legs are not tucked forward under the belly");

        _animator.SetBool("isJump", false);
        StepSeconds(0.3);
        Assert.Equal(States.Walk, Base);
    }

    [Fact]
    public void Dead_it_lies_on_its_back_with_its_legs_up_whatever_it_was_doing_and_gets_up_on_revival()
    {
        Walking(4f);
        _animator.SetBool("isJump", true);
        StepSeconds(0.2);
        _animator.SetBool("isDead", true);
        // The speeds and the jump are cleared once it is dead, so that on revival nothing but Idle
        // is left for it to return to.
        Walking(0f);
        _animator.SetBool("isJump", false);
        StepSeconds(1.5);

        Assert.Equal(States.Dead, Base);
        var up = Vector3.Transform(Vector3.UnitY, _model.Root.Transform.LocalRotation);
        // At -1 it would lie exactly upside down; -0.95 allows a lean of about 18 degrees.
        Assert.True(up.Y < -0.95f, $"the hedgehog's up points {up}, not down");
        var model = _model.Root.Transform;
        // Death turns the whole model and not just the body within it, so the middle is taken
        // through the root's transform here, which Middle does not include.
        var middle = Vector3.Transform(HedgehogGaits.BodyMiddle, model.LocalRotation) + model.LocalPosition;
        Assert.InRange(middle.Y, 0.16f, 0.3f);
        foreach (var leg in _model.Legs)
            Assert.True(leg.GetComponent<MeshRenderer>()!.WorldBounds.Center.Y > middle.Y, "a leg hangs below the upturned body");

        _animator.SetBool("isDead", false);
        StepSeconds(0.8);
        Assert.Equal(States.Idle, Base);
        Assert.True(Vector3.Transform(Vector3.UnitY, model.LocalRotation).Y > 0.99f);
        // The root has to come back to its place as well, or the model would stand beside the
        // object that carries it.
        Assert.True(model.LocalPosition.Length() < 0.005f);
    }

    /// <summary>
    /// The trigger, the state it leads to and the action's length in seconds.
    /// </summary>
    public static TheoryData<string, string, float> Actions => new()
    {
        { "Attack", States.Bite, 0.4f },
        { "Dirty", States.Dig, 0.9f },
        { "damageLeft", States.HurtLeft, 0.35f },
        { "damageRight", States.HurtRight, 0.35f },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_trigger_plays_its_action_once_over_the_gait_and_returns(string trigger, string state, float seconds)
    {
        Walking(3f);
        StepSeconds(0.3);
        _animator.SetTrigger(trigger);
        Step();
        Assert.Equal(state, Action);
        // Entering the action uses the trigger up; left set, it would start the action once more.
        Assert.False(_animator.IsTriggerSet(trigger));
        Assert.Equal(States.Walk, Base);

        // For the 0.4 second bite this looks after 0.36 seconds, when it must still be playing,
        // and again 0.24 later, when it must be over; 0.2 of that is left for blending out.
        StepSeconds(seconds * 0.9);
        Assert.Equal(state, Action);
        StepSeconds(seconds * 0.1 + 0.2);
        Assert.Equal(States.None, Action);
        Assert.Equal(States.Walk, Base);
    }

    [Fact]
    public void The_bite_lunges_forward_the_dig_puts_the_nose_down_and_a_hit_jolts_to_its_side()
    {
        // Returns the reading furthest from zero with its sign kept, so the direction can be
        // checked too: 0.02, -0.07, -0.03 gives -0.07. The 60 frames outlast the longest action,
        // 0.9 seconds, so the next one starts from rest.
        float Peak(string trigger, Func<float> measure)
        {
            _animator.SetTrigger(trigger);
            var peak = 0f;
            for (var i = 0; i < 60; i++)
            {
                Step();
                var m = measure();
                if (MathF.Abs(m) > MathF.Abs(peak)) peak = m;
            }
            return peak;
        }

        // A point at the front of the body, followed through the body's pose. NoseHeight is its
        // change in height: 0 at rest, negative when the nose dips.
        var nose = new Vector3(0, HedgehogGaits.BodyMiddle.Y - 0.02f, 0.29f);
        float NoseHeight() => (Vector3.Transform(nose, _model.Body.LocalRotation) + _model.Body.LocalPosition).Y - nose.Y;

        Assert.InRange(Peak("Attack", () => Middle.Z), 0.05f, 0.12f);
        Assert.InRange(Peak("Dirty", NoseHeight), -0.12f, -0.05f);
        // A hit on the right moves the body towards positive X and one on the left towards
        // negative X, by the same range.
        Assert.InRange(Peak("damageRight", () => Middle.X), 0.02f, 0.08f);
        Assert.InRange(Peak("damageLeft", () => Middle.X), -0.08f, -0.02f);
    }

    [Fact]
    public void A_second_bite_before_the_first_is_over_starts_the_lunge_again()
    {
        _animator.SetTrigger("Attack");
        StepSeconds(0.3);
        _animator.SetTrigger("Attack");
        Step();
        Assert.Equal(States.Bite, Action);
        // By now 0.3 of the first bite's 0.4 seconds have gone, so a bite that had merely
        // continued would read about 0.75 or more.
        Assert.True(_animator.NormalizedTime(1) < 0.1f, $"the bite is {_animator.NormalizedTime(1):0.00} through, not started again");
    }
}
