using Prickle.Content.Controls;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Scenes;

/// <summary>Registers the builders of the game's scenes with an engine and gives its input the game's controls.</summary>
public static class SceneCatalog
{
    public static void Register(GameEngine engine)
    {
        ControlScheme.Install(engine);
        engine.Scenes.Register(GameConfig.SCENES_MENU, MenuScene.Build);
        MainScene.Register(engine);
        ShowcaseScene.Register(engine);
    }
}
