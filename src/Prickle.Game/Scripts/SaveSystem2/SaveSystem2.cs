using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Serialization;

namespace Prickle.Game;

/// <summary>The save file: write the store to it, read it back, delete it.</summary>
public static class SaveSystem2
{
    public const string FILE_NAME = "/game.save";

    /// <summary>The persistent data directory with "/game.save" appended; the app moves it with <see cref="UseDataDirectory"/>.</summary>
    public static string pathToData = AppPaths.Default().DataDirectory + FILE_NAME;

    private static EngineLog? Log => GameEngine.Current?.Log;

    public static void UseDataDirectory(string directory) => pathToData = directory + FILE_NAME;

    /// <summary>Writes the store (a string-to-object dictionary) whole, replacing the file only once it is complete.</summary>
    public static bool SaveData(object gameData)
    {
        if (gameData is not Dictionary<string, object?> store)
        {
            return false;
        }
        byte[] bytes;
        try
        {
            // Encoded before the file is touched: a value outside the catalogue fails here, not half-way through the file.
            using var buffer = new MemoryStream();
            SaveFileFormat.Write(buffer, store);
            bytes = buffer.ToArray();
        }
        catch (ArgumentException)
        {
            return false;
        }
        return AtomicFile.TryWrite(pathToData, stream => stream.Write(bytes));
    }

    /// <summary>The stored dictionary, or null: no file, or a damaged one, which is then deleted.</summary>
    public static object? LoadData()
    {
        if (!File.Exists(pathToData))
        {
            Log?.Warning("Exception File not exist");
            return null;
        }
        string reason;
        try
        {
            using var stream = File.OpenRead(pathToData);
            if (SaveFileFormat.TryRead(stream, out var store, out reason))
            {
                if (store.Count > 0)
                {
                    return store;
                }
                reason = "the store has no entries";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        Log?.Warning($"Damaged save file {pathToData}: {reason}");
        RemoveData();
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
}
