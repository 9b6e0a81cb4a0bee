using Prickle.Engine.Input;

namespace Prickle.Engine.Tests.Input;

public class KeyBindingsTests
{
    [Fact]
    public void The_default_table_holds_the_axes_and_buttons_the_game_reads_and_describes_them()
    {
        var table = KeyBindings.CreateDefault();

        foreach (var axis in new[] { "Horizontal", "Vertical", "Mouse X", "Mouse Y" })
            Assert.NotNull(table.Axis(axis));
        Assert.Equal("D / Right, A / Left, left stick", table.Describe("Horizontal"));
        Assert.Equal("Space, pad South", table.Describe("Jump"));
        Assert.Equal("", table.Describe("Fly"));
    }

    [Fact]
    public void Rebinding_replaces_the_entry()
    {
        var table = KeyBindings.CreateDefault();
        table.Set(new ButtonBinding("Jump") { Keys = [Key.J] });

        Assert.Equal("J", table.Describe("Jump"));
        Assert.Single(table.Buttons, b => b.Name == "Jump");
    }
}
