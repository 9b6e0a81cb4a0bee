using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Serialization;

namespace Prickle.Game.Saving;

/// <summary>
/// The save file: write the store to it, read it back, delete it. Every write keeps the file it replaces as
/// the backup beside it, and a file that does not read is moved aside, never deleted, so no save is lost.
/// </summary>
public static class SaveSystem2
{
    public const string FILE_NAME = "/game.save";
    public const string BACKUP_SUFFIX = ".bak";
    public const string DAMAGED_SUFFIX = ".damaged-";

    /// <summary>The persistent data directory with "/game.save" appended (the current engine's, <see cref="GameHub.SavePath"/>); the app moves it with <see cref="UseDataDirectory"/>.</summary>
    public static string pathToData
    {
        get => GameHub.Current.SavePath ??= AppPaths.Default().DataDirectory + FILE_NAME;
        set => GameHub.Current.SavePath = value;
    }

    /// <summary>The save before the last write.</summary>
    public static string PathToBackup => pathToData + BACKUP_SUFFIX;

    private static EngineLog? Log => GameEngine.Current?.Log;

    public static void UseDataDirectory(string directory) => pathToData = directory + FILE_NAME;

    /// <summary>
    /// Writes the store (a string-to-object dictionary) whole, replacing the file only once it is complete and
    /// keeping the replaced one as the backup. A failure is logged as an error with its reason.
    /// </summary>
    public static bool SaveData(object gameData)
    {
        if (!TryEncode(gameData, out var bytes, out var reason)
            || !TargetsAreFiles(out reason)
            || !AtomicFile.TryWrite(pathToData, PathToBackup, stream => stream.Write(bytes), out reason))
        {
            Log?.Error($"The save could not be written to {pathToData}: {reason}");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The stored dictionary, or null for a fresh game. When the save does not read, the backup is loaded;
    /// when neither does, the unreadable save is moved aside and <paramref name="playerNotice"/> tells where.
    /// </summary>
    public static object? LoadData(out string? playerNotice)
    {
        playerNotice = null;
        RemoveLeftovers();
        var save = SaveFileRead.From(pathToData);
        if (save.Store is { } store)
        {
            return store;
        }
        var backup = SaveFileRead.From(PathToBackup);
        var noBackup = backup.Result is SaveFileRead.Outcome.Missing or SaveFileRead.Outcome.Empty;
        if (save.Result == SaveFileRead.Outcome.Empty)
        {
            // A store with no entries holds no progress: removed as a damaged file always was, with nothing to keep.
            RemoveData();
            if (noBackup)
            {
                return null;
            }
            save = save with { Result = SaveFileRead.Outcome.Missing };
        }
        else if (save.Result == SaveFileRead.Outcome.Missing && noBackup)
        {
            Log?.Warning("Exception File not exist");
            return null;
        }
        ReportUnread(pathToData, save);
        if (backup.Store is { } kept)
        {
            // Out of the way, or the next write would make the unreadable file the backup in place of this one.
            if (save.Result == SaveFileRead.Outcome.Damaged)
            {
                MoveAside(pathToData);
            }
            Log?.Warning($"Loaded the backup {PathToBackup} instead");
            return kept;
        }
        ReportUnread(PathToBackup, backup);
        var backupCopy = backup.Result == SaveFileRead.Outcome.Damaged ? MoveAside(PathToBackup) : null;
        playerNotice = save.Result switch
        {
            SaveFileRead.Outcome.Damaged => SaveNoticeTexts.Unreadable(MoveAside(pathToData)),
            SaveFileRead.Outcome.NotRegular => SaveNoticeTexts.NotAFile(pathToData),
            _ => backupCopy is null ? null : SaveNoticeTexts.Unreadable(backupCopy),
        };
        return null;
    }

    public static bool RemoveData()
    {
        if (!File.Exists(pathToData))
        {
            return false;
        }
        try
        {
            File.Delete(pathToData);
            Log?.Info("Game data removed");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warning("Exception" + e.Message);
            return false;
        }
    }

    private static bool TryEncode(object gameData, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        if (gameData is not Dictionary<string, object?> store)
        {
            reason = $"a {gameData.GetType().Name} is not a save store";
            return false;
        }
        try
        {
            // Encoded before the file is touched: a value outside the catalogue fails here, not half-way through the file.
            bytes = SaveFileFormat.Encode(store);
            return true;
        }
        catch (ArgumentException e)
        {
            reason = e.Message;
            return false;
        }
    }

    private static bool TargetsAreFiles(out string reason)
    {
        // A pipe or a device in a save's place is someone's doing; replacing it would move it, so it is left alone.
        foreach (var path in (string[])[pathToData, PathToBackup])
        {
            if (FileKinds.Of(path) is FileKind.Directory or FileKind.Special)
            {
                reason = $"{path} is not a regular file";
                return false;
            }
        }
        reason = "";
        return true;
    }

    private static void RemoveLeftovers()
    {
        try
        {
            foreach (var leftover in AtomicFile.RemoveLeftovers(pathToData))
            {
                Log?.Info($"Removed {leftover}, left by a save that was cut short");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warning($"Leftovers of interrupted saves could not be removed: {e.Message}");
        }
    }

    private static void ReportUnread(string path, SaveFileRead read)
    {
        switch (read.Result)
        {
            case SaveFileRead.Outcome.Damaged:
                Log?.Warning($"Damaged save file {path}: {read.Reason}");
                break;
            case SaveFileRead.Outcome.NotRegular:
                Log?.Warning($"The save file {path} is not read: {read.Reason}");
                break;
        }
    }

    /// <summary>Renames an unreadable save to one stamped with the time, so it is kept; returns where it lies now.</summary>
    private static string MoveAside(string path)
    {
        var clock = GameEngine.Current?.Clock ?? new SystemWallClock();
        var stamped = $"{path}{DAMAGED_SUFFIX}{clock.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var aside = stamped;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{stamped}-{n}";
        }
        try
        {
            File.Move(path, aside);
            Log?.Warning($"The unreadable save is kept at {aside}");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log?.Warning("Exception" + e.Message);
            return path;
        }
    }
}
