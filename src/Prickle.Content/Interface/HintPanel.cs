using System.Globalization;
using Prickle.Content.Controls;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// The panel listing the controls in the current language. A new game (no experience yet) opens
/// with it; after its first minutes, or once the hedgehog has walked, turned, jumped, bitten, dug,
/// taken and thrown, it folds into one line ("H: controls"), and a game further on starts folded.
/// Its key (H or F1 by default) opens and folds it; the settings' controls panel switch hides both.
/// While a message that must be read finds no clear place on a small screen, the open panel folds to
/// make room for it, and opens again once the message has gone.
/// The lines follow the bindings whenever the panel shows, the language changes or the settings do.
/// </summary>
public sealed class HintPanel : Behaviour, IEnabled, IDisabled, IFrameUpdate
{
    private static readonly string[] Actions = [InputNames.Bound.Jump, InputNames.Bound.Attack, InputNames.Bound.Dig, InputNames.Bound.Take, InputNames.Bound.Throw];

    public GameObject? Panel { get; set; }

    /// <summary>The label of each line's action and of its keys, in the order of <see cref="ControlScheme.Hints"/>.</summary>
    public IReadOnlyList<(Label Action, Label Keys)> Lines { get; set; } = [];

    /// <summary>The one line the panel folds into, and its text.</summary>
    public GameObject? Folded { get; set; }

    public Label? FoldedText { get; set; }

    public LastInputDevice? Devices { get; set; }

    /// <summary>The message the open panel folds for while it has no clear place (the notice of save trouble).</summary>
    public KeepClear? GivesWayTo { get; set; }

    /// <summary>Seconds of play a new game shows the whole panel for, unless every action is used sooner.</summary>
    public float OpenSeconds { get; set; } = 180f;

    private GameSettings? settings;
    private Localization? localization;
    private InputSystem? input;
    private bool decided;
    private bool open;
    private bool chosen;
    private bool givingWay;
    private float openFor;
    private int used;

    /// <summary>Whether the whole panel is open (rather than folded into its line).</summary>
    public bool IsOpen => open;

    public void OnEnabled()
    {
        settings = Engine.GetSystem<GameSettings>();
        localization = Engine.GetSystem<Localization>();
        input = Engine.GetSystem<InputSystem>();
        settings.Changed += Apply;
        localization.LanguageChanged += Render;
        if (Devices != null) Devices.Changed += Render;
        Apply();
    }

    public void OnDisabled()
    {
        settings!.Changed -= Apply;
        localization!.LanguageChanged -= Render;
        if (Devices != null) Devices.Changed -= Render;
    }

    public void OnFrame()
    {
        if (!decided)
        {
            // decided once the save has given the experience, on the first frame the level plays
            decided = true;
            open = GameState.commonComponents?.playerData?.playerXP?.xp.Value is not > 0;
            Apply();
        }
        GiveWay();
        if (input!.GetButtonDown(InputNames.Bound.Hints))
        {
            chosen = true;
            open = !open;
            Apply();
            return;
        }
        if (!open || chosen) return;
        openFor += Time.DeltaTime;
        Learn();
        if (openFor >= OpenSeconds || used == (1 << (Actions.Length + 2)) - 1)
        {
            open = false;
            Apply();
        }
    }

    // once folded for the message it stays folded until the message goes, or the room it made would fold and open it by turns
    private void GiveWay()
    {
        var giving = GivesWayTo is { IsActiveAndEnabled: true } message && (givingWay || (open && message.Blocked));
        if (giving == givingWay) return;
        givingWay = giving;
        Apply();
    }

    // one bit an action: walking and turning, then the buttons
    private void Learn()
    {
        if (input!.GetAxis(InputNames.Axes.Vertical) != 0f) used |= 1;
        if (input.GetAxis(InputNames.Axes.Horizontal) != 0f) used |= 2;
        for (var i = 0; i < Actions.Length; i++)
        {
            if (input.GetButtonDown(Actions[i])) used |= 4 << i;
        }
    }

    private void Apply()
    {
        var shown = settings!.Data.showControlsPanel;
        if (Panel != null) Panel.SetActive(shown && open && !givingWay);
        if (Folded != null) Folded.SetActive(shown && (!open || givingWay));
        Render();
    }

    private void Render()
    {
        var i = 0;
        foreach (var (action, keys) in ControlScheme.Hints(input!.Bindings, localization!, input.MouseLookToggles))
        {
            if (i >= Lines.Count) break;
            Lines[i].Action.Text = action;
            Lines[i].Keys.Text = keys;
            i++;
        }
        if (FoldedText != null)
            FoldedText.Text = string.Format(CultureInfo.InvariantCulture, localization!.Get(TextKeys.ControlsFolded), OpenKey());
    }

    // the key that opens the panel on the device in use: "H" on keys, "Back" on a pad
    private string OpenKey()
    {
        var binding = input!.Bindings.Button(InputNames.Bound.Hints);
        if (binding == null) return "";
        var pad = Devices != null && Devices.Device == InputDevice.Pad;
        if (pad && binding.Buttons.Count > 0) return ControlNames.Of(binding.Buttons[0]);
        return binding.Keys.Count > 0 ? ControlNames.Of(binding.Keys[0]) : binding.Buttons.Count > 0 ? ControlNames.Of(binding.Buttons[0]) : "";
    }
}
