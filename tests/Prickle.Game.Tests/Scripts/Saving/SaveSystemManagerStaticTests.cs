/*
 * Checks what loading and saving do with files that are missing, damaged, cut short, replaced by
 * something else or impossible to write. A test places files at SavePath and PathToBackup, calls
 * LoadData or SaveAllGame, and compares the files left behind, the log, the raised events and the
 * notices for the player. A load tries the save first, then the backup, and otherwise starts with
 * an empty store. A file that does not read is moved aside under a dated name, so later saves
 * cannot overwrite it.
 */
using System.Text.RegularExpressions;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Serialization;
using Prickle.Game.Saving;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.Saving;

public sealed class SaveSystemManagerStaticTests : SaveSceneTest
{
    private readonly List<string> raised = [];

    /// <summary>
    /// Subscribes before the test body runs, so raised holds the events of every load in the order
    /// they came, and a repeated one shows up as an extra item.
    /// </summary>
    public SaveSystemManagerStaticTests()
    {
        SaveSystemManagerStatic.OnSuccessLoad += () => raised.Add("success");
        SaveSystemManagerStatic.OnLoadingFinished += () => raised.Add("finished");
    }

    [Fact]
    public void A_first_start_without_a_file_logs_two_lines_and_finishes_loading_once()
    {
        SaveSystemManagerStatic.LoadData();
        // The whole log is compared, so an additional line fails the test as well as a missing
        // one.
        Assert.Equal([(LogLevel.Warning, "Exception File not exist"), (LogLevel.Info, "Not exist Save data!")],
            Log.Entries.Select(e => (e.Level, e.Message)));
        Assert.Equal(["finished"], raised);
        Assert.Empty(SaveSystemManagerStatic.gameSave);
        Assert.False(SaveSystemManagerStatic.isLoaded);
        // Loading counts as finished even when nothing was there to load; isLoaded is what tells
        // the two outcomes apart.
        Assert.True(SaveSystemManagerStatic.loadingFinished);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void A_formatter_file_fills_the_store_and_raises_success_before_finished()
    {
        WriteFixture("basic");
        SaveSystemManagerStatic.LoadData();
        Assert.Equal(["success", "finished"], raised);
        Assert.True(SaveSystemManagerStatic.isLoaded);
        Assert.Equal(3, SaveSystemManagerStatic.gameSave.Count);
        Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById(Fixtures.IdA));
        // An unknown id gives null instead of an exception.
        Assert.Null(SaveSystemManagerStatic.GetDataById("no such id"));
    }

