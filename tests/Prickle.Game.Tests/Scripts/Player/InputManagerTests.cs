/*
 * Feeds scripted axes, buttons, touches and a virtual stick into the player's input hub and checks
 * the values and events it hands to the game. A test usually sets the scripted state, calls Step
 * to let frames pass, and then reads Hub. Touch input is the exception, where the rotation deltas
 * are read straight after SetTouches. Scripted state stays until it is changed, so keys held early
 * in a test still count later on.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class InputManagerTests : PlayerSceneTest
{
    /// <summary>
    /// The cases near a half turn on how the float is stored. 0.25f is exact, so it is a true tie
    /// and goes to the even 0.2. 0.35f lies just below 0.35 and gives 0.3, while 0.15f lies just
    /// above 0.15 and gives 0.2. Multiplying by ten in float first would turn 0.35f into exactly
    /// 3.5 and yield 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0.35f, 0.3f)]
    [InlineData(0.15f, 0.2f)]
    [InlineData(-0.25f, -0.2f)]
    [InlineData(0.04f, 0f)]
    [InlineData(1f, 1f)]
    public void Key_axes_read_rounded_to_one_decimal_with_halves_to_even(float axis, float expected)
    {
        Script.SetAxis(InputNames.Axes.Vertical, axis);
        Script.SetAxis(InputNames.Axes.Horizontal, axis);
        Step();

        Assert.Equal(expected, Hub.MoveVertical);
        Assert.Equal(expected, Hub.MoveHorizontal);
    }

    [Fact]
    public void The_deflected_stick_wins_over_the_keys_and_passes_unrounded()
    {
        Script.SetAxis(InputNames.Axes.Vertical, -1);
        Script.SetAxis(InputNames.Axes.Horizontal, 1);
        // Both stick values would change if they went through the rounding for keys, and both
        // differ from the held keys, so neither rounding nor mixing could go unnoticed.
        Deflect(0.25f, 0.05f);
        Step();

        Assert.Equal(0.25f, Hub.MoveHorizontal, 1e-6f);
        Assert.Equal(0.05f, Hub.MoveVertical, 1e-6f);

        ReleaseStick();
        // The keys were not let go, so they take over again once the stick is centred.
        Assert.Equal((1f, -1f), (Hub.MoveHorizontal, Hub.MoveVertical));
    }

    [Theory]
    [InlineData(InputNames.OnScreen.Attack, "attack")]
    [InlineData(InputNames.OnScreen.Dig, "dirty")]
    [InlineData(InputNames.OnScreen.Take, "bag take")]
    [InlineData(InputNames.OnScreen.Throw, "bag throw")]
    [InlineData(InputNames.OnScreen.Restore, "restore")]
    [InlineData(InputNames.OnScreen.WifeFollow, "wife follow")]
    [InlineData(InputNames.OnScreen.WifeCure, "wife cure")]
    public void Each_on_screen_button_raises_its_event_once_per_press(string button, string expected)
    {
        // One list collects from seven events, so a button that raised a neighbour's event would
        // show up as a wrong or extra entry.
        var raised = new List<string>();
        Hub.onAttack += () => raised.Add("attack");
        Hub.onDirty += () => raised.Add("dirty");
        Hub.onBagTake += () => raised.Add("bag take");
        Hub.onBagThrow += () => raised.Add("bag throw");
        Hub.onRestoreButton += () => raised.Add("restore");
        Hub.onWifeFollowButton += () => raised.Add("wife follow");
        Hub.onWifeCureButton += () => raised.Add("wife cure");

        // Held for five frames the button may add one entry, and the later tap adds the second.
        Script.Press(button);
        Step(5);
        Script.Release(button);
        Step();
        Script.Tap(button);
        Step(2);

        Assert.Equal([expected, expected], raised);
        // The attack button alone leaves an onAttackDown line in the log, one for each of the two
        // presses.
        Assert.Equal(button == InputNames.OnScreen.Attack ? 2 : 0, Log.Lines(LogLevel.Info).Count(l => l.Contains("onAttackDown")));
    }

    [Fact]
    public void The_jump_button_is_held_while_pressed_and_a_tap_holds_it_until_a_fixed_step_has_seen_it()
    {
        Script.Press(InputNames.OnScreen.Jump);
        Step();
        Assert.True(Hub._isJump);
        Step(3);
        Assert.True(Hub.isJump);
        Script.Release(InputNames.OnScreen.Jump);
        Step();
        Assert.False(Hub.isJump);

        // A frame need not contain a fixed step, so a tap that ended with its frame could be
        // missed by physics. The loop runs until the fixed clock moves, and the flag must still be
        // up on that frame; one frame later it is down.
        var stepped = Time.FixedTime;
        Script.Tap(InputNames.OnScreen.Jump);
        Step();
        Assert.True(Hub.isJump);
        while (Time.FixedTime == stepped)
        {
            Step();
            Assert.True(Hub.isJump);
        }
        Step();
        Assert.False(Hub.isJump);

        Script.Press(InputNames.Bound.Jump);
        Step();
        Assert.True(Hub.isJump);
        // The bound key raises isJump but leaves _isJump alone, which follows the on-screen
        // button.
        Assert.False(Hub._isJump);
        Script.Release(InputNames.Bound.Jump);
        Step();
        Assert.False(Hub.isJump);
    }

    [Fact]
    public void A_tapped_jump_button_makes_the_hedgehog_jump()
    {
        StepSeconds(1);
        var jumps = 0;
        Hub.onJump += () => jumps++;

        Script.Tap(InputNames.OnScreen.Jump);
        Step(3);

        Assert.Equal(1, jumps);
    }

    [Fact]
    public void Swipes_rotate_the_camera_only_right_of_the_joystick_area()
    {
        Script.SetAxis(InputNames.Axes.MouseX, 0.4f);
        Script.SetAxis(InputNames.Axes.MouseY, -0.2f);
        Step();
        Assert.Equal((0.4f, -0.2f), (Hub.DeltaRotateX, Hub.DeltaRotateY));

        // 1280 wide: the joystick's part ends at 384; 96 dpi, touches 1/60 s apart
        var perInch = 60f / 96f;
        // The touch at x 380 is inside the joystick's part and gives nothing. The mouse axes are
        // still set, so zero also shows that they are not read while a touch exists.
        Input.SetTouches([new Touch(0, new Vector2(380, 300), new Vector2(30, 0), 1f / 60, TouchPhase.Moved)]);
        Assert.Equal((0f, 0f), (Hub.DeltaRotateX, Hub.DeltaRotateY));

        // Touch 0 is skipped for its place and touch 1 is used; touch 2 is also far enough right
        // but adds nothing. 12 pixels in 1/60 s at 96 dpi make 12 * 60 / 96 = 7.5, and -6 upside
        // down makes 3.75.
        Input.SetTouches([
            new Touch(0, new Vector2(100, 600), new Vector2(50, 50), 1f / 60, TouchPhase.Moved),
            new Touch(1, new Vector2(900, 300), new Vector2(12, -6), 1f / 60, TouchPhase.Moved),
            new Touch(2, new Vector2(1000, 300), new Vector2(99, 99), 1f / 60, TouchPhase.Moved),
        ]);
        Assert.Equal(12f * perInch, Hub.DeltaRotateX, 1e-4f);
        Assert.Equal(6f * perInch, Hub.DeltaRotateY, 1e-4f);

        // a touch that has not changed for no time gives its raw pixels
        Input.SetTouches([new Touch(0, new Vector2(900, 300), new Vector2(12, -6), 0f, TouchPhase.Moved)]);
        Assert.Equal((12f, 6f), (Hub.DeltaRotateX, Hub.DeltaRotateY));
    }
}
