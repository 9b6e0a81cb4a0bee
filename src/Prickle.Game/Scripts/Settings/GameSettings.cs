namespace Prickle.Game.Settings;

/// <summary>
/// The run's settings as the game reads them: one <see cref="SettingsData"/>, changed only
/// through <see cref="Change"/> so that whoever applies or stores them hears every change.
/// The host adds it to the engine before the first scene; a scene that finds none adds defaults.
/// </summary>
public sealed class GameSettings(SettingsData? data = null)
{
    public SettingsData Data { get; } = data ?? new SettingsData();

    /// <summary>Raised after every change.</summary>
    public event Action? Changed;

    public void Change(Action<SettingsData> edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        edit(Data);
        Changed?.Invoke();
    }
}
