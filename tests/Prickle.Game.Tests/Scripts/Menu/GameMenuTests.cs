/*
 * Drives the menu through its buttons, the Escape key and the menuScreen property, then checks the
 * current and previous screen and which objects are active. The constructor builds the menu scene
 * and registers BuildLevel under the main scene's name; the level itself comes into being only
 * when OnClickPlay starts loading it. Tests that need it call LoadLevel first, since LevelRoot and
 * LevelHud look into the loaded scene. The build counter shows whether leaving and re-entering the
 * level reuses the one already loaded.
 */
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.Menu;

/// <summary>
/// The menu's state machine over a small menu of plain screens and a level whose builder takes a
/// frame for each quarter of its work, so the loading bar can be watched rising.
/// </summary>
public class GameMenuTests : GameSceneTest
{
    private readonly GameMenu _menu;
    private readonly AudioManager _audio;
    private readonly GameObject _menuCanvas;
    private int _levelBuilds;

    public GameMenuTests()
    {
        var menuScene = Engine.Scenes.CreateScene(GameConfig.SCENES_MENU);
        var audio = menuScene.CreateObject("audio");
        _audio = audio.AddComponent(new AudioManager
        {
            menuMusicAudioClip = Clip("menu"),
            environmentMusicAudioClip = Clip("meadow"),
            musicAudioSource = audio.AddComponent(new AudioSource { Loop = true }),
            efxAudioSource = audio.AddComponent(new AudioSource()),
        });

        var root = menuScene.CreateObject("Root");
        _menuCanvas = Screen(root, "MenuCanvas", active: true);
        _menuCanvas.AddComponent(new Canvas());
        // This tag exempts the canvas when the level's canvases are switched on and off together.
        _menuCanvas.Tag = GameMenu.MenuCanvasTag;
        // Placed beside the menu canvas and not inside it, so the loading screen does not depend
        // on that canvas being active.
        var loading = Screen(root, "Loading", active: false);
        var menuObject = menuScene.CreateObject("GameMenu");
        menuObject.Tag = GameMenu.GameMenuTag;
        _menu = menuObject.AddComponent(new GameMenu
        {
            root = root,
            startMenu = Screen(_menuCanvas, "Main", active: true),
            skinShopScreen = Screen(_menuCanvas, "SkinShop", active: false),
            settingsScreen = Screen(_menuCanvas, "Settings", active: false),
            dailyStreakScreen = Screen(_menuCanvas, "DailyStreak", active: false),
            loadingScreen = loading,
            loadingScreenPercentText = Screen(loading, "Percent", active: true).AddComponent(new Label()),
            loadingScreenSlider = Screen(loading, "Bar", active: true).AddComponent(new Slider { Interactable = false }),
            audioManager = _audio,
        });
        // Only names the builder; no level is built until the menu asks for this scene.
        Engine.Scenes.Register(GameConfig.SCENES_MAIN, BuildLevel);
        // Runs the menu's first frame, after which the main screen and its music are expected.
        Step();
    }

    /// <summary>
    /// Depends on BuildLevel creating the level object first and the HUD second, and can be read
    /// only once the scene exists.
    /// </summary>
    private GameObject LevelRoot => Engine.Scenes.GetSceneByName(GameConfig.SCENES_MAIN)!.GetRoot(0);

    private GameObject LevelHud => Engine.Scenes.GetSceneByName(GameConfig.SCENES_MAIN)!.GetRoot(1);

    private static AudioClip Clip(string name) => new(name, new float[6000], 100);

    private static GameObject Screen(GameObject parent, string name, bool active)
    {
        var screen = new GameObject(name, parent.Transform);
        screen.SetActive(active);
        return screen;
    }

    /// <summary>
    /// Being an iterator, it runs nothing until the loader asks for the first value, so the counter
    /// rises when a build really begins. It reports 0, 0.25, 0.5, 0.75 and 1, with the objects
    /// created before the first of them.
    /// </summary>
    private IEnumerable<float> BuildLevel(Scene scene)
    {
        _levelBuilds++;
        var root = scene.CreateObject("Level");
        root.Tag = GameMenu.LevelRootTag;
        scene.CreateObject("HUD").AddComponent(new Canvas());
        for (var quarter = 0; quarter <= 4; quarter++)
            yield return quarter / 4f;
    }

    /// <summary>
    /// The menu reaches the hide state when the level takes its place, so waiting for that state is
    /// waiting for the load to end.
    /// </summary>
    private void LoadLevel()
    {
        _menu.OnClickPlay();
        Until(() => _menu.menuScreen == MenuScreen.hide, 2, "the level showing");
    }

