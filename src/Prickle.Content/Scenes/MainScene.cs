using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game;

namespace Prickle.Content.Scenes;

/// <summary>
/// "MainScene": the meadow the hedgehog lives in, loaded beside the menu. Everything is made in
/// code from one seed, so every run builds the same place.
/// </summary>
public static class MainScene
{
    public const ulong LayoutSeed = 2026;

    public static void Register(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(GameConfig.SCENES_MAIN, Build);
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = scene.Engine;
        var input = engine.GetSystem<InputSystem>();
        if (engine.FindSystem<ActionKeys>() is null) engine.AddSystem(new ActionKeys(input));
        Light(scene);

        var kit = new MeadowKit(scene, new MeadowTerrain(LayoutSeed), LayoutSeed);
        var respawn = MeadowBounds.BuildStart(kit);
        MeadowGround.Build(kit);
        MeadowPond.Build(kit);
        MeadowFood.BuildGrove(kit);
        MeadowFood.BuildFeedingZone(kit);
        MeadowFood.BuildHerbPatch(kit);
        MeadowPickups.Build(kit);
        MeadowWinter.Build(kit);
        MeadowBounds.BuildOutOfBounds(kit, respawn);

        var hud = LevelHud.Build(scene);
        var player = HedgehogBuilder.BuildPlayer(kit, hud, MeadowPickups.DirtMoundTemplate(kit.Plain), respawn.Transform.Position);
        HedgehogBuilder.BuildCamera(kit, player, hud);
        var dialog = ModalWindowBuilder.Build(scene, 10);
        scene.CreateObject("SaveNotice").AddComponent(new SaveNotice { modalWindow = dialog, hudNotice = hud.Notice, hudNoticeText = hud.NoticeText });
        RatePrompt.Build(scene, dialog);
        scene.CreateObject("Music").AddComponent<MeadowMusic>();
        scene.CreateObject("Navigation").AddComponent<MeadowNavigation>();
    }

    private static void Light(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.AddComponent(new Light { Color = Color.FromHex("#fff1d6"), Intensity = 1.05f });
        sun.Transform.Rotation = Rotations.LookRotation(new Vector3(0.55f, -0.8f, 0.35f));
        var settings = scene.Engine.GetSystem<RenderSystem>().Settings;
        settings.FogColor = Color.FromHex("#b9d3e6");
        settings.FogDensity = 0.012f;
        settings.ShadowDistance = 12f;
    }
}
