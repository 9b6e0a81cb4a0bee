/*
 * Feeds signals straight into QuitSignal, with a list collecting exit codes so the test process
 * survives. The code is 128 plus the second signal's number: SIGTERM (15) gives 143, SIGINT (2)
 * gives 130.
 */
using System.Runtime.InteropServices;

namespace Prickle.App.Tests;

public sealed class QuitSignalTests
{
    [Theory]
    [InlineData(PosixSignal.SIGTERM, PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGINT, PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGTERM, PosixSignal.SIGINT, 130)]
    public void The_first_signal_asks_to_stop_and_a_second_ends_at_once_with_the_shell_s_code(PosixSignal first, PosixSignal second, int expected)
    {
        var exits = new List<int>();
        using var quit = new QuitSignal(exits.Add);

        quit.Receive(first);
        Assert.True(quit.Requested);
        Assert.Empty(exits);

        quit.Receive(second);
        Assert.Equal([expected], exits);
    }
}
