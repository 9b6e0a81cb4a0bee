namespace Prickle.Engine.Platform;

/// <summary>Keeps a file the game cannot read: it is renamed beside itself with the time, never deleted.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames <paramref name="path"/> (a file or a directory) to "NAME.damaged-yyyyMMddTHHmmssZ" at the
    /// UTC time given, with -2, -3 ... when that is taken; returns the new path. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be moved.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = $"{path}.damaged-{utcNow:yyyyMMdd'T'HHmmss'Z'}";
        var aside = stamp;
        for (var n = 2; FileKinds.Of(aside) != FileKind.Missing; n++)
            aside = $"{stamp}-{n}";
        if (FileKinds.Of(path) == FileKind.Directory)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }
}
