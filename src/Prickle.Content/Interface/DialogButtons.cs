using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Lets a virtual button press one of the dialog's buttons (`tap modal_ok` in an input script, the
/// play bot's answers), as a click on it would: only while the button is shown and can be pressed.
/// Frames run while the time scale is 0, so a script can answer a dialog that stopped the game.
/// </summary>
public sealed class DialogButtons : Behaviour, ICreated, IFrameUpdate
{
    private readonly List<(string Name, Button Button)> _buttons = [];
    private InputSystem? _input;

    public void OnCreated() => _input = Engine.GetSystem<InputSystem>();

    /// <summary>Presses <paramref name="button"/> when the virtual button <paramref name="name"/> goes down.</summary>
    public void Bind(string name, Button button) => _buttons.Add((name, button));

    public void OnFrame()
    {
        foreach (var (name, button) in _buttons)
        {
            if (_input!.GetButtonDown(name)) button.Click();
        }
    }
}
