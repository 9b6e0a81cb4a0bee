namespace Prickle.Engine.Platform;

/// <summary>Makes sure a folder the game writes into exists and takes files, and says why not in a few words.</summary>
public static class DirectoryAccess
{
    private const string ProbeName = ".prickle-write-probe";

    /// <summary>Creates <paramref name="directory"/> if needed and tries a file in it; returns why it cannot be used, or null.</summary>
    public static string? Prepare(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var full = Path.GetFullPath(directory);
        if (FirstFileOnTheWay(full) is { } file)
            return file == full ? "it is a file" : $"'{file}' is a file";
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be created (permission denied)";
        }
        catch (IOException e)
        {
            return $"it cannot be created ({Reason(e, "its parent does not allow new folders")})";
        }
        try
        {
            // a name of this process's own, so two starts at once do not trip over each other's probe
            using var probe = new FileStream(Path.Combine(full, $"{ProbeName}-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (UnauthorizedAccessException)
        {
            return "it is not writable (permission denied)";
        }
        catch (IOException e)
        {
            return $"it is not writable ({Reason(e, "it does not take new files")})";
        }
        return null;
    }

    private static string? FirstFileOnTheWay(string full)
    {
        for (var path = full; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            var kind = FileKinds.Of(path);
            if (kind == FileKind.Directory)
                return null;
            if (kind != FileKind.Missing)
                return path;
        }
        return null;
    }

    // .NET reports a file or folder refused under /proc as missing; the folder's owner refusing it is what happened
    private static string Reason(IOException e, string refused) =>
        e is FileNotFoundException or DirectoryNotFoundException ? refused : e.Message.TrimEnd('.');
}
