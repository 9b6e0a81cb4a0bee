/*
 * Checks that AtomicFile.TryWrite replaces a file whole or not at all, optionally keeping the
 * previous content as a backup. Each test works in its own temporary directory and compares both
 * the contents and the full listing from Files, so a stray temporary file fails it. Failures come
 * back as false with a message, with the earlier file and backup intact. RemoveLeftovers clears
 * the temporary files that interrupted writes leave beside a save.
 */
using Prickle.Engine.Serialization;

namespace Prickle.Engine.Tests.Serialization;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-atomic-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private string PathOf(string name) => Path.Combine(directory, name);

    /// <summary>
    /// Lists folders and dot files too, which is how a forgotten temporary file would show up.
    /// </summary>
    private string[] Files() => [.. Directory.GetFileSystemEntries(directory).Select(Path.GetFileName).Order()!];

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // Longer than the new text, so writing over it in place without cutting it short would
        // leave a tail.
        File.WriteAllText(PathOf("game.save"), "old and longer");
        Assert.True(AtomicFile.TryWrite(PathOf("game.save"), null, s => s.Write("new"u8), out var error), error);
        Assert.Equal("new", File.ReadAllText(PathOf("game.save")));
        Assert.Equal(["game.save"], Files());
    }

    [Fact]
    public void A_write_with_a_backup_keeps_the_previous_file_as_the_backup()
    {
        var save = PathOf("game.save");
        var backup = PathOf("game.save.bak");
        Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write("first"u8), out _));
        // The first write had nothing to replace, so there is no backup yet.
        Assert.Equal(["game.save"], Files());
        Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write("second"u8), out _));
        Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write("third"u8), out _));
        // Only one generation is kept: the third write pushes "first" out of the backup.
        Assert.Equal(("third", "second"), (File.ReadAllText(save), File.ReadAllText(backup)));
        Assert.Equal(["game.save", "game.save.bak"], Files());
    }

    [Fact]
    public void While_saves_follow_each_other_the_file_and_once_there_is_one_the_backup_are_always_whole()
    {
        // a kill can come between any two steps of a write: another process watching meanwhile sees what it would leave
        var save = PathOf("game.save");
        var backup = PathOf("game.save.bak");
        var whole = new byte[4096];
        Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write(whole), out _));
        // The second write creates the backup. Both files must exist before the watcher starts, as
        // it counts a missing one as a failure.
        Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write(whole), out _));
        var done = false;
        var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var watcher = new Thread(() =>
        {
            while (!Volatile.Read(ref done))
            {
                foreach (var path in (string[])[save, backup])
                {
                    // Every write has 4096 bytes, so any other length is a partial file, and -1
                    // means there was a moment without one. The var pattern always matches and
                    // only names the length.
                    if (Length(path) is var length && length != whole.Length) seen.Enqueue($"{Path.GetFileName(path)}: {length}");
                }
            }
        });
        watcher.Start();
        // Stops early once the watcher has seen a bad state, since more writes would add nothing.
        for (var i = 0; i < 2000 && seen.IsEmpty; i++)
        {
            Assert.True(AtomicFile.TryWrite(save, backup, s => s.Write(whole), out var error), error);
        }
        // The volatile write makes the watcher's loop see the change, and Join makes sure that its
        // last look is in the queue before the check.
        Volatile.Write(ref done, true);
        watcher.Join();

        Assert.Empty(seen);
    }

    /// <summary>
    /// Returns -1 for a missing file, which no real length can equal.
    /// </summary>
    private static long Length(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return stream.Length;
        }
        catch (FileNotFoundException)
        {
            return -1;
        }
    }

    [Fact]
    public void A_write_that_fails_half_way_reports_why_and_keeps_the_previous_file_and_backup()
    {
        File.WriteAllText(PathOf("game.save"), "previous");
        File.WriteAllText(PathOf("game.save.bak"), "older");
        // Fails after some bytes are already written. TryWrite catches the exception and hands its
        // message back as the error.
        var written = AtomicFile.TryWrite(PathOf("game.save"), PathOf("game.save.bak"), s =>
        {
            s.Write("half of the new"u8);
            throw new IOException("disk full");
        }, out var error);
        Assert.False(written);
        Assert.Equal("disk full", error);
        Assert.Equal(("previous", "older"), (File.ReadAllText(PathOf("game.save")), File.ReadAllText(PathOf("game.save.bak"))));
        Assert.Equal(["game.save", "game.save.bak"], Files());
    }

    [Fact]
    public void A_backup_that_cannot_be_replaced_fails_the_write_and_leaves_the_file_as_it_was()
    {
        File.WriteAllText(PathOf("game.save"), "previous");
        // A directory in the backup's place cannot be replaced by a file, so the write fails at
        // the backup and must not go on to the save.
        Directory.CreateDirectory(PathOf("game.save.bak"));
        Assert.False(AtomicFile.TryWrite(PathOf("game.save"), PathOf("game.save.bak"), s => s.Write("new"u8), out var error));
        Assert.NotEmpty(error);
        Assert.Equal("previous", File.ReadAllText(PathOf("game.save")));
        Assert.Equal(["game.save", "game.save.bak"], Files());
    }

    [Fact]
    public void A_missing_directory_is_created_and_an_impossible_path_reports_false()
    {
        Assert.True(AtomicFile.TryWrite(PathOf("new/dir/game.save"), null, s => s.WriteByte(1), out _));
        File.WriteAllText(PathOf("file"), "");
        // "file" is a regular file, so no directory can be made at that path and the write cannot
        // even begin.
        Assert.False(AtomicFile.TryWrite(PathOf("file/game.save"), PathOf("file/game.save.bak"), s => s.WriteByte(1), out var error));
        Assert.Contains("file", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_and_nothing_else()
    {
        // A leftover is a dot, the save's name, a dot, any text and .tmp at the end.
        string[] leftovers = [".game.save.0123456789abcdef0123456789abcdef.tmp", ".game.save.x.tmp"];
        // Each of these misses part of that form: the save and its backup, a name going on after
        // .tmp, another save's temporary file, and one without the leading dot.
        string[] others = ["game.save", "game.save.bak", ".game.save.tmp.keep", ".other.save.1.tmp", "game.save.1.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(PathOf(name), name);
        }
        // The paths returned are the full paths of the files removed, in no promised order, so
        // both sides are sorted.
        Assert.Equal(leftovers.Select(PathOf).Order(), AtomicFile.RemoveLeftovers(PathOf("game.save")).Order());
        Assert.Equal(others.Order(), Files());
        // A missing directory gives an empty result instead of an exception.
        Assert.Empty(AtomicFile.RemoveLeftovers(PathOf("no such dir/game.save")));
    }
}
