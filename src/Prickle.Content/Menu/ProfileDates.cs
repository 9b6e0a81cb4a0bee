using System.Globalization;

namespace Prickle.Content.Menu;

/// <summary>The profile's times as the player reads them: the local calendar date, the same in every language.</summary>
public static class ProfileDates
{
    public static string Show(DateTime utc) => utc.ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
