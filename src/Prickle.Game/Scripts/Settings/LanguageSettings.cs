using Prickle.Engine.Platform;

namespace Prickle.Game.Settings;

/// <summary>The language of the settings, applied at once: the chosen one, or the system's when none is chosen.</summary>
public sealed class LanguageSettings : IDisposable
{
    private readonly GameSettings _settings;
    private readonly Localization _localization;
    private readonly Func<string> _systemLanguage;

    /// <param name="systemLanguage">The system's language; <see cref="SystemLanguage.Current"/> unless a test says otherwise.</param>
    public LanguageSettings(GameSettings settings, Localization localization, Func<string>? systemLanguage = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(localization);
        _settings = settings;
        _localization = localization;
        _systemLanguage = systemLanguage ?? SystemLanguage.Current;
        _settings.Changed += Apply;
        Apply();
    }

    // the chosen language or the system's, English when it has no table
    private string Resolved
    {
        get
        {
            var wanted = _settings.Data.language ?? _systemLanguage();
            return _localization.Languages.Contains(wanted) ? wanted : Localization.English;
        }
    }

    public void Apply()
    {
        var language = Resolved;
        if (_localization.Languages.Contains(language))
            _localization.Language = language;
    }

    public void Dispose() => _settings.Changed -= Apply;
}
