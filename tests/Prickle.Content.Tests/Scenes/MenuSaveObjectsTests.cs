/*
 * Runs the real menu scene against a temporary save folder, quits, reads the written file back,
 * and starts a second engine on the same folder to see the values return. The folder must be
 * chosen before the menu loads, because the save is read on the menu's first frame.
 */
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Testing;

namespace Prickle.Content.Tests.Scenes;

public sealed class MenuSaveObjectsTests : SceneTest
{
    private readonly string directory = Directory.CreateTempSubdirectory("prickle-menu-save-").FullName;

    public MenuSaveObjectsTests()
    {
        SaveSystem2.UseDataDirectory(directory);
    }

    protected override void Dispose(bool disposing)
    {
        // The engine is torn down by the base class before its save folder is deleted.
        base.Dispose(disposing);
        Directory.Delete(directory, recursive: true);
    }

    private static PlayerData StartMenu(GameEngine engine)
    {
        SceneCatalog.Register(engine);
        engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        // Loading alone is not enough: the player data is published during this frame.
        engine.Tick(FrameTime);
        return GameState.commonComponents!.playerData!;
    }

    [Fact]
    public void The_menu_loads_the_save_on_its_first_frame_and_the_wallet_and_experience_survive_a_quit_and_a_new_run()
    {
        var data = StartMenu(Engine);
        Assert.True(SaveSystemManagerStatic.loadingFinished);
        data.playerCoins!.coins.Add(25);
        data.playerXP!.xp.Add(130);
        Engine.SendApplicationQuit();

        // The block closes the file before the second run opens the same folder.
        using (var stream = File.OpenRead(SaveSystem2.pathToData))
        {
            Assert.True(SaveFileFormat.TryRead(stream, out var store, out var reason), reason);
            var entry = Assert.IsType<GameSaveItemRaw>(store[SaveIds.PLAYER_DATA]);
            Assert.Equal((null, null), (entry.position, entry.rotation));
            var record = Assert.IsType<SavableDataPlayerData>(entry.data);
            // Adding 25 coins gives 125, so a new wallet starts with 100; experience starts at 0.
            Assert.Equal((125ul, 130ul), (record.coins, record.xp));
        }

        // the next start is a new engine, with a store of its own, on the same folder
        using var nextRun = new HeadlessEngine();
        SaveSystem2.UseDataDirectory(directory);
        var restored = StartMenu(nextRun.Engine);
        Assert.True(SaveSystemManagerStatic.isLoaded);
        Assert.Equal(125ul, restored.playerCoins!.coins.Count);
        Assert.Equal((130ul, 2ul), (restored.playerXP!.xp.Value, restored.playerXP.xp.Level));
        Assert.Empty(Errors);
    }
}
