namespace Prickle.Engine.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on <see cref="FileName"/> in the folder, held by the operating
/// system for as long as the process keeps it open and dropped the moment the process ends, however it ends.
/// A second game on the same folder is refused before it reads, writes or cleans anything there.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "prickle.lock";

    private readonly FileStream _held;

    private DataFolderLock(FileStream held) => _held = held;

    /// <summary>
    /// Takes the folder's lock; null when another game holds it (<paramref name="heldElsewhere"/>, with
    /// <paramref name="refusal"/> the line to say) or when the lock file cannot be opened (a missing or unusable
    /// folder: <paramref name="refusal"/> says why). The folder is not made.
    /// </summary>
    public static DataFolderLock? TryTake(string dataDirectory, out bool heldElsewhere, out string refusal)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        var folder = Path.GetFullPath(dataDirectory);
        var path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            // no sharing is an exclusive flock(2) on Unix: per open file, so a second engine in one process is refused too;
            // opened without truncating, so a refused start changes nothing in the file
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            refusal = "";
            return new DataFolderLock(held);
        }
        catch (IOException) when (File.Exists(path))
        {
            heldElsewhere = true;
            refusal = $"the game is already running on the data folder {folder}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"the data folder's lock {path} cannot be opened ({e.Message.TrimEnd('.')})";
        }
        return null;
    }

    public void Dispose() => _held.Dispose();
}
