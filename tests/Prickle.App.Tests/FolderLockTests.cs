using System.Diagnostics;
using Prickle.App.Bot;
using Prickle.Engine.Platform;

namespace Prickle.App.Tests;

public sealed class FolderLockTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prickle-lock-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Line => $"the game is already running on the data folder {_dir}";

    private string[] Listing() =>
        [.. Directory.EnumerateFileSystemEntries(_dir, "*", SearchOption.AllDirectories)
            .Select(p => $"{p} {File.GetLastWriteTimeUtc(p):O} {(File.Exists(p) ? new FileInfo(p).Length : 0)}")
            .Append($"{_dir} {Directory.GetLastWriteTimeUtc(_dir):O}")
            .Order(StringComparer.Ordinal)];

    [Fact]
    public void A_second_game_or_bot_on_a_folder_in_use_says_so_in_one_line_and_touches_nothing()
    {
        File.WriteAllText(Path.Combine(_dir, ".game.save.0123.tmp"), "another game's save in flight");
        using var held = DataFolderLock.TryTake(_dir, out _, out _);
        Assert.NotNull(held);
        var before = Listing();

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
        string[] args = ["--headless", "--frames", "3000", "--data-dir", folder];

        var runs = await Task.WhenAll(Task.Run(() => PrickleProcess.Run(args)), Task.Run(() => PrickleProcess.Run(args)));

        var codes = runs.Select(r => r.Code).Order().ToArray();
        Assert.Equal([0, Program.AlreadyRunning], codes);
        Assert.Equal($"prickle: the game is already running on the data folder {folder}\n", runs.Single(r => r.Code != 0).Error);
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
            while (TryLock() is { } free)
            {
                free.Dispose();
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "the game never took its folder");
                Thread.Sleep(20);
            }
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        using var taken = TryLock();
        Assert.NotNull(taken);
    }

    private DataFolderLock? TryLock() => DataFolderLock.TryTake(_dir, out _, out _);
}
