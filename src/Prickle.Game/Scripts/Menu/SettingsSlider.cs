using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Menu;

/// <summary>
/// A slider row of the settings screen: the slider sets one setting as it moves, and follows it
/// when it changes elsewhere; the label beside it shows the value in the current language.
/// </summary>
public sealed class SettingsSlider : SettingsRow
{
    public Slider? slider;
    public Label? value;

    /// <summary>The setting as the slider's value.</summary>
    public Func<SettingsData, float>? current;
    public Action<SettingsData, float>? choose;
    public Func<Localization, float, string>? describe;

    private bool following;

    public override void OnCreated()
    {
        base.OnCreated();
        if (slider != null) slider.OnValueChanged += Moved;
    }

    private void Moved(float v)
    {
        if (!following && choose is not null)
            settings!.Change(d => choose(d, v));
    }

    protected override void Render()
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
