/*
 * Checks that a stop signal ends the game in an orderly way, first on a child process and then on
 * a QuitSignal held by the test itself. The process test starts the game headless with no frame
 * limit, waits for a line in its log, signals it with the kill command, then looks at the exit
 * code and the save file. The other test hands in its own exit callback, so a forced exit lands in
 * a list and does not end the test run.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Prickle.App.Tests;

public sealed class QuitSignalTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-signal-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task A_running_game_told_to_stop_quits_cleanly_and_saves(string signal)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "prickle.dll"), "--headless", "--scene", "MainScene", "--data-dir", _directory })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        // Both redirected pipes are drained in the background; a child that fills an unread pipe
        // blocks on its next write and would never quit.
        _ = game.StandardOutput.ReadToEndAsync();
        var log = Path.Combine(_directory, "logs", GameHost.LogFileName);
        var waited = Stopwatch.StartNew();
        // The signal waits until the log shows the game has come up. After a minute the loop gives
        // up and the signal is sent regardless.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Registered for push messages", StringComparison.Ordinal)) && waited.Elapsed < TimeSpan.FromMinutes(1))
            await Task.Delay(50);

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
            game.Kill();

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await error}");
        Assert.True(File.Exists(Path.Combine(_directory, "game.save")), "the game quit without saving");
    }

    /// <summary>
    /// The code is 128 plus the number of the second signal: 15 for SIGTERM gives 143, 2 for SIGINT
    /// gives 130, 1 for SIGHUP gives 129. The mixed row expects 130, so the first signal does not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGINT, PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGTERM, PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGHUP, PosixSignal.SIGHUP, 129)]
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
