using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Player;

/// <summary>
/// The developers' panel, opened and closed with its key (F3): which mover the hedgehog is on, a
/// button that switches movers through the climbing option, and three inputs that edit the surface
/// walk's speed, turn rate and gravity. The interface has no text fields, so each input is a
/// stepper: Tab to it, then left and right (or a click on either half) change the value in steps.
/// </summary>
public sealed class DebugPanel : Behaviour, ICreated, IFrameUpdate
{
    /// <summary>The child of each input whose label shows its value.</summary>
    public const string ValueName = "Value";

    public GameObject? inputFirst;
    public GameObject? inputSecond;
    public GameObject? inputThird;
    public Behaviour? surfaceMovement;

    /// <summary>What the key shows and hides; the component itself stays on to hear the key.</summary>
    public GameObject? panel;
    public Label? moverValue;
    public Button? switchButton;

    private static readonly DebugTunable[] Tunables =
    [
        new(m => m.moveSpeed, (m, v) => m.moveSpeed = v, 0.5f, 0.5f, 20f),
        new(m => m.turnSpeed, (m, v) => m.turnSpeed = v, 10f, 10f, 600f),
        new(m => m.gravity, (m, v) => m.gravity = v, 1f, 1f, 40f),
    ];

    private readonly Label?[] values = new Label?[Tunables.Length];
    private InputSystem? input;
    private GameSettings? settings;
    private Localization? localization;

    public void OnCreated()
    {
        input = Engine.FindSystem<InputSystem>();
        settings = Engine.FindSystem<GameSettings>();
        localization = Engine.FindSystem<Localization>();
        GameObject?[] inputs = [inputFirst, inputSecond, inputThird];
        for (var i = 0; i < inputs.Length; i++)
        {
            var tunable = Tunables[i];
            values[i] = inputs[i]?.Transform.Find(ValueName)?.GetComponent<Label>();
            if (inputs[i]?.GetComponent<Stepper>() is { } stepper)
                stepper.OnStep += direction => Edit(tunable, direction);
        }
        if (switchButton != null) switchButton.OnClick += SwitchMover;
        panel?.SetActive(false);
    }

    public void OnFrame()
    {
        if (input != null && input.GetButtonDown(InputNames.Bound.DebugPanel) && panel != null)
            panel.SetActive(!panel.ActiveSelf);
        if (panel != null && panel.ActiveSelf)
            Render();
    }

    private void SwitchMover() => settings?.Change(d => d.climbing = !d.climbing);

    private void Edit(DebugTunable tunable, int direction)
    {
        if (surfaceMovement is PlayerMovement movement)
            tunable.Set(movement, Math.Clamp(tunable.Get(movement) + direction * tunable.Step, tunable.Min, tunable.Max));
    }

    // labels are only written when what they show changed, so an open panel costs nothing while it stands
    private void Render()
    {
        if (moverValue != null && localization != null)
        {
            var mover = localization.Get(surfaceMovement is { Enabled: true } ? TextKeys.SettingsClimbing : TextKeys.SettingsDebugWalking);
            if (moverValue.Text != mover) moverValue.Text = mover;
        }
        if (surfaceMovement is not PlayerMovement movement)
            return;
        for (var i = 0; i < Tunables.Length; i++)
        {
            var text = Tunables[i].Get(movement).ToString("0.##", CultureInfo.InvariantCulture);
            if (values[i] is { } label && label.Text != text) label.Text = text;
        }
    }
}
