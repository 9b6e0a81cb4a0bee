using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Menu;

/// <summary>
/// The menu's screens as a small state machine, and the way between menu and level: Play loads
/// the level beside the menu once, with a progress bar; from then on the menu and the level take
/// turns by deactivating one root and activating the other. Escape (or the pad's B) goes back.
/// </summary>
public sealed class GameMenu : Behaviour, ICreated, IFirstFrame, IAfterFrame
{
    public const string GameMenuTag = "GameMenu";
    public const string MenuCanvasTag = "MenuCanvas";
    public const string LevelRootTag = "LevelRoot";

    public GameObject? startMenu;
    public GameObject? loadingScreen;
    public GameObject? skinShopScreen;
    public GameObject? settingsScreen;
    public GameObject? dailyStreakScreen;
    public GameObject? root;
    public GameObject? levelRoot;
    public Label? loadingScreenPercentText;
    public Slider? loadingScreenSlider;
    private MenuScreen _menuScreen = MenuScreen.main;
    public MenuScreen prevMenuScreen = MenuScreen.hide;
    public bool isMainSceneLoaded;
    public AudioManager? audioManager;
    public Canvas[]? canvases;

    private InputSystem? input;
    private SceneLoadOperation? levelLoad;

    public MenuScreen menuScreen
    {
        get => _menuScreen;
        set
        {
            var old = _menuScreen;
            // the loading screen is never a screen to go back to
            if (old != MenuScreen.loading)
                prevMenuScreen = old;
            _menuScreen = value;
            OnChangeMenuScreen(value, prevMenuScreen);
        }
    }

    public void OnCreated() => input = Engine.GetSystem<InputSystem>();

    public void OnFirstFrame() => audioManager?.PlayMenuMusic();

    public void OnAfterFrame()
    {
        // while a key is being bound, Escape answers that wait and nothing else
        if (input!.Listening || !input.GetButtonDown(InputNames.Bound.Cancel))
            return;
        // Escape closes an advertisement break as its Close does (a skip), and goes nowhere else
        if (Engine.FindSystem<AdBreaks>()?.Current is { Ended: false } advertisement)
        {
            advertisement.Close();
            return;
        }
        // Escape answers an open dialog first: leaving the level under it would leave it hanging over the menu
        if (Engine.FindFirst<ModalWindow>() is { IsOpen: true } dialog)
        {
            dialog.ClickCancel();
            return;
        }
        // a story screen or the journal over the level closes first, as the dialog does, and a menu
        // page with a Back of its own goes back through it
        if (Engine.FindFirst<LevelOverlay>() is { } overlay)
        {
            overlay.Close();
            return;
        }
        Back();
    }

    public void OnChangeMenuScreen(MenuScreen screen, MenuScreen previous)
    {
        Leave(previous);
        Enter(screen);
    }

    public void ToogleAllCanvas(bool isActive)
    {
        foreach (var canvas in canvases ?? [])
        {
            if (canvas != null && !canvas.GameObject.CompareTag(MenuCanvasTag))
                canvas.GameObject.SetActive(isActive);
        }
    }

    public void OnClickPlay()
    {
        if (isMainSceneLoaded)
            menuScreen = MenuScreen.hide;
        // Play again while the level is still loading shows the loading again: the level is built once
        else if (levelLoad is not null)
            menuScreen = MenuScreen.loading;
        else
            StartTask(LoadAsyncScene(GameConfig.SCENES_MAIN));
    }

    public void OnClickSkinPutton() => menuScreen = MenuScreen.skinShop;

    public void OnClickSettingsPutton() => menuScreen = MenuScreen.settings;

    public void OnClickDailyStreakButton() => menuScreen = MenuScreen.dailyStreak;

    public void Back()
    {
        if (menuScreen != MenuScreen.main)
            menuScreen = prevMenuScreen;
    }

    public IEnumerator<Wait> LoadAsyncScene(string sceneName)
    {
        menuScreen = MenuScreen.loading;
        var scenes = Engine.Scenes;
        var operation = scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        levelLoad = operation;
        operation.Completed += done => scenes.SetActiveScene(done.Scene);
        while (!operation.IsDone)
        {
            ShowProgress(operation.Progress);
            yield return Wait.NextFrame;
        }
        isMainSceneLoaded = true;
        levelRoot = Engine.FindWithTag(LevelRootTag);
        canvases = ActiveCanvases();
        menuScreen = MenuScreen.hide;
    }

    private void ShowProgress(float progress)
    {
        // the engine's progress stops at 0.9 until the scene is switched on: that is the full bar
        var x = MathX.Clamp01(progress / 0.9f);
        if (loadingScreenSlider != null)
            loadingScreenSlider.Value = x;
        if (loadingScreenPercentText != null)
            loadingScreenPercentText.Text = (x * 99f).ToString("F0", CultureInfo.InvariantCulture) + "%";
    }

    private Canvas[] ActiveCanvases()
    {
        var objects = new List<GameObject>();
        Engine.ForEachActiveObject(objects);
        var found = new List<Canvas>();
        foreach (var obj in objects)
        {
            if (obj.GetComponent<Canvas>() is { } canvas)
                found.Add(canvas);
        }
        return [.. found];
    }

    private void Leave(MenuScreen screen)
    {
        switch (screen)
        {
            case MenuScreen.hide:
                if (levelRoot != null)
                    levelRoot.SetActive(false);
                ToogleAllCanvas(false);
                MakeActive(GameConfig.SCENES_MENU);
                root?.SetActive(true);
                audioManager?.efxAudioSource?.Stop();
                audioManager?.PlayMenuMusic();
                break;
            case MenuScreen.main:
                startMenu?.SetActive(false);
                break;
            case MenuScreen.skinShop:
                skinShopScreen?.SetActive(false);
                break;
            case MenuScreen.settings:
                settingsScreen?.SetActive(false);
                break;
            case MenuScreen.dailyStreak:
                dailyStreakScreen?.SetActive(false);
                break;
        }
    }

    private void Enter(MenuScreen screen)
    {
        switch (screen)
        {
            case MenuScreen.hide:
                if (!isMainSceneLoaded)
                    return;
                loadingScreen?.SetActive(false);
                root?.SetActive(false);
                MakeActive(GameConfig.SCENES_MAIN);
                if (levelRoot != null)
                    levelRoot.SetActive(true);
                ToogleAllCanvas(true);
                audioManager?.PlayEfx(null);
                break;
            case MenuScreen.main:
                startMenu?.SetActive(true);
                break;
            case MenuScreen.loading:
                loadingScreen?.SetActive(true);
                break;
            case MenuScreen.skinShop:
                skinShopScreen?.SetActive(true);
                break;
            case MenuScreen.settings:
                settingsScreen?.SetActive(true);
                break;
            case MenuScreen.dailyStreak:
                dailyStreakScreen?.SetActive(true);
                break;
        }
    }

    private void MakeActive(string sceneName)
    {
        if (Engine.Scenes.GetSceneByName(sceneName) is { IsRunning: true } scene)
            Engine.Scenes.SetActiveScene(scene);
    }
}
