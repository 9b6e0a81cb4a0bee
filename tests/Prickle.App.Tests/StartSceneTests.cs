/*
 * Plays 90 headless frames from each kind of start and checks which scenes and objects exist
 * afterwards. Run builds the host, requires a clean exit and no logged errors, and only then hands
 * the engine to the test's own checks. Loaded and Menu are the two views of the engine that those
 * checks share.
 */
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;

namespace Prickle.App.Tests;

/// <summary>Where a run starts: the menu, the meadow as the menu's Play leaves it, or a scene alone.</summary>
public sealed class StartSceneTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-start-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    /// <summary>
    /// Lists the scene names in load order and leaves out the scene of kept objects, so tests can
    /// compare the exact list.
    /// </summary>
    private static string[] Loaded(GameEngine engine) =>
        [.. Enumerable.Range(0, engine.Scenes.LoadedCount).Select(i => engine.Scenes.GetLoaded(i).Name).Where(n => n != SceneManager.KeptSceneName)];

    private void Run(string? scene, Action<GameEngine> check)
    {
        var options = new AppOptions { Headless = true, Frames = 90, DataDirectory = _directory, StartScene = scene };
        using var host = new GameHost(options);
        using var quit = new QuitSignal();
        Assert.Equal(0, HeadlessRun.Run(host, options, quit));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        // The checks run here, inside the method, because the host is disposed as soon as it
        // returns.
        check(host.Engine);
    }

    /// <summary>
    /// Throws when no menu is present, so a test of a start without one has to look for the tag
    /// itself.
    /// </summary>
    private static GameMenu Menu(GameEngine engine) => engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;

    [Fact]
    public void A_plain_start_opens_the_main_menu_and_loads_nothing_more()
    {
        Run(null, engine =>
        {
            Assert.Equal([GameConfig.SCENES_MENU], Loaded(engine));
            Assert.Equal(MenuScreen.main, Menu(engine).menuScreen);
            Assert.Null(engine.FindWithTag("Player"));
        });
    }

    [Fact]
    public void Starting_in_the_meadow_goes_through_the_menu_s_play_and_keeps_the_menu_s_long_lived_objects()
    {
        Run(GameConfig.SCENES_MAIN, engine =>
        {
            // The order matters: the menu comes first and stays loaded while the meadow is added
            // to it.
            Assert.Equal([GameConfig.SCENES_MENU, GameConfig.SCENES_MAIN], Loaded(engine));
            var menu = Menu(engine);
            Assert.Equal(MenuScreen.hide, menu.menuScreen);
            Assert.Equal(MenuScreen.main, menu.prevMenuScreen);
            Assert.True(menu.isMainSceneLoaded);
            // The menu is hidden by switching off its root, not by unloading its scene, which is
            // why it can still be found by tag.
            Assert.False(menu.root!.ActiveSelf);
            Assert.NotNull(engine.FindWithTag("Player"));
            Assert.NotNull(GameState.commonComponents);
            // Being in the kept scene ties these objects to neither the menu's scene nor the
            // meadow's.
            Assert.Equal(SceneManager.KeptSceneName, GameState.commonComponents.GameObject.Scene.Name);
        });
    }

    [Fact]
    public void The_showcase_is_loaded_alone()
    {
        // Neither the menu's scene nor its tagged object may exist, so this start must not pass
        // through the menu as the meadow's does.
        Run(ShowcaseScene.Name, engine =>
        {
            Assert.Equal([ShowcaseScene.Name], Loaded(engine));
            Assert.Null(engine.FindWithTag(GameMenu.GameMenuTag));
        });
    }
}
