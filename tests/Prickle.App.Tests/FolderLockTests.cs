/*
 * Checks that one data folder serves one running game at a time, with real processes contending
 * for it. DataFolderLock.TryTake gives a lock object or null, and the tests use it both to hold
 * the folder and to probe whether a game has it. Refused starts are judged by exit code, by their
 * single error line and by the folder being left as it was. The games started here run without a
 * frame limit, so each test must end them itself.
 */
using System.Diagnostics;
using Prickle.App.Bot;
using Prickle.Engine.Platform;

namespace Prickle.App.Tests;

public sealed class FolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prickle-lock-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Line => $"the game is already running on the data folder {_dir}";

    /// <summary>
    /// Notes path, write time and length of every entry, with 0 as a folder's length. The root's
    /// own write time is added because it would betray a file that was created and deleted again.
    /// Sorting makes two listings comparable, as the file system promises no order.
    /// </summary>
    private string[] Listing() =>
        [.. Directory.EnumerateFileSystemEntries(_dir, "*", SearchOption.AllDirectories)
            .Select(p => $"{p} {File.GetLastWriteTimeUtc(p):O} {(File.Exists(p) ? new FileInfo(p).Length : 0)}")
            .Append($"{_dir} {Directory.GetLastWriteTimeUtc(_dir):O}")
            .Order(StringComparer.Ordinal)];

    [Fact]
    public void A_second_game_or_bot_on_a_folder_in_use_says_so_in_one_line_and_touches_nothing()
    {
        // A start that cleared away leftover temporary files before it checked the lock would
        // delete this one and so fail the comparison.
        File.WriteAllText(Path.Combine(_dir, ".game.save.0123.tmp"), "another game's save in flight");
        using var held = DataFolderLock.TryTake(_dir, out _, out _);
        Assert.NotNull(held);
        // Listed after the lock is taken, so whatever taking it wrote counts as already there.
        var before = Listing();

        // The game is refused from another process, the bot from this very process, so the lock
        // must hold in both cases.
        var (code, output, error) = PrickleProcess.Run(["--headless", "--frames", "5", "--data-dir", _dir]);
        var botError = new StringWriter();
        var botCode = BotCommand.Run(["--headless", "--data-dir", _dir], TextWriter.Null, botError);

        Assert.Equal((Program.AlreadyRunning, "", $"prickle: {Line}\n"), (code, output, error));
        Assert.Equal((Program.AlreadyRunning, $"prickle bot: {Line}\n"), (botCode, botError.ToString()));
        Assert.Equal(before, Listing());
    }

    [Fact]
    public async Task Two_starts_at_once_on_a_new_folder_give_one_game_and_one_clear_line()
    {
        var folder = Path.Combine(_dir, "new");
        // both run until told to stop, so they overlap however late the machine starts the second
        using var first = Start(folder);
        using var second = Start(folder);
        // Both pipes of both processes are read from the start, since a child blocks once a pipe
        // nobody reads is full.
        var firstError = first.StandardError.ReadToEndAsync();
        var secondError = second.StandardError.ReadToEndAsync();
        _ = first.StandardOutput.ReadToEndAsync();
        _ = second.StandardOutput.ReadToEndAsync();

        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var firstExit = first.WaitForExitAsync(patience.Token);
        var secondExit = second.WaitForExitAsync(patience.Token);
        var refused = await Task.WhenAny(firstExit, secondExit);
        // A wait that is cancelled also completes WhenAny, so the token is checked before the
        // finished task is taken for the refused start.
        Assert.False(patience.IsCancellationRequested, "neither start was refused");
        var (loser, loserError, winner) = refused == firstExit ? (first, firstError, second) : (second, secondError, first);
        await refused;
        // told to stop once it plays (its signal handling set up), the game that runs quits as usual
        var log = Path.Combine(folder, "logs", GameHost.LogFileName);
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Registered for push messages", StringComparison.Ordinal)))
            await Task.Delay(50, patience.Token);
        // Sends SIGTERM, which the game can handle and so end with code 0; Process.Kill would end
        // it at once with no chance to quit.
        using (var stop = Process.Start("kill", ["-TERM", winner.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            await stop.WaitForExitAsync();
        await (refused == firstExit ? secondExit : firstExit);

        Assert.Equal((Program.AlreadyRunning, 0), (loser.ExitCode, winner.ExitCode));
        Assert.Equal($"prickle: the game is already running on the data folder {folder}\n", await loserError);
    }

    private static Process Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "prickle.dll"), "--headless", "--data-dir", folder])
            start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    [Fact]
    public void The_lock_goes_with_the_process_that_held_it_however_it_ends()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "prickle.dll"), "--headless", "--data-dir", _dir])
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        try
        {
            var waited = Stopwatch.StartNew();
            // A probe that gets the lock shows the folder is still free and gives it back at once;
            // the loop ends when a probe is refused.
            while (TryLock() is { } free)
            {
                free.Dispose();
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the game never took its folder");
                Thread.Sleep(20);
            }
        }
        finally
        {
            // Killed outright, the game runs no cleanup of its own, so the lock has to go with the
            // process. The finally block also ends the game when the loop's assert fails, and
            // waiting for the exit keeps the last probe from coming too early.
            game.Kill();
            game.WaitForExit();
        }

        using var taken = TryLock();
        Assert.NotNull(taken);
    }

    private DataFolderLock? TryLock() => DataFolderLock.TryTake(_dir, out _, out _);
}
