using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Game.Menu;

/// <summary>
/// The key bindings panel's wait for the next press: a key for a key slot, a pad button for a pad
/// slot. Escape cancels either (a pad button cancels the wait for a key, so a player with only a
/// pad is never stuck), as does a click beside the prompt; F11 and Alt+Enter stay the window's. While
/// it waits the input listens, so the press moves no focus and closes no screen. When the key was
/// another action's, the notice line says which action lost it.
/// </summary>
public sealed class KeyCapture : Behaviour, ICreated, IEnabled, IDisabled, IFrameUpdate
{
    public GameObject? prompt;
    public LocalizedText? promptText;
    public Label? notice;

    private InputSystem? input;
    private ControlSettings? controls;
    private Localization? localization;
    private BindingSlot? waiting;
    private (string Input, BindableAction Action)? taken;

    public void OnCreated()
    {
        input = Engine.GetSystem<InputSystem>();
        controls = Engine.GetSystem<ControlSettings>();
        localization = Engine.GetSystem<Localization>();
    }

    public void OnEnabled()
    {
        localization!.LanguageChanged += RenderNotice;
        RenderNotice();
    }

    // hidden mid-wait (the menu closed, say): the wait ends, and nothing is bound
    public void OnDisabled()
    {
        localization!.LanguageChanged -= RenderNotice;
        Cancel();
    }

    public void Begin(BindingSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        waiting = slot;
        input!.Listen();
        if (promptText != null) promptText.SetKey(slot.pad ? TextKeys.SettingsPressPadButton : TextKeys.SettingsPressKey);
        if (prompt != null) prompt.SetActive(true);
    }

    public void Cancel()
    {
        if (waiting == null) return;
        waiting = null;
        input!.StopListening();
        if (prompt != null) prompt.SetActive(false);
    }

    /// <summary>Forgets the notice, as after "Reset to defaults".</summary>
    public void ClearNotice()
    {
        taken = null;
        RenderNotice();
    }

    public void OnFrame()
    {
        // the press that chose the slot is not its answer
        if (waiting == null || input!.Frame <= input.ListeningSince) return;
        if (input.GetKeyDown(Key.Escape))
        {
            Cancel();
            return;
        }
        if (waiting.pad)
        {
            if (input.LastPressedPadButton is { } button) Bind(button);
        }
        else if (input.LastPressedKey is { } key && Bindable(key))
        {
            Bind(key);
        }
        else if (input.LastPressedPadButton is not null)
        {
            Cancel();
        }
    }

    private bool Bindable(Key key) =>
        key is not (Key.None or Key.Escape or Key.F11)
        && !(key == Key.Enter && (input!.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)));

    private void Bind(Key key) => Bound(ControlNames.Of(key), controls!.AssignKey(waiting!.action!, waiting.slot, key));

    private void Bind(GamepadButton button) => Bound(ControlNames.Of(button), controls!.AssignPadButton(waiting!.action!, waiting.slot, button));

    private void Bound(string shown, BindableAction? lost)
    {
        taken = lost is null ? null : (shown, lost);
        Cancel();
        RenderNotice();
    }

    private void RenderNotice()
    {
        if (notice == null) return;
        notice.Text = taken is { } t ? localization!.Format(TextKeys.SettingsTaken, t.Input, localization.Get(t.Action.TextKey)) : "";
    }
}
