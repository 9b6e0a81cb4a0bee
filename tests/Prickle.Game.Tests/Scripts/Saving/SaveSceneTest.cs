using Prickle.Engine.Platform;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Saving;

/// <summary>A scene test that starts from an empty save store, with the save file in a directory of its own.</summary>
public abstract class SaveSceneTest : GameSceneTest
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-save-").FullName;

    protected SaveSceneTest()
    {
        SaveSystem2.UseDataDirectory(directory);
        // what the game's table says, in short: the notices name the file and its folder
        Engine.GetSystem<Localization>().Add(Localization.English,
        [
            KeyValuePair.Create(TextKeys.SaveUnreadable, "Unreadable; kept as {0} in {1}."),
            KeyValuePair.Create(TextKeys.SaveNotAFile, "{0} in {1} is not a file."),
            KeyValuePair.Create(TextKeys.SaveNotWritten, "Not saved in {0}."),
        ]);
    }

    protected static string SavePath => SaveSystem2.pathToData;

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Directory.Delete(directory, recursive: true);
    }

    /// <summary>The store and its flags as at the start of a run, as the next start of the game finds them.</summary>
    protected static void ResetStore()
    {
        SaveSystemManagerStatic.gameSave = [];
        SaveSystemManagerStatic.isLoaded = false;
        SaveSystemManagerStatic.loadingFinished = false;
        SaveSystemManagerStatic.playerNotices = new();
        SaveSystemManagerStatic.toldSaveFailure = false;
        SaveSystemManagerStatic.autosaveDue = false;
    }

    protected static void WriteFixture(string name) => File.Copy(Fixtures.PathOf(name), SavePath, overwrite: true);

    protected static Dictionary<string, object?> ReadSaveFile()
    {
        using var stream = File.OpenRead(SavePath);
        Assert.True(SaveFileFormat.TryRead(stream, out var store, out var reason), reason);
        return store;
    }
}
