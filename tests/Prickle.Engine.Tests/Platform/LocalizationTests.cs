/*
 * Checks the text table: lookup with fallbacks, number formatting by language, and changes of
 * language. The constructor fills an English and a Russian table and selects Russian, so a test
 * starts with one key, only_english, that exists solely in English. Warnings are captured to check
 * that a miss is logged once.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class LocalizationTests
{
    private readonly CapturedLog _log = new();
    private readonly Localization _table;

    public LocalizationTests()
    {
        var log = new EngineLog();
        log.AddSink(_log);
        _table = new Localization(log);
        _table.Add(Localization.English, [KeyValuePair.Create("hello", "Hello"), KeyValuePair.Create("only_english", "Only in English"), KeyValuePair.Create("price", "{0} coins, {1:0.0} kg")]);
        _table.Add(Localization.Russian, [KeyValuePair.Create("hello", "Привет"), KeyValuePair.Create("price", "{0} монет, {1:0.0} кг")]);
        // The language is chosen after both tables are added, since one without a table is refused
        // with an exception.
        _table.Language = Localization.Russian;
    }

    [Fact]
    public void A_missing_text_falls_back_to_english_then_to_the_fallback_then_to_the_key_and_each_miss_is_logged_once()
    {
        Assert.Equal("Привет", _table.Get("hello"));
        Assert.Equal("Only in English", _table.Get("only_english"));
        Assert.Equal("Nowhere", _table.Get("nowhere", "Nowhere"));
        Assert.Equal("nowhere", _table.Get("nowhere"));
        // This repeats an earlier miss, as the second "nowhere" lookup does, so four misses must
        // yield only two warnings.
        Assert.Equal("Only in English", _table.Get("only_english"));

        // The keys are sorted before comparing, so the test does not rely on their order, whereas
        // the warnings below are expected in the order of the first misses.
        Assert.Equal(["nowhere", "only_english"], _table.MissingKeys.Order(StringComparer.Ordinal));
        var warnings = _log.Lines(LogLevel.Warning).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'only_english' has no ru translation", warnings[0], StringComparison.Ordinal);
        Assert.Contains("no text 'nowhere'", warnings[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Numbers_are_filled_in_with_the_culture_of_the_language()
    {
        // Russian formatting writes 2.5 as "2,5", and the plain {0} gives 1250 no group separator
        // in either language.
        Assert.Equal("1250 монет, 2,5 кг", _table.Format("price", 1250, 2.5));
        _table.Language = Localization.English;
        Assert.Equal("1250 coins, 2.5 kg", _table.Format("price", 1250, 2.5));
    }

    [Fact]
    public void Changing_the_language_tells_the_listeners_once_and_a_language_without_a_table_is_refused()
    {
        var told = 0;
        _table.LanguageChanged += () => told++;

        _table.Language = Localization.English;
        // Setting the current language again must raise no event, so the count stays at one.
        _table.Language = Localization.English;
        Assert.Throws<ArgumentException>(() => _table.Language = "de");

        Assert.Equal(1, told);
        // The refused "de" must leave the language as it was, with lookups still answering in
        // English.
        Assert.Equal(Localization.English, _table.Language);
        Assert.Equal("Hello", _table.Get("hello"));
    }
}
