/*
 * Holds the menu's own list of texts against the TextKeys constants whose names start with "Menu",
 * and then against the full game table.
 */
using System.Reflection;
using Prickle.Content.Texts;
using Prickle.Game;

namespace Prickle.Content.Tests.Texts;

public class MenuTextsTests
{
    [Fact]
    public void Every_menu_key_has_one_entry_with_an_english_and_a_russian_text_and_the_table_holds_them()
    {
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name.StartsWith("Menu", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Comparing sorted lists catches a missing, an extra and a doubled key alike.
        Assert.Equal(keys.Order(), MenuTexts.Entries.Select(e => e.Key).Order());
        Assert.All(MenuTexts.Entries, e =>
        {
            Assert.False(string.IsNullOrWhiteSpace(e.English), e.Key);
            Assert.False(string.IsNullOrWhiteSpace(e.Russian), e.Key);
        });
        // The letter ё lies outside the range from А to я and needs its own case.
        Assert.All(MenuTexts.Entries, e => Assert.Contains(e.Russian, c => c is >= 'А' and <= 'я' or 'ё'));
        // The first argument is the superset.
        Assert.Subset(GameTexts.All.Select(e => e.Key).ToHashSet(), keys.ToHashSet());
    }
}
