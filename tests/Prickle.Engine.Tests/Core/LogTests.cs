/*
 * Tests the engine log and its file output: what happens when the file cannot be written, what a
 * line costs and looks like, and whether the format depends on the locale. Sinks are added to an
 * EngineLog, which hands its lines to them; a captured sink or the file read back shows the
 * result.
 */
using System.Globalization;
using Prickle.Engine.Core;

namespace Prickle.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_is_dropped_with_one_warning_and_the_other_outputs_keep_every_line()
    {
        var log = new EngineLog();
        var kept = new CapturedLog();
        log.AddSink(kept);
        // On Linux every write to this device fails with "no space left", so the test needs no
        // disk to be filled. It does need that system.
        var full = new FileLogSink("/dev/full");
        log.AddSink(full);

        log.Info("first");
        log.Info("second");
        log.Error("third");
        // Closed before the checks, so a failure met while closing would count towards the single
        // warning as well.
        full.Dispose();

        Assert.Equal(["first", "second"], kept.Lines(LogLevel.Info));
        var warning = Assert.Single(kept.Lines(LogLevel.Warning));
        Assert.StartsWith("The log file /dev/full could not be written (No space left on device", warning, StringComparison.Ordinal);
        Assert.EndsWith("); the log goes on without it.", warning, StringComparison.Ordinal);
        Assert.Equal(["third"], kept.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_line_written_to_the_log_file_allocates_nothing_and_reads_as_its_text()
    {
        // The random name keeps runs at the same time from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"prickle-log-{Guid.NewGuid():N}.log");
        try
        {
            var log = new EngineLog();
            using (var file = new FileLogSink(path))
            {
                log.AddSink(file);
                // the attack button's line, written on every bite of a fight
                Assert.Equal(0, Testing.Allocations.Of(() => log.Info("onAttackDown")));
                // A much longer line, which must reach the file uncut.
                log.Warning(new string('x', 600));
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal("[    0.000] INFO    onAttackDown", lines[0]);
            // Taken from the end, because the measurement may have written its line more than
            // once.
            Assert.Equal("[    0.000] WARNING " + new string('x', 600), lines[^1]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Times_in_log_lines_read_the_same_under_every_locale()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Russian writes decimals with a comma, so a time formatted by the current culture
            // would read 0,017. The comma inside the message is plain text and must stay.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
            Assert.Equal("[    0.017] WARNING hedgehog 1,5", new LogEntry(LogLevel.Warning, "hedgehog 1,5", 1, 0.0166).ToString());
        }
        finally
        {
            // Put back even when the check fails, so that later tests on this thread do not run
            // under the Russian locale.
            CultureInfo.CurrentCulture = before;
        }
    }
}