    /// <summary>
    /// Three ways for a read to fail: no bytes at all, a wrong header, and a good start that breaks
    /// off after 100 bytes. The last column is the part of the reason that the log has to contain.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "zero bytes", [], "the stream is empty" },
        { "garbage", "\u0000\u0001garbage"u8.ToArray(), "serialization header" },
        { "a truncated file", Fixtures.Bytes("basic")[..100], "not a readable stream" },
    };

    /// <summary>
    /// Builds the expected name from the test's clock, to the whole second: a time of 09:05:07 ends
    /// in T090507Z. A further copy within the same second carries a counter in suffix.
    /// </summary>
    private string DamagedCopyPath(string of, string suffix = "")
        => $"{of}{SaveSystem2.DAMAGED_SUFFIX}{Clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}{suffix}";

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_without_a_backup_is_moved_aside_the_game_starts_fresh_and_the_player_is_told_where(string what, byte[] content, string fault)
    {
        File.WriteAllBytes(SavePath, content);
        SaveSystemManagerStatic.LoadData();

        var copy = DamagedCopyPath(SavePath);
        // The file has to be moved and not copied: the save path is free again, and the copy holds
        // the same bytes.
        Assert.False(File.Exists(SavePath), what);
        Assert.Equal(content, File.ReadAllBytes(copy));
        var lines = Log.Entries.ToList();
        Assert.Equal(LogLevel.Warning, lines[0].Level);
        Assert.Contains(fault, lines[0].Message, StringComparison.Ordinal);
        Assert.Contains(SavePath, lines[0].Message, StringComparison.Ordinal);
        Assert.Equal([$"The unreadable save is kept at {copy}", "Not exist Save data!"], lines.Skip(1).Select(e => e.Message));
        Assert.False(SaveSystemManagerStatic.isLoaded);
        Assert.Equal(["finished"], raised);
        Assert.Equal([SaveNoticeTexts.Unreadable(copy)], SaveSystemManagerStatic.playerNotices);
    }

    [Fact]
    public void A_store_without_entries_holds_no_progress_and_is_removed_without_a_word_to_the_player()
    {
        // This file reads without a fault but holds no entries, so it is deleted like an absent
        // save instead of being kept as a damaged one.
        File.WriteAllBytes(SavePath, Fixtures.Bytes("empty"));
        SaveSystemManagerStatic.LoadData();

        Assert.False(File.Exists(SavePath));
        // An empty directory shows that no dated copy was made either.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SavePath)!));
        Assert.Equal([(LogLevel.Info, "Game data removed"), (LogLevel.Info, "Not exist Save data!")],
            Log.Entries.Select(e => (e.Level, e.Message)));
        Assert.Empty(SaveSystemManagerStatic.playerNotices);
        Assert.Equal(["finished"], raised);
    }

    [Fact]
    public void Damaged_files_found_at_the_same_second_are_all_kept()
    {
        // Each load moves the file away, which frees the path for the next round. The three loads
        // share one clock second, so the first copy gets the plain name and the next two get -2
        // and -3.
        for (var start = 0; start < 3; start++)
        {
            File.WriteAllText(SavePath, $"damaged {start}");
            SaveSystemManagerStatic.LoadData();
        }
        Assert.Equal("damaged 0", File.ReadAllText(DamagedCopyPath(SavePath)));
        Assert.Equal("damaged 1", File.ReadAllText(DamagedCopyPath(SavePath, "-2")));
        Assert.Equal("damaged 2", File.ReadAllText(DamagedCopyPath(SavePath, "-3")));
    }

    [Fact]
    public void Every_save_keeps_the_one_before_as_the_backup()
    {
        // The store keeps this object itself, so changing its data further down is enough for the
        // second save to write the new index.
        var entry = new GameSaveItemRaw { data = new SavableDataMissionManager { currentIndex = 1 } };
        SaveSystemManagerStatic.SetDataById("a", entry);
        SaveSystemManagerStatic.SaveAllGame();
        // The first save had no file before it, so there is nothing to keep as a backup.
        Assert.False(File.Exists(SaveSystem2.PathToBackup));
        var first = File.ReadAllBytes(SavePath);

        ((SavableDataMissionManager)entry.data).currentIndex = 2;
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Equal(first, File.ReadAllBytes(SaveSystem2.PathToBackup));
        Assert.Equal(2, ((SavableDataMissionManager)((GameSaveItemRaw)ReadSaveFile()["a"]!).data!).currentIndex);
    }

    /// <summary>
    /// Null stands for no save file at all, which has to lead to the backup just as a damaged file
    /// does.
    /// </summary>
    public static TheoryData<string, byte[]?> UnreadableSaves => new()
    {
        { "a damaged save", "garbage"u8.ToArray() },
        { "no save", null },
    };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void When_the_save_does_not_read_the_backup_is_loaded_with_a_warning_and_stays_the_backup(string what, byte[]? save)
    {
        if (save is not null)
        {
            File.WriteAllBytes(SavePath, save);
        }
        File.Copy(Fixtures.PathOf("basic"), SaveSystem2.PathToBackup);

        SaveSystemManagerStatic.LoadData();

        Assert.True(SaveSystemManagerStatic.isLoaded, what);
        Assert.Equal(3, SaveSystemManagerStatic.gameSave.Count);
        Assert.Equal(["success", "finished"], raised);
        Assert.True(Log.Contains(LogLevel.Warning, $"Loaded the backup {SaveSystem2.PathToBackup} instead"));
        // Only a damaged save leaves a dated copy; a missing one has nothing to move.
        Assert.Equal(save is not null, File.Exists(DamagedCopyPath(SavePath)));
        // The backup supplied the progress, so the player is not troubled; the warning in the log
        // is enough.
        Assert.Empty(SaveSystemManagerStatic.playerNotices);
        Assert.Empty(Errors);

        // In both cases the save path is empty by now, so this save has no earlier file to turn
        // into a backup and the good backup stays as it was.
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Equal(Fixtures.Bytes("basic"), File.ReadAllBytes(SaveSystem2.PathToBackup));
        Assert.Equal(3, ReadSaveFile().Count);
    }

    [Fact]
    public void When_neither_the_save_nor_the_backup_reads_both_are_kept_and_the_player_is_told_of_the_save()
    {
        File.WriteAllText(SavePath, "damaged save");
        File.WriteAllText(SaveSystem2.PathToBackup, "damaged backup");

        SaveSystemManagerStatic.LoadData();

        Assert.False(SaveSystemManagerStatic.isLoaded);
        Assert.Equal("damaged save", File.ReadAllText(DamagedCopyPath(SavePath)));
        Assert.Equal("damaged backup", File.ReadAllText(DamagedCopyPath(SaveSystem2.PathToBackup)));
        // One notice only, naming the copy of the save; the copy of the backup is on disk but is
        // not mentioned to the player.
        Assert.Equal([SaveNoticeTexts.Unreadable(DamagedCopyPath(SavePath))], SaveSystemManagerStatic.playerNotices);

        // The next save starts a new pair and overwrites neither copy.
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw());
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Single(ReadSaveFile());
        // Both files were moved aside, so this save behaves like a first one and makes no backup.
        Assert.False(File.Exists(SaveSystem2.PathToBackup));
        Assert.Equal("damaged backup", File.ReadAllText(DamagedCopyPath(SaveSystem2.PathToBackup)));
    }

    [Fact]
    public void Leftovers_of_saves_cut_short_are_removed_at_the_start()
    {
        WriteFixture("basic");
        var directory = Path.GetDirectoryName(SavePath)!;
        // Has the shape of name that the start clears away: a dot, the save's file name, 32
        // hexadecimal digits and .tmp.
        var leftover = Path.Combine(directory, ".game.save.5d41402abc4b2a76b9719d911017c592.tmp");
        File.WriteAllText(leftover, "half a save");

        SaveSystemManagerStatic.LoadData();

        Assert.False(File.Exists(leftover));
        Assert.True(Log.Contains(LogLevel.Info, $"Removed {leftover}, left by a save that was cut short"));
        Assert.True(SaveSystemManagerStatic.isLoaded);
    }

    [Fact]
    public void Links_among_the_save_s_files_are_moved_or_removed_as_links_and_what_they_point_to_stays()
    {
        var directory = Path.GetDirectoryName(SavePath)!;
        // Lies outside the directory that the base class deletes, so the test has to remove it
        // itself in the finally block.
        var outside = Directory.CreateTempSubdirectory("prickle-outside-").FullName;
        try
        {
            // The target's text is no valid save, so the load treats the link as a damaged file
            // and has to move it aside.
            var target = Path.Combine(outside, "someone's file");
            File.WriteAllText(target, "not a save");
            File.CreateSymbolicLink(SavePath, target);
            var leftover = Path.Combine(directory, ".game.save.5d41402abc4b2a76b9719d911017c592.tmp");
            File.CreateSymbolicLink(leftover, target);

            SaveSystemManagerStatic.LoadData();

            Assert.Equal("not a save", File.ReadAllText(target));
            // The link's own target is checked as well, so a link left behind is noticed whatever
            // File.Exists makes of it.
            Assert.False(File.Exists(leftover) || new FileInfo(leftover).LinkTarget is not null);
            // The moved item is still a link to the same target, so the link was renamed and its
            // content was not copied.
            Assert.Equal(target, new FileInfo(DamagedCopyPath(SavePath)).LinkTarget);
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_the_save_is_never_opened_moved_or_written_over()
    {
        // Opening a pipe for reading blocks until something opens it for writing, so a load that
        // tried it would hang.
        NamedPipe.Create(SavePath);
        using var cancel = new CancellationTokenSource();
        // Frees the load if it opens the pipe, so that fault fails the test instead of hanging it.
        var rescue = NamedPipe.UnblockReadersAfter(SavePath, TimeSpan.FromSeconds(5), cancel.Token);

        SaveSystemManagerStatic.LoadData();
        // The load has returned, so the rescue is no longer needed.
        cancel.Cancel();

        Assert.Contains($"The save file {SavePath} is not read: it is not a regular file", Log.Lines(LogLevel.Warning));
        Assert.DoesNotContain(Log.Lines(LogLevel.Warning), line => line.Contains("Damaged", StringComparison.Ordinal));
        Assert.Equal(["finished"], raised);
        Assert.Equal([SaveNoticeTexts.NotAFile(SavePath)], SaveSystemManagerStatic.playerNotices);
        // The pipe is the only item in the directory, so neither a dated copy nor a temporary file
        // was made.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(Path.GetDirectoryName(SavePath)!));

        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw());
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Contains($"The save could not be written to {SavePath}: {SavePath} is not a regular file", Errors);
        // A write that replaced the path would have left a regular file here.
        Assert.Equal(FileKind.Special, FileKinds.Of(SavePath));
        // Waits for the helper to end before the directory is deleted, and brings out an exception
        // it may have thrown.
        await rescue;
    }

    [Fact]
    public void Entries_with_null_position_rotation_and_data_come_back_as_they_were()
    {
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw());
        SaveSystemManagerStatic.SetDataById("b", new GameSaveItemRaw { position = [1f, 2f, 3f], data = new SavableDataMissionManager { currentIndex = 4 } });
        SaveSystemManagerStatic.SaveAllGame();
        // Clears the store in memory, so what is compared below can only come from the file.
        ResetStore();
        SaveSystemManagerStatic.LoadData();
        var a = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById("a"));
        Assert.Equal((null, null, null), (a.position, a.rotation, a.data));
        var b = Assert.IsType<GameSaveItemRaw>(SaveSystemManagerStatic.GetDataById("b"));
        Assert.Equal([1f, 2f, 3f], b.position!);
        Assert.Equal(4, Assert.IsType<SavableDataMissionManager>(b.data).currentIndex);
    }

    [Fact]
    public void A_failed_write_reports_false_and_leaves_the_previous_file_loadable()
    {
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw { data = new SavableDataPlotScreen { countShowed = 1 } });
        Assert.True(SaveSystem2.SaveData(SaveSystemManagerStatic.gameSave));
        var before = File.ReadAllBytes(SavePath);

        // The string is not a record the format can write, so the whole store is refused although
        // entry "a" is still good.
        SaveSystemManagerStatic.SetDataById("b", new GameSaveItemRaw { data = "not a record" });
        Assert.False(SaveSystem2.SaveData(SaveSystemManagerStatic.gameSave));
        // Something that is no store at all is refused in the same way, with false and not with an
        // exception.
        Assert.False(SaveSystem2.SaveData("not a store"));

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Single(ReadSaveFile());
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_with_its_reason_and_told_once_until_a_save_succeeds()
    {
        var writable = SavePath;
        var underAFile = Path.Combine(Path.GetDirectoryName(writable)!, "a file", "game.save");
        // A regular file stands where the path needs a directory, so the write fails whatever
        // rights the user has.
        File.WriteAllText(Path.GetDirectoryName(underAFile)!, "");
        var told = 0;
        var saved = 0;
        SaveSystemManagerStatic.OnPlayerNotice += () => told++;
        SaveSystemManagerStatic.OnSaved += () => saved++;
        SaveSystemManagerStatic.SetDataById("a", new GameSaveItemRaw());

        SaveSystem2.pathToData = underAFile;
        // Two failures in a row log two errors, but only the first one tells the player.
        SaveSystemManagerStatic.SaveAllGame();
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Equal(2, Errors.Count);
        Assert.All(Errors, line => Assert.Matches($"^The save could not be written to {Regex.Escape(underAFile)}: .+", line));
        Assert.Equal((1, 0), (told, saved));
        Assert.Equal([$"Not saved in {Path.GetDirectoryName(underAFile)}."], SaveSystemManagerStatic.playerNotices);

        // A save that succeeds ends the run of failures, so the next failure is told again: told
        // goes from 1 to 2 and the errors from 2 to 3.
        SaveSystem2.pathToData = writable;
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Equal(1, saved);
        SaveSystem2.pathToData = underAFile;
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Equal(2, told);
        Assert.Equal(3, Errors.Count);
    }

    [Fact]
    public void A_save_killed_half_way_through_writing_leaves_the_previous_file_loadable()
    {
        WriteFixture("basic");
        var next = new MemoryStream();
        SaveFileFormat.Write(next, new() { ["other"] = new GameSaveItemRaw() });
        // The callback writes half of the new bytes and then throws. TryWrite turns that into
        // false, and the half must not reach the save path.
        var written = AtomicFile.TryWrite(SavePath, SaveSystem2.PathToBackup, stream =>
        {
            stream.Write(next.ToArray().AsSpan(0, (int)next.Length / 2));
            throw new IOException("the process was killed");
        }, out _);
        Assert.False(written);
        SaveSystemManagerStatic.LoadData();
        Assert.True(SaveSystemManagerStatic.isLoaded);
        // Three entries are those of the earlier file; the interrupted save would have held one.
        Assert.Equal(3, SaveSystemManagerStatic.gameSave.Count);
    }

    [Fact]
    public void Removing_reports_whether_a_file_was_deleted()
    {
        Assert.False(SaveSystem2.RemoveData());
        WriteFixture("basic");
        Assert.True(SaveSystem2.RemoveData());
        Assert.True(Log.Contains(LogLevel.Info, "Game data removed"));
    }
}
