using Prickle.Content.Controls;
using Prickle.Content.Texts;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Settings;
using Prickle.Game.UI;

namespace Prickle.Content.Scenes;

/// <summary>Registers the builders of the game's scenes with an engine and gives its input the game's controls.</summary>
public static class SceneCatalog
{
    public static void Register(GameEngine engine)
    {
        ControlScheme.Install(engine);
        GameTexts.Install(engine);
        // a host with a settings file has added its settings; a tool or test runs on the defaults,
        // in English whatever the machine's locale, so what it shows does not depend on where it runs
        if (engine.FindSystem<GameSettings>() is null) engine.AddSystem(new GameSettings(new SettingsData { language = Localization.English }));
        SettingsAppliers.AddTo(engine, ControlScheme.Create);
        // a host asked for failures adds its own faults; otherwise every service works
        if (engine.FindSystem<ServiceFaults>() is null) engine.AddSystem(new ServiceFaults());
        if (engine.FindSystem<ToastQueue>() is null) engine.AddSystem(new ToastQueue());
        if (engine.FindSystem<CaptionQueue>() is null) engine.AddSystem(new CaptionQueue());
        engine.Scenes.Register(GameConfig.SCENES_MENU, MenuScene.Build);
        MainScene.Register(engine);
        ShowcaseScene.Register(engine);
    }
}
