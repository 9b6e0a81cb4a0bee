using Prickle.Engine.Input;

namespace Prickle.Engine.Tests.Input;

public class KeyBindingsTests
{
    [Fact]
    public void A_new_table_binds_nothing_and_describes_what_it_is_given()
    {
        var table = new KeyBindings();
        Assert.Empty(table.Axes);
        Assert.Empty(table.Buttons);

        table.Set(new AxisBinding("Steer") { Positive = [Key.D, Key.Right], Negative = [Key.A], Stick = GamepadAxis.LeftX });
        table.Set(new AxisBinding("Look") { Mouse = MouseAxis.Y, Stick = GamepadAxis.RightY });
        table.Set(new ButtonBinding("Hop") { Keys = [Key.Space], Buttons = [GamepadButton.South] });

        Assert.Equal("D / Right, A, left stick", table.Describe("Steer"));
        Assert.Equal("mouse y, right stick", table.Describe("Look"));
        Assert.Equal("Space, pad South", table.Describe("Hop"));
        Assert.Equal("", table.Describe("Fly"));
    }

    [Fact]
    public void Rebinding_replaces_the_entry()
    {
        var table = new KeyBindings();
        table.Set(new ButtonBinding("Hop") { Keys = [Key.Space] });
        table.Set(new ButtonBinding("Hop") { Keys = [Key.J] });

        Assert.Equal("J", table.Describe("Hop"));
        Assert.Single(table.Buttons, b => b.Name == "Hop");
    }
}
