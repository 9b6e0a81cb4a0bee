/*
 * Checks how three locale variables choose the language: the first one that is neither null nor
 * empty decides alone, in the order LC_ALL, LC_MESSAGES, LANG.
 */
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class SystemLanguageTests
{
    /// <summary>
    /// In the second case "C" in LC_ALL gives "en" although both later variables are Russian; in
    /// the fourth the two empty strings are passed over.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", null, "en_GB.UTF-8", "ru")]
    [InlineData("C", "ru_RU.UTF-8", "ru_RU.UTF-8", "en")]
    [InlineData(null, "ru_UA.UTF-8", "en_US.UTF-8", "ru")]
    [InlineData("", "", "ru_RU.UTF-8", "ru")]
    [InlineData(null, null, "C", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, "de_DE.UTF-8", "en")]
    [InlineData(null, null, "", "en")]
    [InlineData(null, null, null, "en")]
    public void The_first_locale_variable_set_decides_and_only_russian_ones_give_russian(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }
}
