using Prickle.Engine.Platform;

namespace Prickle.Game.Saving;

/// <summary>What one file at a save path holds: nothing, a store, or the reason it holds none.</summary>
internal readonly record struct SaveFileRead(SaveFileRead.Outcome Result, Dictionary<string, object?>? Store, string Reason)
{
    public enum Outcome
    {
        Missing,

        /// <summary>A pipe, a device or a directory: never opened, never moved.</summary>
        NotRegular,

        /// <summary>A store with no entries: it holds no progress, so it is removed, not kept.</summary>
        Empty,

        Damaged,
        Read,
    }

    public static SaveFileRead From(string path)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return new(Outcome.Missing, null, "there is no file");
            case FileKind.Directory or FileKind.Special:
                return new(Outcome.NotRegular, null, "it is not a regular file");
        }
        string reason;
        try
        {
            using var stream = File.OpenRead(path);
            if (SaveFileFormat.TryRead(stream, out var store, out reason))
            {
                return store.Count > 0 ? new(Outcome.Read, store, "") : new(Outcome.Empty, null, "the store has no entries");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        return new(Outcome.Damaged, null, reason);
    }
}
