using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// A small panel over the main screen: its button opens it, its Back button or Escape (or B)
/// closes it, and a keyboard or pad player lands back on the button that opened it.
/// </summary>
public sealed class MenuPanel : Behaviour, ICreated, IAfterFrame
{
    /// <summary>The main screen's button that opens the panel.</summary>
    public Selectable? Opener { get; set; }

    private UiSystem? ui;
    private InputSystem? input;

    public void OnCreated()
    {
        ui = Engine.GetSystem<UiSystem>();
        input = Engine.GetSystem<InputSystem>();
    }

    public void Open() => GameObject.SetActive(true);

    public void Close()
    {
        var byKeys = ScreenFocus.SteeringByKeys(ui!, input!);
        GameObject.SetActive(false);
        if (byKeys && Opener is not null)
            ui!.SetFocus(Opener);
    }

    public void OnAfterFrame()
    {
        if (!input!.Listening && input.GetButtonDown(InputNames.Bound.Cancel))
            Close();
    }
}
