namespace Prickle.Engine.Platform;

/// <summary>The language the system asks for, as POSIX locales say it: Russian for "ru*", English otherwise.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// Reads LC_ALL, then LC_MESSAGES, then LANG, the first one set deciding; "C" and "POSIX"
    /// mean English.
    /// </summary>
    public static string FromEnvironment(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(variable);
            if (string.IsNullOrEmpty(value)) continue;
            return value.StartsWith("ru", StringComparison.OrdinalIgnoreCase) ? Localization.Russian : Localization.English;
        }
        return Localization.English;
    }

    public static string Current() => FromEnvironment(Environment.GetEnvironmentVariable);
}
