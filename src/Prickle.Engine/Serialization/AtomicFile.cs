namespace Prickle.Engine.Serialization;

/// <summary>Replaces a file whole or not at all, so a crash or a full disk mid-write never leaves half a file.</summary>
public static class AtomicFile
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>
    /// Writes a temporary file beside <paramref name="path"/>, flushes it to disk and puts it in place of the old
    /// file. With a <paramref name="backupPath"/> the old file is first copied to the backup, and the copy renamed
    /// over the backup before the new file is renamed over the path: every step leaves a whole file at the path and,
    /// once there has been one, a whole backup, whenever the process is killed. The folder is flushed after the
    /// renames. Returns false, leaving both files as they were and <paramref name="error"/> saying why, when
    /// anything fails.
    /// </summary>
    public static bool TryWrite(string path, string? backupPath, Action<Stream> write, out string error)
    {
        string? temporary = null;
        string? backupCopy = null;
        try
        {
            var fullPath = Path.GetFullPath(path);
            var directory = Path.GetDirectoryName(fullPath)!;
            Directory.CreateDirectory(directory);
            temporary = TemporaryBeside(fullPath);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(fullPath))
            {
                var fullBackup = Path.GetFullPath(backupPath);
                backupCopy = TemporaryBeside(fullBackup);
                using (var source = new FileStream(fullPath, FileMode.Open, FileAccess.Read, FileShare.Read))
                using (var copy = new FileStream(backupCopy, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    source.CopyTo(copy);
                    copy.Flush(flushToDisk: true);
                }
                File.Move(backupCopy, fullBackup, overwrite: true);
                backupCopy = null;
            }
            File.Move(temporary, fullPath, overwrite: true);
            temporary = null;
            // the renames are entries of the folder: without this a power cut may undo them
            FolderSync.Flush(directory);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TryDelete(temporary);
            TryDelete(backupCopy);
            error = e.Message;
            return false;
        }
    }

    /// <summary>Deletes the temporary files that writes of <paramref name="path"/> cut short left beside it; returns their paths.</summary>
    public static IReadOnlyList<string> RemoveLeftovers(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath)!;
        if (!Directory.Exists(directory))
        {
            return [];
        }
        var removed = new List<string>();
        foreach (var leftover in Directory.EnumerateFiles(directory, $"{TemporaryPrefix(fullPath)}*{TemporaryExtension}"))
        {
            if (TryDelete(leftover))
            {
                removed.Add(leftover);
            }
        }
        return removed;
    }

    private static string TemporaryPrefix(string fullPath) => $".{Path.GetFileName(fullPath)}.";

    // the backup's copy is named after the backup, so it is one of the leftovers of the file it backs up too
    private static string TemporaryBeside(string fullPath) =>
        Path.Combine(Path.GetDirectoryName(fullPath)!, $"{TemporaryPrefix(fullPath)}{Guid.NewGuid():N}{TemporaryExtension}");

    private static bool TryDelete(string? path)
    {
        try
        {
            if (path is not null)
            {
                File.Delete(path);
                return true;
            }
        }
        catch (IOException)
        {
            // The failed write already reports why; a stray temporary file is removed at the next start.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
        return false;
    }
}
