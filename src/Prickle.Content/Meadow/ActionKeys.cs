using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// Holds the on-screen action buttons' virtual buttons while their keys or pad buttons are held,
/// at the start of each frame, so the game hears keys, pads, scripts and the mouse the same way.
/// Only the keys' own changes are passed on: a key left alone never releases a button the mouse holds.
/// </summary>
public sealed class ActionKeys(InputSystem input) : IInputSystem
{
    private static readonly (string Keys, string Button)[] Pairs =
    [
        (InputNames.Bound.Attack, InputNames.OnScreen.Attack),
        (InputNames.Bound.Dig, InputNames.OnScreen.Dig),
        (InputNames.Bound.Take, InputNames.OnScreen.Take),
        (InputNames.Bound.Throw, InputNames.OnScreen.Throw),
        (InputNames.Bound.Restore, InputNames.OnScreen.Restore),
    ];

    /// <summary>The bound button whose keys hold the on-screen button <paramref name="button"/>, or null for one no key holds.</summary>
    public static string? KeysOf(string button)
    {
        foreach (var (keys, onScreen) in Pairs)
        {
            if (onScreen == button) return keys;
        }
        return null;
    }

    public void ReadInput()
    {
        foreach (var (keys, button) in Pairs)
        {
            if (input.GetButtonDown(keys)) input.SetButton(button, true);
            if (input.GetButtonUp(keys)) input.SetButton(button, false);
        }
    }
}
