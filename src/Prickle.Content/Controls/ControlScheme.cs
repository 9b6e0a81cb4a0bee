using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Controls;

/// <summary>
/// The game's keys and gamepad buttons: WASD and the arrows or the left stick to walk, mouse look
/// with the right button held or the right stick, Space or A to jump, and a key and a pad button
/// for each of the hedgehog's actions. The controls panel lists them with <see cref="Hints"/>.
/// </summary>
public static class ControlScheme
{
    public static KeyBindings Create()
    {
        var b = new KeyBindings();
        b.Set(new AxisBinding(InputNames.Axes.Horizontal) { Positive = [Key.D, Key.Right], Negative = [Key.A, Key.Left], Stick = GamepadAxis.LeftX });
        b.Set(new AxisBinding(InputNames.Axes.Vertical) { Positive = [Key.W, Key.Up], Negative = [Key.S, Key.Down], Stick = GamepadAxis.LeftY });
        b.Set(new AxisBinding(InputNames.Axes.MouseX) { Mouse = MouseAxis.X, Stick = GamepadAxis.RightX, Scale = 0.1f, DeadZone = 0f });
        b.Set(new AxisBinding(InputNames.Axes.MouseY) { Mouse = MouseAxis.Y, Stick = GamepadAxis.RightY, Scale = 0.1f, DeadZone = 0f });
        b.Set(new ButtonBinding(InputNames.Bound.Jump) { Keys = [Key.Space], Buttons = [GamepadButton.South] });
        b.Set(new ButtonBinding(InputNames.Bound.Cancel) { Keys = [Key.Escape], Buttons = [GamepadButton.East, GamepadButton.Start] });
        b.Set(new ButtonBinding(InputNames.Bound.Submit) { Keys = [Key.Enter, Key.Space], Buttons = [GamepadButton.South] });
        b.Set(new ButtonBinding(InputNames.Bound.Attack) { Keys = [Key.F], Buttons = [GamepadButton.West] });
        b.Set(new ButtonBinding(InputNames.Bound.Dig) { Keys = [Key.G], Buttons = [GamepadButton.North] });
        b.Set(new ButtonBinding(InputNames.Bound.Take) { Keys = [Key.E], Buttons = [GamepadButton.RightShoulder] });
        b.Set(new ButtonBinding(InputNames.Bound.Throw) { Keys = [Key.Q], Buttons = [GamepadButton.LeftShoulder] });
        b.Set(new ButtonBinding(InputNames.Bound.Restore) { Keys = [Key.R] });
        // the number keys type on the lock's pin pad
        for (var digit = 0; digit <= 9; digit++)
            b.Set(new ButtonBinding(InputNames.Dialog.Pin(digit)) { Keys = [Key.Digit0 + digit] });
        b.Set(new ButtonBinding(InputNames.Bound.Hints) { Keys = [Key.H, Key.F1], Buttons = [GamepadButton.Back] });
        b.Set(new ButtonBinding(InputNames.Bound.DebugPanel) { Keys = [Key.F3] });
        return b;
    }

    /// <summary>Gives the engine's input, if it has one, the game's scheme.</summary>
    public static void Install(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindSystem<InputSystem>() is { } input)
            input.Bindings = Create();
    }

    /// <summary>The lines of the controls panel in the current language: what each action is on keys and pad.</summary>
    /// <param name="lookToggles">The right mouse button turns looking on and off rather than being held.</param>
    public static IEnumerable<(string Action, string Keys)> Hints(KeyBindings bindings, Localization localization, bool lookToggles = false)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        ArgumentNullException.ThrowIfNull(localization);
        yield return (localization.Get(TextKeys.ControlsWalk), bindings.Describe(InputNames.Axes.Vertical));
        yield return (localization.Get(TextKeys.ControlsTurn), bindings.Describe(InputNames.Axes.Horizontal));
        yield return (localization.Get(TextKeys.ControlsLook), localization.Get(lookToggles ? TextKeys.ControlsLookMouseToggle : TextKeys.ControlsLookMouse) + ", " + bindings.DescribePad(InputNames.Axes.MouseX));
        yield return (localization.Get(TextKeys.ControlsJump), bindings.Describe(InputNames.Bound.Jump));
        yield return (localization.Get(TextKeys.ControlsBite), bindings.Describe(InputNames.Bound.Attack));
        yield return (localization.Get(TextKeys.ControlsDig), bindings.Describe(InputNames.Bound.Dig));
        yield return (localization.Get(TextKeys.ControlsTake), bindings.Describe(InputNames.Bound.Take));
        yield return (localization.Get(TextKeys.ControlsThrow), bindings.Describe(InputNames.Bound.Throw));
        yield return (localization.Get(TextKeys.ControlsRestore), bindings.Describe(InputNames.Bound.Restore));
        yield return (localization.Get(TextKeys.ControlsHide), bindings.Describe(InputNames.Bound.Hints));
    }
}
