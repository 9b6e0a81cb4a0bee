/*
 * Checks the control scheme twice: as the table ControlScheme.Create returns, and as the bindings
 * an engine's InputSystem holds once SceneCatalog.Register has run. The second test starts from an
 * input system with no buttons bound, so what it finds afterwards came from the registration.
 */
using Prickle.Content.Controls;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Controls;

public class ControlSchemeTests
{
    [Fact]
    public void The_scheme_binds_every_axis_and_button_the_game_reads_and_describes_them()
    {
        var table = ControlScheme.Create();

        foreach (var axis in new[] { InputNames.Axes.Horizontal, InputNames.Axes.Vertical, InputNames.Axes.MouseX, InputNames.Axes.MouseY })
            Assert.NotNull(table.Axis(axis));
        foreach (var button in new[] { InputNames.Bound.Jump, InputNames.Bound.Attack, InputNames.Bound.Dig, InputNames.Bound.Take, InputNames.Bound.Throw, InputNames.Bound.Hints, InputNames.Bound.Cancel })
            Assert.NotNull(table.Button(button));
        // These texts are compared whole, so a changed order or separator fails here as much as a
        // dropped key.
        Assert.Equal("D / →, A / ←, LS", table.Describe(InputNames.Axes.Horizontal));
        Assert.Equal("Space, A", table.Describe(InputNames.Bound.Jump));
        Assert.Equal("Esc, B, Start", table.Describe(InputNames.Bound.Cancel));
    }

    [Fact]
    public void Registering_the_scenes_gives_the_engine_input_the_scheme()
    {
        var engine = new GameEngine();
        var input = engine.AddSystem(new InputSystem());
        Assert.Empty(input.Bindings.Buttons);

        SceneCatalog.Register(engine);

        Assert.Equal("F, X", input.Bindings.Describe(InputNames.Bound.Attack));
        // Counting against a freshly created scheme means that a new axis needs no change here.
        Assert.Equal(ControlScheme.Create().Axes.Count, input.Bindings.Axes.Count);
    }
}
