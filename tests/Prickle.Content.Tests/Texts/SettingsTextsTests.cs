/*
 * Holds the settings' own list of texts against the TextKeys constants whose names start with
 * "Settings", and then against the full game table.
 */
using System.Reflection;
using Prickle.Content.Texts;
using Prickle.Game;

namespace Prickle.Content.Tests.Texts;

public sealed class SettingsTextsTests
{
    [Fact]
    public void Every_settings_key_has_one_entry_with_an_english_and_a_russian_text()
    {
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("Settings", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Order();

        // Both sides are sorted and keep duplicates, so a key entered twice fails as surely as a
        // missing one.
        Assert.Equal(keys, SettingsTexts.Entries.Select(e => e.Key).Order());
        Assert.All(SettingsTexts.Entries, e => Assert.False(string.IsNullOrWhiteSpace(e.English) || string.IsNullOrWhiteSpace(e.Russian), e.Key));
        Assert.Subset(GameTexts.All.Select(e => e.Key).ToHashSet(), keys.ToHashSet());
    }
}
