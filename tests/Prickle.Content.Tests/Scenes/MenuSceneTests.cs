using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Testing;

namespace Prickle.Content.Tests.Scenes;

public sealed class MenuSceneTests : SceneTest
{
    [Fact]
    public void The_menu_scene_publishes_its_long_lived_objects_on_its_first_frame_and_keeps_them_across_loads()
    {
        // The menu loads the save on its first frame: a fresh store and a file of its own, never the player's.
        FreshRun.Start();
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        Step();

        var common = GameState.commonComponents;
        Assert.NotNull(common);
        Assert.NotNull(common.playerData);
        Assert.NotNull(common.audioManager);
        Assert.Equal(SceneManager.KeptSceneName, common.GameObject.Scene.Name);
        Assert.Empty(Errors);
    }
}
