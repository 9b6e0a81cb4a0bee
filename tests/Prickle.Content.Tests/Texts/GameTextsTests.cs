/*
 * Checks the whole table of game texts in English and Russian as data, without starting an engine.
 * The tests query one shared list and mostly collect the keys that break a rule, so a failure
 * names the entries to correct. They cover the keys themselves, the format blanks, the joined
 * price sentence and the glyphs the font atlas holds.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Prickle.Content.Texts;
using Prickle.Game;

namespace Prickle.Content.Tests.Texts;

public sealed partial class GameTextsTests
{
    /// <summary>
    /// Copied into a list once, because the tests go through it many times.
    /// </summary>
    private static readonly List<TextEntry> Table = [.. GameTexts.All];

    [Fact]
    public void Every_key_is_given_once_with_a_text_in_both_languages()
    {
        Assert.Empty(Table.GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(Table.Where(e => string.IsNullOrWhiteSpace(e.Key) || string.IsNullOrWhiteSpace(e.English) || string.IsNullOrWhiteSpace(e.Russian)).Select(e => e.Key));
        // a Russian text with words but no Russian letter is an English one copied over; a
        // language is named in its own words in both, and a bare number format has no words
        Assert.Empty(Table.Where(e => e.Key != TextKeys.SettingsLanguageEnglish && Latin().IsMatch(e.Russian) && !Cyrillic().IsMatch(e.Russian)).Select(e => e.Key));
    }

    [Fact]
    public void Every_key_the_code_names_is_in_the_table()
    {
        // Constants are the literal fields, so a new string constant in TextKeys is checked
        // without editing this test.
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Except on an empty list is empty too, so the check below would pass if reflection found
        // nothing.
        Assert.NotEmpty(keys);
        // This works one way: the table may hold keys that have no constant.
        Assert.Empty(keys.Except(Table.Select(e => e.Key)));
    }

    /// <summary>
    /// These keys are written out as plain strings, so renaming a constant together with its entry
    /// still fails here.
    /// </summary>
    [Theory]
    [InlineData("i_need_gift", "make_wife_resurrection", "wife_resurrection_advice", "house_is_completed", "not_enough_money_for_build", "pay_for_build_1", "pay_for_build_2")]
    [InlineData("rate_us_google_play", "collect", "collect_via", "GetGift1k", "GetGiftTitle", "GetGiftText", "want_restore_hp")]
    [InlineData("mission_eat", "mission_dig", "mission_find_oak", "mission_go_to_man", "mission_bring_watch", "mission_kill_cockroaches", "mission_marry", "mission_go_home", "mission_make_children", "mission_child_born", "mission_the_end", "plot_intro", "plot_end")]
    [InlineData("skin_classic", "skin_forest", "skin_lightning", "skin_snow", "skin_autumn", "skin_golden")]
    public void The_keys_the_world_is_made_of_are_spelt_as_it_spells_them(params string[] keys) =>
        Assert.Empty(keys.Except(Table.Select(e => e.Key)));

    [Fact]
    public void Both_languages_fill_in_the_same_blanks()
    {
        // Only the brace and index are compared, so "{1} of {0:0.0}" gives "{0,{1". A language may
        // reorder or repeat its blanks, or format them differently, but may not drop one.
        static string Blanks(string text) => string.Join(",", Blank().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal));

        Assert.Empty(Table.Where(e => Blanks(e.English) != Blanks(e.Russian)).Select(e => e.Key));
        // Format throws on a stray brace or on an index above 1, as just two arguments are given.
        Assert.All(Table, e => _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, e.Russian, "a", "b"));
    }

    [Fact]
    public void The_builders_text_keeps_the_space_before_the_price_and_its_own_after_it()
    {
        var first = Table.Single(e => e.Key == TextKeys.PayForBuild1);
        var second = Table.Single(e => e.Key == TextKeys.PayForBuild2);
        // The space before the price is added when the parts are joined, while the second text
        // brings its own leading space. Trimming that entry would give "200coins?".
        Assert.Equal("Build the next part of the house for 200 coins?", first.English + " " + 200 + second.English);
        Assert.Equal("Построить следующую часть дома за 200 монет?", first.Russian + " " + 200 + second.Russian);
    }

    [Fact]
    public void Every_text_draws_with_the_glyphs_the_window_loads_from_the_font()
    {
        // the window's font atlas: printable Latin and Latin-1, Cyrillic, and a few signs
        static bool Loaded(char c) => c is '\n' or (>= ' ' and <= '~') or (>= '\u00a0' and <= '\u00ff') or (>= '\u0400' and <= '\u045f')
            or '–' or '—' or '‘' or '’' or '“' or '”' or '„' or '•' or '…' or '₽' or '←' or '↑' or '→' or '↓' or '★' or '♥' or '✔';

        // Both languages are joined, so one character outside the atlas in either reports the key.
        Assert.Empty(Table.Where(e => !(e.English + e.Russian).All(Loaded)).Select(e => e.Key));
    }

    [GeneratedRegex("[\u0400-\u04ff]")]
    private static partial Regex Cyrillic();

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Blank();

    /// <summary>
    /// Two letters in a row count as a word, so a lone letter, such as one in a number format, does
    /// not.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex Latin();
}
