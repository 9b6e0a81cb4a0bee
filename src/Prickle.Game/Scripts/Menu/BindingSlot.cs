using Prickle.Engine.Input;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Menu;

/// <summary>
/// One key or pad button of an action in the key bindings panel: it shows what is bound there
/// ("—" for nothing) and, chosen, asks the panel's <see cref="KeyCapture"/> for the next press.
/// </summary>
public sealed class BindingSlot : Behaviour, ICreated, IEnabled, IDisabled
{
    public const string Nothing = "—";

    public BindableAction? action;
    public bool pad;
    public int slot;
    public Button? button;
    public Label? label;
    public KeyCapture? capture;

    private GameSettings? settings;
    private ControlSettings? controls;

    public void OnCreated()
    {
        settings = Engine.GetSystem<GameSettings>();
        controls = Engine.GetSystem<ControlSettings>();
        if (button != null) button.OnClick += Choose;
    }

    public void OnEnabled()
    {
        settings!.Changed += Render;
        Render();
    }

    public void OnDisabled() => settings!.Changed -= Render;

    private string Shown
    {
        get
        {
            if (action is null || controls is null) return Nothing;
            var inputs = controls.Inputs(action);
            if (pad) return slot < inputs.padButtons.Count ? ControlNames.Of(inputs.padButtons[slot]) : Nothing;
            return slot < inputs.keys.Count ? ControlNames.Of(inputs.keys[slot]) : Nothing;
        }
    }

    private void Choose()
    {
        if (capture != null) capture.Begin(this);
    }

    private void Render()
    {
        if (label != null) label.Text = Shown;
    }
}
