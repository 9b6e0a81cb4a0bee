using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;

namespace Prickle.Game;

/// <summary>
/// A slider row of the settings screen: the slider sets one setting as it moves, and follows it
/// when it changes elsewhere; the label beside it shows the value in the current language.
/// </summary>
public sealed class SettingsSlider : Behaviour, ICreated, IEnabled, IDisabled
{
    public Slider? slider;
    public Label? value;

    /// <summary>The setting as the slider's value.</summary>
    public Func<SettingsData, float>? current;
    public Action<SettingsData, float>? choose;
    public Func<Localization, float, string>? describe;

    private GameSettings? settings;
    private Localization? localization;
    private bool following;

    public void OnCreated()
    {
        settings = Engine.GetSystem<GameSettings>();
        localization = Engine.GetSystem<Localization>();
        if (slider != null) slider.OnValueChanged += Moved;
    }

    public void OnEnabled()
    {
        settings!.Changed += Render;
        localization!.LanguageChanged += Render;
        Render();
    }

    public void OnDisabled()
    {
        settings!.Changed -= Render;
        localization!.LanguageChanged -= Render;
    }

    private void Moved(float v)
    {
        if (!following && choose is not null)
            settings!.Change(d => choose(d, v));
    }

    private void Render()
    {
        if (slider == null || current is null) return;
        var v = current(settings!.Data);
        // following the setting must not write it back, rounded to the slider's steps
        following = true;
        slider.Value = v;
        following = false;
        if (value != null && describe is not null) value.Text = describe(localization!, slider.Value);
    }
}
