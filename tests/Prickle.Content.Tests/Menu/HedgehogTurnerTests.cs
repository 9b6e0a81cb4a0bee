/*
 * Turns the menu's display hedgehog through scripted pointer and axis input, then reads its yaw,
 * animator and leg angles. Angles are compared as signed differences, so a turn across the 0°/360°
 * seam still measures correctly. The spin runs on after the input ends, so a test must let it
 * settle before taking a new starting yaw.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Menu;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Menu;

/// <summary>The display hedgehog on its stump, spun by a drag, a stick or keys, and what its animator and pose make of it.</summary>
public sealed class HedgehogTurnerTests : MenuTest
{
    /// <summary>
    /// The drag must start where no button lies, since a press on a button does not spin the
    /// hedgehog.
    /// </summary>
    private static readonly Vector2 EmptySpot = new(760, 180);

    private GameObject Hedgehog => Engine.FindWithTag(MenuHedgehog.MenuPlayerTag)!;

    private float Yaw => Hedgehog.Transform.EulerAngles.Y;

    private Animator Animator => Hedgehog.GetComponent<Animator>()!;

    /// <summary>How far the legs swing from standing, the widest of the four.</summary>
    private float Swing
    {
        // The signed difference makes a leg at 350° count as 10°. Max throws on an empty sequence,
        // so a model without a child named Leg fails loudly.
        get
        {
            var model = Hedgehog.Transform.GetChild(0);
            var legs = Enumerable.Range(0, model.ChildCount).Select(model.GetChild).Where(t => t.GameObject.Name == "Leg");
            return legs.Max(l => MathF.Abs(Angles.DeltaAngle(0f, l.LocalEulerAngles.X)));
        }
    }

    private void Drag(Vector2 from, float pixels, int frames)
    {
        // Leaves the pointer down at the end, so the caller can look at the hedgehog mid-drag and
        // must release it. The movement is spread evenly: 200 pixels in 12 frames is about 16.7 a
        // frame.
        Script.PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Script.PointerMove(from + new Vector2(pixels * i / frames, 0));
            Step();
        }
    }

    [Fact]
    public void A_drag_across_empty_space_spins_the_hedgehog_which_patters_while_it_turns_and_settles_after_a_little_run_on()
    {
        var start = Yaw;
        Drag(EmptySpot, 200, 12);
        var turned = Angles.DeltaAngle(start, Yaw);
        // A drag of 200 pixels to the right gives about -100°, or half a degree per pixel.
        Assert.InRange(turned, -110f, -90f);
        Assert.True(Animator.GetBool("isMoving"));
        Assert.True(Animator.GetFloat("x") < 0f);
        Assert.Equal(HedgehogAnimation.States.TurnLeft, Animator.CurrentStateName(0));
        var widest = 0f;
        // A leg passes through standing as it swings, so one frame could show almost no angle; the
        // widest of six is taken.
        for (var i = 0; i < 6; i++)
        {
            Step();
            widest = MathF.Max(widest, Swing);
        }
        Assert.True(widest > 8f, $"the feet patter only {widest}° while it spins");

        Script.PointerUp();
        var released = Yaw;
        // The spin must carry on in the same direction by more than 5° before it dies away.
        StepSeconds(0.3);
        Assert.True(Angles.DeltaAngle(released, Yaw) < -5f, "no spin left after letting go");
        StepSeconds(3);
        var settled = Yaw;
        StepSeconds(0.5);
        Assert.Equal(settled, Yaw, 0.01f);
        Assert.False(Animator.GetBool("isMoving"));
        Assert.Equal(HedgehogAnimation.States.Idle, Animator.CurrentStateName(0));
        Assert.True(Swing < 1f, $"the feet still patter, {Swing}° from standing");
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_does_not_spin_the_hedgehog_nor_press_the_button()
    {
        var start = Yaw;
        var play = Button("ButtonPlay").GetComponent<Engine.UI.RectTransform>()!.ScreenRect.Center;
        Drag(play, 300, 10);
        Script.PointerUp();
        Step(2);

        Assert.Equal(start, Yaw, 0.01f);
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
    }

    [Fact]
    public void The_right_stick_turns_it_and_the_walking_keys_do_only_while_no_button_holds_the_focus()
    {
        var start = Yaw;
        Script.SetAxis(InputNames.Axes.MouseX, 1f);
        StepSeconds(0.5);
        Assert.InRange(Angles.DeltaAngle(start, Yaw), -120f, -50f);
        Script.SetAxis(InputNames.Axes.MouseX, 0f);
        // Waits out the run-on, which would otherwise leak into the next measurement.
        StepSeconds(3);

        var before = Yaw;
        Script.SetAxis(InputNames.Axes.Horizontal, -1f);
        StepSeconds(0.5);
        Assert.InRange(Angles.DeltaAngle(before, Yaw), 50f, 120f);
        Script.SetAxis(InputNames.Axes.Horizontal, 0f);
        StepSeconds(3);

        // With a button focused, the same axis input that turned the hedgehog above must leave it
        // still.
        Ui.SetFocus(Button("ButtonPlay"));
        before = Yaw;
        Script.SetAxis(InputNames.Axes.Horizontal, -1f);
        StepSeconds(0.5);
        Assert.Equal(before, Yaw, 0.01f);
    }
}
