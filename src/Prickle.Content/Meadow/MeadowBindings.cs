using Prickle.Engine.Input;

namespace Prickle.Content.Meadow;

/// <summary>
/// The level's keys and gamepad buttons for the hedgehog's actions. The on-screen buttons hold
/// virtual buttons named in lower case (<see cref="Attack"/>...); the keys and pads hold the ones
/// named here, and the level reacts to either.
/// </summary>
public static class MeadowBindings
{
    public const string Attack = "attack";
    public const string Dig = "dig";
    public const string Take = "take";
    public const string Throw = "throw";
    public const string Jump = "jump";

    public const string AttackKeys = "Attack";
    public const string DigKeys = "Dig";
    public const string TakeKeys = "Take";
    public const string ThrowKeys = "Throw";

    public static void AddTo(KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        bindings.Set(new ButtonBinding(AttackKeys) { Keys = [Key.F], Buttons = [GamepadButton.West] });
        bindings.Set(new ButtonBinding(DigKeys) { Keys = [Key.G], Buttons = [GamepadButton.North] });
        bindings.Set(new ButtonBinding(TakeKeys) { Keys = [Key.E], Buttons = [GamepadButton.RightShoulder] });
        bindings.Set(new ButtonBinding(ThrowKeys) { Keys = [Key.Q], Buttons = [GamepadButton.LeftShoulder] });
        bindings.Set(new ButtonBinding(Interface.HintPanel.ToggleButton) { Keys = [Key.H, Key.F1], Buttons = [GamepadButton.Back] });
    }

    /// <summary>The lines of the hint panel: what each action is on keys and pad.</summary>
    public static IEnumerable<(string Action, string Keys)> Hints(KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        yield return ("Walk", bindings.Describe("Vertical"));
        yield return ("Turn", bindings.Describe("Horizontal"));
        yield return ("Look around", "hold the right mouse button, right stick");
        yield return ("Jump", bindings.Describe("Jump"));
        yield return ("Bite", bindings.Describe(AttackKeys));
        yield return ("Dig", bindings.Describe(DigKeys));
        yield return ("Take", bindings.Describe(TakeKeys));
        yield return ("Throw", bindings.Describe(ThrowKeys));
        yield return ("Hide these hints", bindings.Describe(Interface.HintPanel.ToggleButton));
    }
}
