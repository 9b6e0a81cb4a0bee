using Prickle.Content.Ads;
using Prickle.Content.Interface;
using Prickle.Content.Menu;
using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Menu;
using Prickle.Game.Notifications;
using Prickle.Game.Player;

namespace Prickle.Content.Scenes;

/// <summary>
/// The menu scene: the long-lived objects of the run (the common object published through the hub
/// on the first frame, the save manager, the shared dialog, the advertising with its break, the focus ring), the menu tagged
/// "GameMenu", and under one root the menu's visible content: the lit corner of meadow with the
/// display hedgehog on its stump and the screens.
/// </summary>
public static class MenuScene
{
    public const string CommonObjectName = "CommonComponents";
    public const string MenuRootName = "MenuRoot";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (audioManager, playerData, notificationManager) = BuildCommon(scene);
        MenuSaveObjects.AddSaveManager(scene);
        BuildDialog(scene);
        AdsObjects.Build(scene);
        BuildFocusRing(scene);

        var menuObject = scene.CreateObject("GameMenu");
        menuObject.Tag = GameMenu.GameMenuTag;
        var menu = menuObject.AddComponent(new GameMenu { audioManager = audioManager });

        var root = scene.CreateObject(MenuRootName);
        root.AddComponent(new SceneAir
        {
            SkyAmbient = Color.FromHex("#8f98a8"),
            GroundAmbient = Color.FromHex("#5a4a33"),
            FogColor = MenuCorner.Haze,
            FogDensity = 0.07f,
            ShadowStrength = 0.7f,
            ShadowDistance = 3f,
        });
        var plain = new Material("menu vertex colours");
        MenuCorner.Build(root, plain);
        var hedgehog = MenuHedgehog.Build(root, plain, out var body);
        MenuSaveObjects.AddSkinChanger(hedgehog, body);
        MenuHedgehog.BuildTurner(root, hedgehog);

        menu.root = root;
        menu.startMenu = MainScreen.Build(root, menu);
        menu.skinShopScreen = SkinShopScreen.Build(root, hedgehog, menu.Back).GameObject;
        menu.dailyStreakScreen = DailyStreakScreen.Build(root, MenuSaveObjects.AddDailyStreak(root, playerData, notificationManager), menu.Back);
        menu.settingsScreen = SettingsScreenFrame.Build(root, menu.Back);
        (menu.loadingScreen, menu.loadingScreenSlider, menu.loadingScreenPercentText) = LoadingScreen.Build(root);
    }

    private static (AudioManager, PlayerData, NotificationManager) BuildCommon(Scene scene)
    {
        var common = scene.CreateObject(CommonObjectName);
        common.AddComponent<DontDestroy>();
        var playerData = MenuSaveObjects.AddPlayerData(common);
        // the shared players are found by this tag, as the level's coins and music box look for them
        common.Tag = "AudioManager";
        var audioManager = common.AddComponent(new AudioManager
        {
            // the music sits under the effects: its peaks 6 to 10 dB below theirs (docs/WORLD.md)
            menuMusicVolume = MusicBalance.MenuVolume,
            envMusicVolume = MusicBalance.MeadowVolume,
            environmentMusicAudioClip = MeadowMusic.Day(),
            nightMusicAudioClip = MeadowMusic.Night(),
            menuMusicAudioClip = Sounds.MenuTune(),
            musicAudioSource = common.AddComponent(new AudioSource { Loop = true, Group = AudioGroup.Music }),
            musicSecondAudioSource = common.AddComponent(new AudioSource { Loop = true, Group = AudioGroup.Music }),
            // it carries the hedgehog's steps, a loop
            efxAudioSource = common.AddComponent(new AudioSource { Loop = true }),
            efxSecondAudioSource = common.AddComponent(new AudioSource()),
            uiAudioSource = common.AddComponent(new AudioSource()),
        });
        common.AddComponent(new CommonComponents { playerData = playerData, audioManager = audioManager, googlePlayServices = MenuServices.Build(scene) });
        var notificationManager = common.AddComponent(new NotificationManager());
        common.AddComponent(new OnRecieveNotificationManager { notificationManager = notificationManager });
        common.AddComponent(new NotificationToasts());
        common.AddComponent(new RemotePushNotification());
        return (audioManager, playerData, notificationManager);
    }

    /// <summary>The one dialog of the run: the menu and the level both ask through it, so it follows neither's canvases.</summary>
    private static void BuildDialog(Scene scene)
    {
        var dialog = ModalWindowBuilder.Build(scene, MenuLook.DialogOrder, (Sounds.Click(), Sounds.Correct(), Sounds.Wrong()));
        dialog.GameObject.Tag = GameMenu.MenuCanvasTag;
        dialog.GameObject.AddComponent<DontDestroy>();
    }

    private static void BuildFocusRing(Scene scene)
    {
        var layer = scene.CreateObject("FocusRing");
        layer.Tag = GameMenu.MenuCanvasTag;
        layer.AddComponent<DontDestroy>();
        var canvas = layer.AddComponent(new Canvas { SortingOrder = MenuLook.FocusRingOrder, InLayout = false });
        var frame = UiKit.Picture(layer, "Frame", RectLayout.Anchored(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 40)), null, FocusRing.Glow);
        frame.RaycastTarget = false;
        frame.Enabled = false;
        layer.AddComponent(new FocusRing { Canvas = canvas, Frame = frame });
    }
}
