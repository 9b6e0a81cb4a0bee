using System.Globalization;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The localization table: every player-visible text by key, one table per language. A key the
/// current language lacks falls back to English, then to the caller's fallback, then to the key
/// itself; each missing key is logged once and remembered, so a run can be checked for them.
/// </summary>
public sealed class Localization
{
    public const string English = "en";
    public const string Russian = "ru";

    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private string _language = English;

    public Localization(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>Raised after the language changed, so shown texts can be rendered again.</summary>
    public event Action? LanguageChanged;

    /// <summary>The languages that have a table, in the order they were added.</summary>
    public IReadOnlyList<string> Languages => [.. _tables.Keys];

    /// <summary>Keys asked for that no table had, in any language.</summary>
    public IReadOnlyCollection<string> MissingKeys => _missing;

    /// <summary>The current language's code ("en", "ru"); setting one without a table is refused.</summary>
    public string Language
    {
        get => _language;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!_tables.ContainsKey(value)) throw new ArgumentException($"There is no text table for the language '{value}'.", nameof(value));
            if (_language == value) return;
            _language = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>The culture numbers are written in for the current language.</summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(_language);

    /// <summary>Adds texts to a language's table; a key given twice keeps the later text.</summary>
    public void Add(string language, IEnumerable<KeyValuePair<string, string>> texts)
    {
        ArgumentNullException.ThrowIfNull(language);
        ArgumentNullException.ThrowIfNull(texts);
        if (!_tables.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            _tables[language] = table;
        }
        foreach (var (key, text) in texts) table[key] = text;
    }

    public bool Has(string language, string key) => _tables.TryGetValue(language, out var table) && table.ContainsKey(key);

    /// <summary>The keys of one language's table.</summary>
    public IReadOnlyCollection<string> Keys(string language) =>
        _tables.TryGetValue(language, out var table) ? table.Keys : [];

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public string Get(string key) => Get(key, null);

    /// <summary>The text of <paramref name="key"/>, or <paramref name="fallback"/> when no table has it.</summary>
    public string Get(string key, string? fallback)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Lookup(_language, key) is { } text) return text;
        if (Lookup(English, key) is { } english)
        {
            Miss(key, $"The text '{key}' has no {_language} translation; showing the English one.");
            return english;
        }
        Miss(key, $"There is no text '{key}' in the localization table.");
        return fallback ?? key;
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1} ... filled in, numbers in the language's culture.</summary>
    public string Format(string key, params object?[] arguments) =>
        string.Format(Culture, Get(key), arguments);

    private string? Lookup(string language, string key) =>
        _tables.TryGetValue(language, out var table) && table.TryGetValue(key, out var text) ? text : null;

    private void Miss(string key, string line)
    {
        if (_missing.Add(key)) _log.Warning(line);
    }
}
