/*
 * Feeds button states to MouseLook frame by frame, in order, because its answer in toggle mode
 * depends on earlier frames.
 */
using Prickle.Engine.Input;

namespace Prickle.Engine.Tests.Input;

public class MouseLookTests
{
    [Theory]
    // the button's state frame by frame, and whether the mouse looks in each
    [InlineData(false, "0110010", "0110010")]
    [InlineData(true, "0110010", "0111100")]
    [InlineData(true, "1111000", "1111111")]
    public void The_look_follows_the_held_button_or_turns_on_and_off_at_each_press(bool toggles, string button, string looks)
    {
        var look = new MouseLook();
        // With toggles, "0110010" turns on at the second frame and off at the sixth; holding or
        // releasing changes nothing.
        var seen = string.Concat(button.Select(b => look.Update(b == '1', toggles) ? '1' : '0'));
        Assert.Equal(looks, seen);
    }

    [Fact]
    public void Going_back_from_toggles_to_holding_drops_a_look_left_on()
    {
        var look = new MouseLook();
        look.Update(true, toggles: true);
        look.Update(false, toggles: true);
        Assert.False(look.Update(false, toggles: false));
        // Back in toggle mode the look is still off, so the holding frame cleared it and did not
        // just hide it.
        Assert.False(look.Update(false, toggles: true));
    }
}
