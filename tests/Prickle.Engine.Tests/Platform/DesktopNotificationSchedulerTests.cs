/*
 * Checks the desktop scheduler for local notifications: how it keeps its schedule in a file,
 * delivers what falls due on a frame, and answers under faults, damage or an unknown channel. Time
 * comes from the test scene's clock, so a test advances Clock and calls OnFrame by hand instead of
 * waiting. A restart is played by building a second scheduler over the same FilePath. The
 * Scheduler helper registers the Quiet channel, without which a send is refused.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Platform;

public sealed class DesktopNotificationSchedulerTests : SceneTest
{
    private static readonly NotificationChannel Quiet = new("quiet", "Quiet", "Quiet ones", 2);

    /// <summary>
    /// A fresh folder per test instance keeps schedules apart, since the file name itself is fixed.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prickle-schedule-").FullName;

    private string FilePath => Path.Combine(_folder, NotificationScheduleFile.FileName);

    [Fact]
    public void The_schedule_is_kept_in_the_file_across_starts_and_sent_updated_and_cancelled_there()
    {
        var first = Scheduler();
        first.Send(1, Note("one", hours: 3), "quiet");
        first.Send(2, Note("two", hours: 5), "quiet");
        // Sending a changed note under id 1 must replace its title and time: the fire time moves
        // from 3 to 7 hours ahead.
        first.Update(1, Note("one again", hours: 7), "quiet");
        first.Cancel(2);

        // Nothing is registered on this second scheduler, so the kept entry and its channel can
        // only come from the file.
        var second = new DesktopNotificationScheduler(Engine, FilePath, desktop: null);

        var kept = Assert.Single(second.Notifications);
        Assert.Equal((1, "quiet", "one again", NotificationStatus.Scheduled), (kept.Id, kept.Channel, kept.Content.Title, kept.Status));
        Assert.Equal(Clock.LocalNow.AddHours(7), kept.FireTime);
        // A cancelled id reads the same as one never sent, Unknown.
        Assert.Equal((NotificationStatus.Scheduled, NotificationStatus.Unknown), (second.GetStatus(1), second.GetStatus(2)));
    }

    [Fact]
    public void One_due_while_the_game_was_closed_reads_as_delivered_and_is_handed_over_once_to_the_first_listener()
    {
        Scheduler().Send(1, Note("one", hours: 1), "quiet");
        Clock.Advance(TimeSpan.FromHours(2));
        var second = new DesktopNotificationScheduler(Engine, FilePath, desktop: null);
        var received = new List<int>();

        Assert.Equal(NotificationStatus.Delivered, second.GetStatus(1));
        // No one listens on this frame, so the notification must not count as handed over. The
        // frame after the subscription delivers it, and the one after that must not repeat it.
        second.OnFrame(0);
        second.Received += n => received.Add(n.Id);
        second.OnFrame(0);
        second.OnFrame(0);

        Assert.Equal([1], received);
        // A third start reads the status from the file, so delivery has to survive a restart as
        // well.
        Assert.Equal(NotificationStatus.Delivered, new DesktopNotificationScheduler(Engine, FilePath, null).GetStatus(1));
    }

    [Fact]
    public void One_due_while_the_game_runs_is_received_shown_on_the_desktop_and_stays_delivered()
    {
        var desktop = new RecordingDesktop();
        var scheduler = Scheduler(desktop);
        var received = new List<ReceivedNotification>();
        scheduler.Received += received.Add;
        scheduler.Send(1, Note("one", hours: 1), "quiet");

        scheduler.OnFrame(0);
        // The clock lands exactly on the fire time, so a notification is due when the time is
        // equal, not only when it has passed. The frame before must deliver nothing, and the frame
        // after must not deliver again.
        Clock.Advance(TimeSpan.FromHours(1));
        scheduler.OnFrame(0);
        scheduler.OnFrame(0);

        Assert.Equal(1, Assert.Single(received).Id);
        Assert.Equal(("one", "text of one"), Assert.Single(desktop.Shown));
        Assert.Equal(NotificationStatus.Delivered, scheduler.GetStatus(1));
    }

    [Fact]
    public void A_handler_may_send_again_while_it_is_told()
    {
        var scheduler = Scheduler();
        // The handler reuses the id being delivered. Its new entry, 24 hours ahead, must survive,
        // so marking the old one as delivered may not overwrite it, and changing the schedule may
        // not break the delivery loop.
        scheduler.Received += n => scheduler.Send(n.Id, Note("again", hours: 24), "quiet");
        // Zero hours makes the note due at once, so the very next frame delivers it without moving
        // the clock.
        scheduler.Send(1, Note("one", hours: 0), "quiet");

        scheduler.OnFrame(0);

        Assert.Equal(("again", NotificationStatus.Scheduled), (Assert.Single(scheduler.Notifications).Content.Title, scheduler.GetStatus(1)));
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, a root that is not an object, an
    /// entry whose id is not a number, and an entry with an unknown status.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"notifications\": [{\"id\": \"x\"}]}")]
    [InlineData("{\"notifications\": [{\"id\": 1, \"channel\": \"c\", \"title\": \"t\", \"text\": \"x\", \"smallIcon\": \"\", \"largeIcon\": \"\", \"fireTime\": \"2026-01-01T00:00:00Z\", \"status\": \"lost\"}]}")]
    public void A_damaged_schedule_is_moved_aside_with_one_warning_and_the_schedule_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);

        var scheduler = Scheduler();

        Assert.Empty(scheduler.Notifications);
        // The name after the suffix varies, so a wildcard finds the copy. Its content must equal
        // the damaged text, so nothing is lost.
        var aside = Assert.Single(Directory.GetFiles(_folder, NotificationScheduleFile.FileName + DamagedFiles.Suffix + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(Log.Lines(LogLevel.Warning), l => l.Contains("was damaged", StringComparison.Ordinal));
        // Sending afterwards must write a new schedule under the usual name, which shows that the
        // damage does not stop later saves.
        scheduler.Send(1, Note("one", hours: 1), "quiet");
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void The_unavailable_fault_answers_unavailable_every_time_and_posts_nothing()
    {
        Engine.AddSystem(new ServiceFaults([ServiceFaults.NotifyUnavailable]));
        var scheduler = Scheduler();

        scheduler.Send(1, Note("one", hours: 1), "quiet");

        // Id 2 was never sent and still answers Unavailable, not Unknown, so the fault takes
        // precedence over the lookup.
        Assert.Equal((NotificationStatus.Unavailable, NotificationStatus.Unavailable), (scheduler.GetStatus(1), scheduler.GetStatus(2)));
        Assert.Empty(scheduler.Notifications);
    }

    [Fact]
    public void A_notification_on_a_channel_never_registered_is_refused_with_a_warning()
    {
        // The helper is bypassed on purpose here, so this scheduler has no channels at all.
        var scheduler = new DesktopNotificationScheduler(Engine, FilePath, desktop: null);

        scheduler.Send(1, Note("one", hours: 1), "nowhere");

        Assert.Empty(scheduler.Notifications);
        Assert.True(Log.Contains(LogLevel.Warning, "there is no channel 'nowhere'"));
    }

    protected override void Dispose(bool disposing)
    {
        // The base class is disposed first, so the scene is torn down before the folder its
        // scheduler writes to is deleted.
        base.Dispose(disposing);
        Directory.Delete(_folder, recursive: true);
    }

    private DesktopNotificationScheduler Scheduler(IDesktopNotifier? desktop = null)
    {
        var scheduler = new DesktopNotificationScheduler(Engine, FilePath, desktop);
        scheduler.RegisterChannel(Quiet);
        return scheduler;
    }

    /// <summary>
    /// Fire times are relative to the test clock at the moment of the call, so a note made after
    /// Advance counts from the new time.
    /// </summary>
    private LocalNotification Note(string title, int hours) => new(title, $"text of {title}", Clock.LocalNow.AddHours(hours));

    private sealed class RecordingDesktop : IDesktopNotifier
    {
        public List<(string, string)> Shown { get; } = [];

        public Task ShowAsync(string summary, string body)
        {
            // The call is recorded and an already completed task returned, so the asserts can run
            // right after the frame.
            Shown.Add((summary, body));
            return Task.CompletedTask;
        }
    }
}
