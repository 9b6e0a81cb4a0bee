using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class CrashReporterTests : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), $"prickle-crash-{Guid.NewGuid():N}");

    [Fact]
    public void A_crash_report_holds_the_exception_and_the_latest_log_lines()
    {
        var log = new EngineLog();
        var reporter = new CrashReporter(_directory, log);
        log.Warning("the pond froze");

        var path = reporter.Write(new InvalidOperationException("hedgehog lost"));

        Assert.NotNull(path);
        Assert.StartsWith(_directory, path, StringComparison.Ordinal);
        var text = File.ReadAllText(path);
        Assert.Contains("InvalidOperationException: hedgehog lost", text, StringComparison.Ordinal);
        Assert.Contains("the pond froze", text, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(_directory)) Directory.Delete(_directory, recursive: true);
    }
}
