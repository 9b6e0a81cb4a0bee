using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Game.Menu;

/// <summary>
/// A "◀ value ▶" row of the settings screen: its stepper walks round the choices of one setting,
/// and its label shows the current one, again whenever the setting or the language changes.
/// </summary>
public sealed class SettingsChoice : SettingsRow
{
    public Stepper? stepper;
    public Label? value;
    public int count;

    /// <summary>The index of the setting's current choice.</summary>
    public Func<SettingsData, int>? current;
    public Action<SettingsData, int>? choose;

    /// <summary>The text of a choice in the current language.</summary>
    public Func<Localization, int, string>? describe;


    public override void OnCreated()
    {
        base.OnCreated();
        if (stepper != null) stepper.OnStep += Step;
    }

    private void Step(int direction)
    {
        if (settings is null || current is null || choose is null || count <= 0) return;
        var next = ((current(settings.Data) + direction) % count + count) % count;
        settings.Change(d => choose(d, next));
    }

    protected override void Render()
    {
        if (value != null && current is not null && describe is not null)
            value.Text = describe(localization!, current(settings!.Data));
    }
}
