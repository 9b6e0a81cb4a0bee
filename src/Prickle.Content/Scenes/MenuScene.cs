using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Scenes;

/// <summary>The menu scene: the long-lived objects of the run, published through the hub on the first frame.</summary>
public static class MenuScene
{
    public const string CommonObjectName = "CommonComponents";

    public static void Build(Scene scene)
    {
        var common = scene.CreateObject(CommonObjectName);
        common.AddComponent<DontDestroy>();
        var playerData = MenuSaveObjects.AddPlayerData(common);
        var audioManager = common.AddComponent<AudioManager>();
        common.AddComponent(new CommonComponents { playerData = playerData, audioManager = audioManager });
        MenuSaveObjects.AddSaveManager(scene);
    }
}
