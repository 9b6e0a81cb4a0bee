/*
 * Checks OnDateTrigger, which compares the local clock with a start and an end date and raises
 * InDateRange if it lies between them. Run sets the clock, creates the trigger with its dates,
 * attaches a counter and steps three frames, so a second raise would show in the count.
 */
using Prickle.Engine.Core;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class OnDateTriggerTests : GameSceneTest
{
    private int raised;

    private void Run(string start, string end, bool repeatYear, DateTime now)
    {
        Clock.LocalNow = now;
        var trigger = Create<OnDateTrigger>("winter dressing", t =>
        {
            t.startDate = start;
            t.endDate = end;
            t.repeatYear = repeatYear;
        });
        // Has to come before the first step, since that is when the event is raised.
        trigger.InDateRange.AddListener(() => raised++);
        Step(3);
    }

    /// <summary>
    /// Dates mean midnight, with the start left out and the end included: 24 December 00:00 still
    /// counts, 00:01 does not. With repeatYear only month and day matter, and a range may cross New
    /// Year. A start on 29 February falls back to 28 February in 2026.
    /// </summary>
    [Theory]
    [InlineData("2025-12-20", "2026-01-10", true, "2026-12-25T12:00", 1)]
    [InlineData("2025-12-20", "2026-01-10", true, "2027-01-05T12:00", 1)]
    [InlineData("2025-12-20", "2026-01-10", true, "2027-01-10T00:00", 1)]
    [InlineData("2025-12-20", "2026-01-10", true, "2027-01-10T00:01", 0)]
    [InlineData("2025-12-20", "2026-01-10", true, "2026-12-19T23:59", 0)]
    [InlineData("2010-10-25", "2010-11-02", true, "2027-01-05T12:00", 0)]
    [InlineData("2010-10-25", "2010-11-02", true, "2026-10-30T08:00", 1)]
    [InlineData("2026-12-20", "2026-12-24", false, "2026-12-23T23:59", 1)]
    [InlineData("2026-12-20", "2026-12-24", false, "2026-12-24T00:00", 1)]
    [InlineData("2026-12-20", "2026-12-24", false, "2026-12-24T00:01", 0)]
    [InlineData("2026-12-20", "2026-12-24", false, "2026-12-20T00:00", 0)]
    [InlineData("2026-12-20", "2026-12-24", false, "2027-12-22T12:00", 0)]
    [InlineData("2024-02-29", "2024-03-02", true, "2026-02-28T12:00", 1)]
    public void The_event_is_raised_once_when_now_is_after_the_start_and_not_after_the_end(string start, string end, bool repeatYear, string now, int expected)
    {
        Run(start, end, repeatYear, DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, raised);
    }

    [Theory]
    [InlineData("20.12.2026", "2027-01-10")]
    [InlineData("2026-12-20", "")]
    [InlineData("2026-13-01", "2027-01-10")]
    public void A_date_that_does_not_read_as_a_date_leaves_the_dressing_off_with_a_warning(string start, string end)
    {
        Run(start, end, repeatYear: false, new DateTime(2026, 12, 25));
        Assert.Equal(0, raised);
        // One warning after three frames: the dates are not read again on each frame.
        Assert.Single(Log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_range_is_tested_only_on_the_first_frame()
    {
        // The first frames run a minute before the start; moving the clock into the range
        // afterwards must change nothing.
        Run("2026-12-24", "2026-12-26", repeatYear: false, new DateTime(2026, 12, 23, 23, 59, 0));
        Clock.LocalNow = new DateTime(2026, 12, 25);
        Step(10);
        Assert.Equal(0, raised);
    }
}
