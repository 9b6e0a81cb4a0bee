/*
 * Copies the interface scale setting into the UI system at construction and on each change until
 * disposed.
 */
using Prickle.Engine.UI;

namespace Prickle.Game.Settings;

/// <summary>Gives the interface the player's scale, again whenever the settings change.</summary>
public sealed class InterfaceSettings : IDisposable
{
    private readonly GameSettings _settings;
    private readonly UiSystem _ui;

    public InterfaceSettings(GameSettings settings, UiSystem ui)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(ui);
        _settings = settings;
        _ui = ui;
        _settings.Changed += Apply;
        // Changed is raised only by later edits, so the value already loaded is applied here.
        Apply();
    }

    /// <summary>
    /// Percent becomes a factor: 125 gives 1.25.
    /// </summary>
    public void Apply() => _ui.UserScale = _settings.Data.interfaceScale / 100f;

    public void Dispose() => _settings.Changed -= Apply;
}
