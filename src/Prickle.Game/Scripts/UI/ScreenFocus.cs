using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.UI;

/// <summary>
/// Keeps a keyboard or pad player's place when a screen opens: the focus goes to the button used
/// there last, or else to the screen's first button. The player is steering by keys or pad when
/// the focus was held as the screen opened, or the screen came back through Escape or B (which
/// give the focus up). A mouse player gets no focus.
/// </summary>
public sealed class ScreenFocus : Behaviour, ICreated, IEnabled, IDisabled
{
    private readonly List<Selectable> found = [];
    private UiSystem? ui;
    private InputSystem? input;
    private Selectable? last;

    public void OnCreated()
    {
        ui = Engine.GetSystem<UiSystem>();
        input = Engine.GetSystem<InputSystem>();
    }

    /// <summary>Whether the player is moving through the interface by keys or pad right now.</summary>
    public static bool SteeringByKeys(UiSystem ui, InputSystem input) =>
        ui.Focused is not null || input.GetButtonDown(InputNames.Bound.Cancel);

    public void OnEnabled()
    {
        if (SteeringByKeys(ui!, input!))
            ui!.SetFocus(last is not null && Shows(last) ? last : First());
    }

    public void OnDisabled()
    {
        if (ui!.Focused is { } focused && focused.Transform.IsChildOf(Transform))
            last = focused;
    }

    // the screen's children come to life after its own components, so this asks what will show, not what does yet
    private Selectable? First()
    {
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found.Find(Shows);
    }

    private bool Shows(Selectable selectable)
    {
        if (!selectable.Interactable || !selectable.Enabled)
            return false;
        for (var t = selectable.Transform; t != Transform; t = t.Parent!)
        {
            if (!t.GameObject.ActiveSelf)
                return false;
        }
        return true;
    }
}
