namespace Prickle.Engine.Serialization;

/// <summary>Replaces a file whole or not at all, so a crash or a full disk mid-write never leaves half a file.</summary>
public static class AtomicFile
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>
    /// Writes a temporary file beside <paramref name="path"/>, flushes it to disk and puts it in place of the old
    /// file. With a <paramref name="backupPath"/> the old file becomes the backup in the same replace, so the path
    /// holds a whole file at every moment. Returns false, leaving both files as they were and
    /// <paramref name="error"/> saying why, when anything fails.
    /// </summary>
    public static bool TryWrite(string path, string? backupPath, Action<Stream> write, out string error)
    {
        string? temporary = null;
        try
        {
            var fullPath = Path.GetFullPath(path);
            var directory = Path.GetDirectoryName(fullPath)!;
            Directory.CreateDirectory(directory);
            temporary = Path.Combine(directory, $"{TemporaryPrefix(fullPath)}{Guid.NewGuid():N}{TemporaryExtension}");
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath is not null && File.Exists(fullPath))
            {
                File.Replace(temporary, fullPath, Path.GetFullPath(backupPath), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, fullPath, overwrite: true);
            }
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            TryDelete(temporary);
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
