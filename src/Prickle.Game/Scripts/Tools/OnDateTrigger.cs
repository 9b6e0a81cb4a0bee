using System.Globalization;
using Prickle.Engine.Core;

namespace Prickle.Game.Tools;

/// <summary>
/// Switches seasonal dressing on: on the first frame, raises <see cref="InDateRange"/> when the
/// device's local date and time lies after <see cref="startDate"/> and not after
/// <see cref="endDate"/>. Dates are written "yyyy-MM-dd" (for example "2025-12-20") and stand
/// for midnight at the start of that day. With <see cref="repeatYear"/> the range comes back every
/// year and keeps its length in years, so 2025-12-20 … 2026-01-10 means 20 December to 10 January
/// whichever year it is: the range that began this year, or the one that began last year and runs
/// into this one.
/// </summary>
public sealed class OnDateTrigger : Behaviour, IFirstFrame
{
    public const string DateFormat = "yyyy-MM-dd";

    public string startDate = "";
    public string endDate = "";
    public bool repeatYear;
    public SceneEvent InDateRange = new();

    public void OnFirstFrame()
    {
        if (!TryParse(startDate, out var start) || !TryParse(endDate, out var end)) return;
        var now = Engine.Clock.LocalNow;
        if (repeatYear ? InRangeOf(start, end, now, now.Year) || InRangeOf(start, end, now, now.Year - 1) : start < now && now <= end)
            InDateRange.Invoke();
    }

    // the range moved to begin in the given year, its end moved by as many years
    private static bool InRangeOf(DateTime start, DateTime end, DateTime now, int year)
    {
        var from = SameDayIn(start, year);
        var to = SameDayIn(end, end.Year + (year - start.Year));
        return from < now && now <= to;
    }

    private bool TryParse(string text, out DateTime date)
    {
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)) return true;
        Log.Warning($"OnDateTrigger on '{GameObject.Name}': '{text}' is not a date written {DateFormat}; the dressing stays off.");
        return false;
    }

    // 29 February falls on the 28th in a year without it
    private static DateTime SameDayIn(DateTime date, int year) =>
        new(year, date.Month, Math.Min(date.Day, DateTime.DaysInMonth(year, date.Month)));
}
