using System.Text.Json;
using Prickle.Content.Scenes;
using Prickle.Game;
using Prickle.Testing;

namespace Prickle.App.Tests;

/// <summary>Runs of the real host in this process, as a new process would start them, and the saves they start from.</summary>
internal static class ScriptedRuns
{
    /// <summary>
    /// Runs the host headless with <paramref name="options"/> (which name the dump file), from the
    /// hub and save store a new process has, and returns the dump.
    /// </summary>
    public static JsonElement Headless(AppOptions options)
    {
        FreshRun.ResetHub();
        FreshRun.ResetSaveStore();
        using (var host = new GameHost(options, options.InputScript is { } script ? InputScript.Load(script) : null))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        return JsonDocument.Parse(File.ReadAllText(options.DumpFile!)).RootElement;
    }

    /// <summary>A save in <paramref name="directory"/> holding only the wallet, so a run starts with <paramref name="coins"/> (and <paramref name="xp"/> experience).</summary>
    public static void WriteSave(string directory, ulong coins, ulong xp = 0)
    {
        var store = new Dictionary<string, object?>
        {
            [SaveIds.PLAYER_DATA] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataPlayerData { coins = coins, xp = xp } },
        };
        using var file = File.Create(Path.Combine(directory, "game.save"));
        SaveFileFormat.Write(file, store);
    }
}
