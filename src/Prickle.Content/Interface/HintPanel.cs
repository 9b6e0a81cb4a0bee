using Prickle.Content.Controls;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>
/// The panel listing the controls in the current language, shown as the settings say; its toggle
/// button (H or F1 by default) changes that setting. The lines follow the bindings as they are
/// whenever the panel shows, the language changes or the settings do.
/// </summary>
public sealed class HintPanel : Behaviour, IEnabled, IDisabled, IFrameUpdate
{
    public GameObject? Panel { get; set; }

    /// <summary>The label of each line's action and of its keys, in the order of <see cref="ControlScheme.Hints"/>.</summary>
    public IReadOnlyList<(Label Action, Label Keys)> Lines { get; set; } = [];

    private GameSettings? settings;
    private Localization? localization;
    private InputSystem? input;

    public void OnEnabled()
    {
        settings = Engine.GetSystem<GameSettings>();
        localization = Engine.GetSystem<Localization>();
        input = Engine.GetSystem<InputSystem>();
        settings.Changed += Apply;
        localization.LanguageChanged += Render;
        Apply();
    }

    public void OnDisabled()
    {
        settings!.Changed -= Apply;
        localization!.LanguageChanged -= Render;
    }

    public void OnFrame()
    {
        if (input!.GetButtonDown(InputNames.Bound.Hints)) settings!.Change(d => d.showControlsPanel = !d.showControlsPanel);
    }

    private void Apply()
    {
        if (Panel != null) Panel.SetActive(settings!.Data.showControlsPanel);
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
    }
}