    /// <summary>
    /// The tap is only queued input; the frame after it is what lets the menu react.
    /// </summary>
    private void Escape()
    {
        Script.Tap(InputNames.Bound.Cancel);
        Step();
    }

    [Fact]
    public void The_menu_starts_on_the_main_screen_with_its_music()
    {
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.Equal(MenuScreen.hide, _menu.prevMenuScreen);
        Assert.Same(_audio.menuMusicAudioClip, _audio.musicAudioSource!.Clip);
        Assert.True(_audio.musicAudioSource.IsPlaying);
    }

    [Fact]
    public void Back_from_the_skin_shop_returns_to_the_main_screen_and_a_second_back_does_nothing()
    {
        _menu.OnClickSkinPutton();
        Assert.True(_menu.skinShopScreen!.ActiveSelf);
        Assert.False(_menu.startMenu!.ActiveSelf);

        _menu.Back();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.True(_menu.startMenu.ActiveSelf);
        Assert.False(_menu.skinShopScreen.ActiveSelf);

        // Already on the main screen, where Back has nowhere to go and must not hide it.
        _menu.Back();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.True(_menu.startMenu.ActiveSelf);
    }

    [Theory]
    [InlineData(MenuScreen.settings)]
    [InlineData(MenuScreen.dailyStreak)]
    public void Each_screen_button_opens_its_screen_and_back_closes_it(MenuScreen screen)
    {
        // Anything other than settings is taken as the daily streak, so a further row in the
        // theory needs a branch of its own here and below.
        Action open = screen == MenuScreen.settings ? _menu.OnClickSettingsPutton : _menu.OnClickDailyStreakButton;
        var shown = screen == MenuScreen.settings ? _menu.settingsScreen! : _menu.dailyStreakScreen!;

        open();
        Assert.Equal(screen, _menu.menuScreen);
        Assert.True(shown.ActiveSelf);
        Escape();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void The_progress_text_rises_from_0_to_99_percent_never_100_and_the_bar_is_full_at_the_engine_s_0_9()
    {
        var seen = new List<(string Text, float Bar)>();
        _menu.OnClickPlay();
        while (_menu.menuScreen == MenuScreen.loading)
        {
            // Sampled before each step, so the first entry is the state right after the click and
            // the last is the final frame still loading.
            seen.Add((_menu.loadingScreenPercentText!.Text, _menu.loadingScreenSlider!.Value));
            Step();
        }

        Assert.Equal("0%", seen[0].Text);
        Assert.DoesNotContain(seen, s => s.Text == "100%");
        // The text stops at 99% while the bar is already full, so the two do not share one scale.
        Assert.Equal(("99%", 1f), seen[^1]);
        var percents = seen.Select(s => int.Parse(s.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // Comparing with a sorted copy allows repeated values but no step backwards.
        Assert.Equal(percents.Order(), percents);
        // Rules out a bar that jumps from 0 straight to 99.
        Assert.Contains(percents, p => p is > 0 and < 99);
        Assert.Equal(MenuScreen.hide, _menu.menuScreen);
        // The loading screen is passed over as a previous screen; the main screen is remembered
        // instead.
        Assert.Equal(MenuScreen.main, _menu.prevMenuScreen);
    }

    [Fact]
    public void Once_loaded_the_level_shows_in_place_of_the_menu_and_becomes_the_active_scene()
    {
        LoadLevel();

        Assert.True(_menu.isMainSceneLoaded);
        Assert.Same(LevelRoot, _menu.levelRoot);
        Assert.True(LevelRoot.ActiveSelf);
        Assert.False(_menu.root!.ActiveSelf);
        Assert.False(_menu.loadingScreen!.ActiveSelf);
        Assert.Equal(GameConfig.SCENES_MAIN, Engine.Scenes.ActiveScene!.Name);
        Assert.Contains(LevelHud.GetComponent<Canvas>(), _menu.canvases!);
    }

    [Fact]
    public void Play_back_to_the_main_screen_and_play_again_shows_the_level_without_a_second_load()
    {
        LoadLevel();
        // Assigning the property performs the whole switch, so the level, menu, active scene and
        // music are checked without a frame in between.
        _menu.menuScreen = MenuScreen.main;
        Assert.False(LevelRoot.ActiveSelf);
        Assert.False(LevelHud.ActiveSelf);
        Assert.True(_menu.root!.ActiveSelf);
        Assert.Equal(GameConfig.SCENES_MENU, Engine.Scenes.ActiveScene!.Name);
        Assert.Same(_audio.menuMusicAudioClip, _audio.musicAudioSource!.Clip);

        _menu.OnClickPlay();
        // A single frame is enough here, because the level was hidden and not unloaded.
        Step();

        Assert.Equal(MenuScreen.hide, _menu.menuScreen);
        Assert.True(LevelRoot.ActiveSelf);
        Assert.True(LevelHud.ActiveSelf);
        Assert.Equal(1, _levelBuilds);
        // The builder ran once, and only one loaded scene carries the level's name.
        Assert.Single(Enumerable.Range(0, Engine.Scenes.LoadedCount), i => Engine.Scenes.GetLoaded(i).Name == GameConfig.SCENES_MAIN);
    }

    [Fact]
    public void Back_and_play_while_loading_keep_the_one_load_going_and_the_level_shows_when_it_ends()
    {
        _menu.OnClickPlay();
        Step();

        _menu.Back();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.True(_menu.startMenu!.ActiveSelf);
        // Back returns to the main screen, but the load goes on behind it and its screen stays
        // active.
        Assert.True(_menu.loadingScreen!.ActiveSelf);
        // Rejoins the load in progress, and the further press while loading changes nothing; a
        // second build would raise the counter to 2.
        _menu.OnClickPlay();
        Assert.Equal(MenuScreen.loading, _menu.menuScreen);
        _menu.OnClickPlay();

        Until(() => _menu.menuScreen == MenuScreen.hide, 2, "the level showing");
        Assert.Equal(1, _levelBuilds);
        Assert.Equal(MenuScreen.main, _menu.prevMenuScreen);
    }

    [Fact]
    public void Escape_in_the_level_returns_to_the_main_menu_and_in_the_main_menu_does_nothing()
    {
        LoadLevel();

        Escape();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.False(LevelRoot.ActiveSelf);
        Assert.True(_menu.startMenu!.ActiveSelf);

        // The level is hidden by now, and a second Escape must not bring it back.
        Escape();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
        Assert.True(_menu.startMenu.ActiveSelf);
        Assert.False(LevelRoot.ActiveSelf);
    }

    [Fact]
    public void Escape_with_the_dialog_open_closes_the_dialog_and_leaves_the_level_showing()
    {
        LoadLevel();
        var dialog = Create("dialog").AddComponent(new ModalWindow());
        var cancelled = 0;
        // Only the cancel callback is given, and the counter shows that Escape answers the dialog
        // as its cancel button would.
        dialog.Show("a message", null, null, () => cancelled++);

        Escape();

        Assert.False(dialog.IsOpen);
        Assert.Equal(1, cancelled);
        Assert.Equal(MenuScreen.hide, _menu.menuScreen);
        // The first press was used up by the dialog; with nothing open above the level, this one
        // reaches the menu.
        Escape();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
    }

    [Fact]
    public void Escape_with_a_panel_over_the_level_closes_the_panel_and_leaves_the_level_showing()
    {
        LoadLevel();
        var panel = new GameObject("story screen", LevelRoot.Transform);
        var overlay = panel.AddComponent(new LevelOverlay());
        // Escape closes the panel through this delegate. Deactivating the panel also ends its hold
        // on the key, so the next press goes to the menu.
        overlay.close = () => panel.SetActive(false);

        Escape();

        Assert.False(panel.ActiveSelf);
        Assert.Equal(MenuScreen.hide, _menu.menuScreen);
        Escape();
        Assert.Equal(MenuScreen.main, _menu.menuScreen);
    }

    [Fact]
    public void Level_canvases_follow_the_level_but_those_tagged_menu_canvas_stay_as_they_are()
    {
        LoadLevel();
        var menuCanvas = _menuCanvas.GetComponent<Canvas>()!;
        // The menu's canvas is in the list as well, so it is its tag that spares it below and not
        // its absence.
        Assert.Contains(menuCanvas, _menu.canvases!);

        _menu.ToogleAllCanvas(false);
        Assert.False(LevelHud.ActiveSelf);
        Assert.True(_menuCanvas.ActiveSelf);

        _menu.ToogleAllCanvas(true);
        Assert.True(LevelHud.ActiveSelf);
        Assert.True(_menuCanvas.ActiveSelf);
    }

    [Fact]
    public void Hide_before_the_level_is_loaded_hides_the_screen_and_shows_nothing_new()
    {
        _menu.menuScreen = MenuScreen.hide;

        Assert.False(_menu.startMenu!.ActiveSelf);
        // With no level to put in its place, the menu's root stays active and only the start
        // screen disappears.
        Assert.True(_menu.root!.ActiveSelf);
        Assert.Null(_menu.levelRoot);
    }
}
