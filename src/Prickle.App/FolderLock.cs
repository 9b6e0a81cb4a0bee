using Prickle.Engine.Platform;

namespace Prickle.App;

/// <summary>How a run takes its data folder's lock around the checks of its start.</summary>
internal static class FolderLock
{
    /// <summary>
    /// The folder's lock, with <paramref name="checks"/> run under it: a game already on the folder is refused
    /// before the checks' write probes touch it, and a folder that the checks make is locked once they have.
    /// Null with the line to say and the exit code when the run cannot go on.
    /// </summary>
    public static DataFolderLock? Take(string dataDirectory, Func<string?> checks, out string refusal, out int code)
    {
        // a running game has made the lock file; without one there is no game to refuse, and a start the checks
        // refuse must not leave a new file behind
        var heldElsewhere = false;
        var held = "";
        var taken = File.Exists(Path.Combine(dataDirectory, DataFolderLock.FileName))
            ? DataFolderLock.TryTake(dataDirectory, out heldElsewhere, out held)
            : null;
        var problem = heldElsewhere ? held : checks();
        taken ??= problem is null ? DataFolderLock.TryTake(dataDirectory, out heldElsewhere, out held) : null;
        if (problem is null && taken is not null)
        {
            refusal = "";
            code = 0;
            return taken;
        }
        taken?.Dispose();
        refusal = problem ?? held;
        code = heldElsewhere ? Program.AlreadyRunning : Program.UsageError;
        return null;
    }
}
