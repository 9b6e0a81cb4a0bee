/*
 * Runs UrlOpener against substitute process starters and checks the Boolean it returns, what it
 * asked to start and what it logged. Accepted links must reach the opener program as a single
 * argument with no warning. Refused links must start nothing, and a starter that throws must end
 * in false and a warning, not in an exception.
 */
using System.ComponentModel;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the log and the list of started programs begin
    /// empty and Assert.Single counts just this case.
    /// </summary>
    private readonly CapturedLog _log = new();
    private readonly EngineLog _engineLog = new();
    private readonly HeadlessProcessStarter _starter = new();

    public UrlOpenerTests() => _engineLog.AddSink(_log);

    [Theory]
    [InlineData("https://morvane.games", "https://morvane.games/")]
    [InlineData("http://example.org/a?b=c d", "http://example.org/a?b=c%20d")]
    [InlineData("https://vk.com/morvane; rm -rf ~", "https://vk.com/morvane;%20rm%20-rf%20~")]
    [InlineData("market://details?id=com.a.b", UrlOpener.StoreWebPage + "com.a.b")]
    public void Web_and_store_links_go_to_the_opener_as_one_argument(string link, string opened)
    {
        Assert.True(new UrlOpener(_starter, _engineLog).Open(link));

        var (program, arguments) = Assert.Single(_starter.Started);
        Assert.Equal(UrlOpener.Opener, program);
        // A one-element list shows that spaces did not split the link: "; rm -rf ~" stays inside
        // the address as ";%20rm%20-rf%20~".
        Assert.Equal([opened], arguments);
        Assert.Empty(_log.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("morvane.games/page")]
    [InlineData("market://search?q=x")]
    [InlineData("market://details?id=com.a b")]
    [InlineData("market://details?id=com.a;b")]
    [InlineData("market://details?id=com.a.b\n--help")]
    [InlineData("https://example.org/\n--help")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_a_warning_and_nothing_starts(string? link)
    {
        // The parameter is declared non-null, so the exclamation mark lets the null case through
        // to the check at run time.
        Assert.False(new UrlOpener(_starter, _engineLog).Open(link!));

        Assert.Empty(_starter.Started);
        Assert.StartsWith("Refused to open the link", Assert.Single(_log.Lines(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(typeof(Win32Exception))]
    [InlineData(typeof(InvalidOperationException))]
    [InlineData(typeof(IOException))]
    public void An_opener_that_cannot_start_gives_false_and_a_warning(Type failure)
    {
        // CreateInstance picks the constructor taking one string, which all three exception types
        // have, so the text can be looked for in the warning below.
        var opener = new UrlOpener(new FailingStarter((Exception)Activator.CreateInstance(failure, "no opener here")!), _engineLog);

        Assert.False(opener.Open("https://morvane.games"));

        var warning = Assert.Single(_log.Lines(LogLevel.Warning));
        Assert.Contains("could not be opened", warning, StringComparison.Ordinal);
        Assert.Contains("no opener here", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws the prepared exception at the point where a program would be launched.
    /// </summary>
    private sealed class FailingStarter(Exception failure) : IProcessStarter
    {
        public void Start(string program, IReadOnlyList<string> arguments) => throw failure;
    }
}
