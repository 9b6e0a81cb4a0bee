using System.Numerics;
using Prickle.Content.Ads;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Content.Models;
using Prickle.Content.Sky;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Environment;
using Prickle.Game.Menu;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Scenes;

/// <summary>
/// "MainScene": the meadow the hedgehog lives in, loaded beside the menu. Everything is made in
/// code from one seed, so every run builds the same place, and all of it hangs under one root
/// tagged "LevelRoot", which the menu switches off and on. The builder yields its progress after
/// each piece, so the loading bar follows the work.
/// </summary>
public static class MainScene
{
    public const ulong LayoutSeed = 2026;
    public const string LevelRootName = "Level";

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(GameConfig.SCENES_MAIN, Build);
    }

    public static IEnumerable<float> Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Steps(scene);
    }

    // the shares are what each piece took of the whole build when measured
    private static IEnumerable<float> Steps(Scene scene)
    {
        var engine = scene.Engine;
        var input = engine.GetSystem<InputSystem>();
        if (engine.FindSystem<ActionKeys>() is null) engine.AddSystem(new ActionKeys(input));
        var level = scene.CreateObject(LevelRootName);
        level.Tag = GameMenu.LevelRootTag;
        level.AddComponent(new SceneAir { FogColor = Color.FromHex("#b9d3e6"), FogDensity = 0.012f, ShadowDistance = 12f });
        var sun = Sun(scene);

        var kit = new MeadowKit(scene, new MeadowTerrain(LayoutSeed), LayoutSeed);
        var respawn = MeadowBounds.BuildStart(kit);
        yield return 0.05f;
        MeadowGround.Build(kit);
        yield return 0.6f;
        MeadowPond.Build(kit);
        MeadowFood.BuildGrove(kit);
        MeadowFood.BuildFeedingZone(kit);
        MeadowFood.BuildHerbPatch(kit);
        GroundVariation.Paint(kit);
        yield return 0.66f;
        MeadowPickups.Build(kit);
        yield return 0.86f;
        var winter = MeadowWinter.Build(kit);
        MeadowAchievements.Build(kit);
        var spawner = MeadowDen.Build(kit);
        MeadowClinic.Build(kit);
        var man = MeadowCottage.Build(kit).GetComponentInChildren<NpcMan>(includeInactive: true)!;
        var oak = MeadowOak.Build(kit);
        MeadowFish.Build(kit);
        var house = MeadowHouse.Build(kit);
        MeadowShed.Build(kit);
        MeadowSky.Build(kit, sun, winter, house, oak);
        MeadowBounds.BuildOutOfBounds(kit, respawn);
        yield return 0.88f;

        var hud = LevelHud.Build(scene);
        yield return 0.96f;
        var player = HedgehogBuilder.BuildPlayer(kit, hud, MeadowPickups.DirtMoundTemplate(kit.Plain), respawn.Transform.Position);
        var camera = HedgehogBuilder.BuildCamera(kit, player, hud);
        PhotoOverlay.Build(scene, camera.GetComponent<CameraControll>()!.RayFromCameraMask);
        FrameFigures.AddTo(DebugOverlay.Build(scene, player.GetComponent<PlayerMovement>()!));
        var girl = MeadowGirl.Build(kit, player, hud);
        var story = MeadowStory.Build(kit, hud);
        var missions = MeadowMissions.Build(kit, hud, story.End, new(man, spawner, girl, house));
        // the shared dialog lives with the menu for the whole run
        var dialog = engine.FindFirst<ModalWindow>();
        scene.CreateObject("SaveNotice").AddComponent(new SaveNotice { modalWindow = dialog, hudNotice = hud.Notice, hudNoticeText = hud.NoticeText });
        RatePrompt.Build(scene, dialog, missions);
        scene.CreateObject("MissionChime").AddComponent(new MissionChime { missionManager = missions, audioClip = Sounds.MissionComplete() });
        AdsObjects.BuildRestoreOffer(scene, dialog);
        hud.OnPause = hud.PauseButton.AddComponent(new PauseButton()).Pause;
        var entry = scene.CreateObject("InitLevel");
        entry.AddComponent<GetCommonComponents>();
        entry.AddComponent(new InitLevel { modalWindow = dialog, imageCoin = HudPictures.Coin(128), player = player });
        scene.CreateObject("Navigation").AddComponent(new MeadowNavigation { leftOut = [.. house.stages.Skip(1).Select(stage => stage.obj).OfType<GameObject>()] });
        GatherUnder(level);
        yield return 1f;
    }

    private static Light Sun(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.55f, -0.8f, 0.35f));
        return sun.AddComponent(new Light { Color = Color.FromHex("#fff1d6"), Intensity = 1.05f });
    }

    /// <summary>Hangs every other root of the level's scene under <paramref name="level"/>, so that nothing the pieces made escapes the switch.</summary>
    private static void GatherUnder(GameObject level)
    {
        var roots = new List<GameObject>();
        level.Scene.GetRootObjects(roots);
        foreach (var root in roots)
        {
            if (root != level) root.Transform.SetParent(level.Transform, worldPositionStays: false);
        }
    }
}
