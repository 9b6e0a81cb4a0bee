using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// Moves a file the game cannot read out of its way, kept for the player under a name stamped
/// with the time (NAME.damaged-yyyyMMddTHHmmssZ, then -2, -3 ... when taken), so nothing is lost
/// and the game can start afresh in its place.
/// </summary>
public static class DamagedFiles
{
    public const string Suffix = ".damaged-";

    /// <summary>The free name the damaged <paramref name="path"/> would be moved to now.</summary>
    public static string AsideName(string path, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var stamp = $"{path}{Suffix}{clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var name = stamp;
        for (var n = 2; FileKinds.Of(name) != FileKind.Missing; n++)
            name = $"{stamp}-{n}";
        return name;
    }

    /// <summary>Moves the file (or a folder in its place) aside; returns where it lies now, or null with <paramref name="error"/> saying why it could not.</summary>
    public static string? TryMoveAside(string path, IWallClock clock, out string error)
    {
        var aside = AsideName(path, clock);
        try
        {
            if (FileKinds.Of(path) == FileKind.Directory)
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            error = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }
}
