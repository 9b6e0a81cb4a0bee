/*
 * Checks how a player's own keys and pad buttons are laid over a control scheme. SettingsData
 * keeps the changes, AssignKey and AssignPadButton edit them and return the action that lost its
 * input, Current gives the resulting inputs of one action, and Apply writes them into a table of
 * bindings.
 */
using Prickle.Engine.Input;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Game.Tests.Scripts.Settings;

public sealed class ControlBindingsTests
{
    /// <summary>
    /// The positive half of the vertical axis is an action of its own, with the keys W and Up in
    /// this scheme.
    /// </summary>
    private static readonly BindableAction Forward = BindableAction.Find("Vertical+")!;
    private static readonly BindableAction Jump = BindableAction.Find(InputNames.Bound.Jump)!;
    private static readonly BindableAction Attack = BindableAction.Find(InputNames.Bound.Attack)!;
    private static readonly BindableAction Submit = BindableAction.Find(InputNames.Bound.Submit)!;

    private readonly SettingsData _data = new();

    /// <summary>
    /// Returns a new table on each call, so applying changes to one leaves the defaults of the next
    /// untouched. Jump and Submit share Space and South, which the tests on taking inputs away rely
    /// on.
    /// </summary>
    private static KeyBindings Scheme()
    {
        var b = new KeyBindings();
        b.Set(new AxisBinding(InputNames.Axes.Vertical) { Positive = [Key.W, Key.Up], Negative = [Key.S, Key.Down] });
        b.Set(new ButtonBinding(InputNames.Bound.Jump) { Keys = [Key.Space], Buttons = [GamepadButton.South] });
        b.Set(new ButtonBinding(InputNames.Bound.Attack) { Keys = [Key.F], Buttons = [GamepadButton.West] });
        b.Set(new ButtonBinding(InputNames.Bound.Submit) { Keys = [Key.Enter, Key.Space], Buttons = [GamepadButton.South] });
        return b;
    }

    private BoundInputs Now(BindableAction action) => ControlBindings.Current(_data, Scheme(), action);

    [Fact]
    public void A_key_given_to_one_action_is_taken_from_the_other_in_play_but_not_from_the_menus()
    {
        var lost = ControlBindings.AssignKey(_data, Scheme(), Attack, 1, Key.Space);

        Assert.Same(Jump, lost);
        Assert.Equal([Key.F, Key.Space], Now(Attack).keys);
        Assert.Empty(Now(Jump).keys);
        Assert.Equal([Key.Enter, Key.Space], Now(Submit).keys);
        // Jump is recorded too, with an empty list; without that entry the scheme would give it
        // Space again.
        Assert.Equal([Attack.Id, Jump.Id], _data.bindings.Keys.Order());

        var table = Scheme();
        ControlBindings.Apply(table, Scheme(), _data);
        Assert.Equal([Key.F, Key.Space], table.Button(InputNames.Bound.Attack)!.Keys);
        Assert.Empty(table.Button(InputNames.Bound.Jump)!.Keys);
    }

    [Theory]
    [InlineData(0, Key.I, new[] { Key.I, Key.Up })]
    [InlineData(1, Key.I, new[] { Key.W, Key.I })]
    [InlineData(5, Key.I, new[] { Key.W, Key.Up, Key.I })]
    [InlineData(0, Key.Up, new[] { Key.Up, Key.W })]
    [InlineData(1, Key.W, new[] { Key.Up, Key.W })]
    public void A_slot_takes_the_key_and_a_key_of_the_same_action_changes_places(int slot, Key key, Key[] expected)
    {
        ControlBindings.AssignKey(_data, Scheme(), Forward, slot, key);

        Assert.Equal(expected, Now(Forward).keys);
    }

    [Fact]
    public void Pad_buttons_move_the_same_way_and_the_stick_s_axes_take_none()
    {
        var lost = ControlBindings.AssignPadButton(_data, Scheme(), Jump, 0, GamepadButton.West);

        Assert.Same(Attack, lost);
        Assert.Equal([GamepadButton.West], Now(Jump).padButtons);
        Assert.Empty(Now(Attack).padButtons);
        Assert.Equal([GamepadButton.South], Now(Submit).padButtons);
        Assert.Throws<ArgumentException>(() => ControlBindings.AssignPadButton(_data, Scheme(), Forward, 0, GamepadButton.North));
    }

    [Fact]
    public void Putting_the_scheme_s_keys_back_forgets_the_change()
    {
        ControlBindings.AssignKey(_data, Scheme(), Jump, 0, Key.J);
        // The keys now equal the scheme's, so the entry is dropped instead of being stored as a
        // change.
        ControlBindings.AssignKey(_data, Scheme(), Jump, 0, Key.Space);

        Assert.Empty(_data.bindings);
    }
}
