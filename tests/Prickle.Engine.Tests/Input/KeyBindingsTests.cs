/*
 * Checks the binding table and the text it shows to players. Set stores axes and buttons under
 * their names, and the Describe methods turn an entry into control names, either all together or
 * with keys and pad apart. ControlNames supplies the single names, so the last test covers its
 * whole range of keys and buttons.
 */
using Prickle.Engine.Input;

namespace Prickle.Engine.Tests.Input;

public class KeyBindingsTests
{
    [Fact]
    public void A_new_table_binds_nothing_and_describes_what_it_is_given_keys_and_pad_apart()
    {
        var table = new KeyBindings();
        Assert.Empty(table.Axes);
        Assert.Empty(table.Buttons);

        table.Set(new AxisBinding("Steer") { Positive = [Key.D, Key.Right], Negative = [Key.A], Stick = GamepadAxis.LeftX });
        table.Set(new AxisBinding("Look") { Mouse = MouseAxis.Y, Stick = GamepadAxis.RightY });
        table.Set(new ButtonBinding("Hop") { Keys = [Key.Space], Buttons = [GamepadButton.South] });
        table.Set(new ButtonBinding("Menu") { Keys = [Key.Escape, Key.F10], Buttons = [GamepadButton.East, GamepadButton.Start] });
        table.Set(new ButtonBinding("Pad only") { Buttons = [GamepadButton.DPadLeft] });

        // Keys for the same direction are joined with a slash; the positive side, the negative
        // side and the stick are separated by commas.
        Assert.Equal("D / →, A, LS", table.Describe("Steer"));
        Assert.Equal("Mouse ↕, RS", table.Describe("Look"));
        // This "A" is the pad's south button, while the one in Steer is a key.
        Assert.Equal("Space, A", table.Describe("Hop"));
        Assert.Equal(("Esc, F10", "B, Start"), (table.DescribeKeys("Menu"), table.DescribePad("Menu")));
        Assert.Equal(("", "D-pad ←"), (table.DescribeKeys("Pad only"), table.DescribePad("Pad only")));
        // A name that was never set gives empty text in all three forms and does not throw.
        Assert.Equal(("", "", ""), (table.Describe("Fly"), table.DescribeKeys("Fly"), table.DescribePad("Fly")));
    }

    [Fact]
    public void Rebinding_replaces_the_entry()
    {
        var table = new KeyBindings();
        table.Set(new ButtonBinding("Hop") { Keys = [Key.Space] });
        table.Set(new ButtonBinding("Hop") { Keys = [Key.J] });

        Assert.Equal("J", table.Describe("Hop"));
        // The name identifies a binding, so the second Set leaves one entry and not two.
        Assert.Single(table.Buttons, b => b.Name == "Hop");
    }

    [Fact]
    public void Every_key_and_pad_button_has_a_name_a_player_reads()
    {
        var names = Enum.GetValues<Key>().Where(k => k != Key.None).Select(ControlNames.Of).ToList();
        var pad = Enum.GetValues<GamepadButton>().Select(ControlNames.Of).ToList();

        Assert.DoesNotContain("", names);
        Assert.DoesNotContain("", pad);
        // Keys and pad buttons are compared within their own lists only, since "A" names one of
        // each.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(pad.Count, pad.Distinct().Count());
        Assert.Equal(["7", "←", "Esc", "RB", "D-pad ↓"], [ControlNames.Of(Key.Digit7), ControlNames.Of(Key.Left), ControlNames.Of(Key.Escape), ControlNames.Of(GamepadButton.RightShoulder), ControlNames.Of(GamepadButton.DPadDown)]);
    }
}
