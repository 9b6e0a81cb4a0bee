using System.Text.Json;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Game;
using Prickle.Game.Saving;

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
        using (var host = new GameHost(options, options.InputScript is { } script ? InputScript.Load(script) : null))
        using (var quit = new QuitSignal())
        {
            Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        }
        return JsonDocument.Parse(File.ReadAllText(options.DumpFile!)).RootElement;
    }

    /// <summary>
    /// A tour as its tests play it: headless at 0.05 s a frame, its data and dump in
    /// <paramref name="directory"/>, in the meadow unless <paramref name="startScene"/> says otherwise.
    /// </summary>
    public static JsonElement Tour(string directory, long frames, string? script, string? startScene = GameConfig.SCENES_MAIN) => Headless(new AppOptions
    {
        Headless = true,
        Frames = frames,
        FrameTime = 0.05,
        StartScene = startScene,
        DataDirectory = directory,
        InputScript = script,
        DumpFile = Path.Combine(directory, "dump.json"),
    });

    /// <summary>
    /// A save in <paramref name="directory"/> holding the wallet, so a run starts with <paramref name="coins"/>
    /// (and <paramref name="xp"/> experience), and, when given, the story's chain at the mission of
    /// <paramref name="missionIndex"/> and the house with <paramref name="houseStages"/> stages built;
    /// with <paramref name="storyOpened"/>, the story's opening card has been shown in an earlier run.
    /// </summary>
    public static void WriteSave(string directory, ulong coins, ulong xp = 0, int? missionIndex = null, int? houseStages = null, bool storyOpened = false)
    {
        var store = new Dictionary<string, object?>
        {
            [SaveIds.PLAYER_DATA] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataPlayerData { coins = coins, xp = xp } },
        };
        if (storyOpened)
        {
            store[MeadowStory.IntroSaveId] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataPlotScreen { countShowed = 1 } };
        }
        if (missionIndex is { } index)
        {
            store[SaveIds.MISSIONS] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataMissionManager { currentIndex = index } };
        }
        if (houseStages is { } stages)
        {
            store[SaveIds.HOUSE] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataHouseStepBuild { currentStage = stages } };
        }
        using var file = File.Create(Path.Combine(directory, "game.save"));
        SaveFileFormat.Write(file, store);
    }
}
