/*
 * Loads the menu scene into a headless engine and checks what the rest of the game relies on:
 * shared objects published and moved to the kept scene, and canvases carrying the menu's tag.
 */
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Scenes;

public sealed class MenuSceneTests : SceneTest
{
    [Fact]
    public void The_menu_scene_publishes_its_long_lived_objects_on_its_first_frame_and_keeps_them_across_loads()
    {
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        // The shared components are looked up only after a frame has run.
        Step();

        var common = GameState.commonComponents;
        Assert.NotNull(common);
        Assert.NotNull(common.playerData);
        Assert.NotNull(common.audioManager);
        Assert.Equal(SceneManager.KeptSceneName, common.GameObject.Scene.Name);
        Assert.Equal(SceneManager.KeptSceneName, Engine.FindFirst<ModalWindow>()!.GameObject.Scene.Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_canvas_of_the_menu_is_tagged_so_that_the_level_s_canvas_switch_leaves_it_alone()
    {
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        var canvases = new List<Canvas>();
        // Both scenes are searched, since a canvas on a kept object no longer lies under the menu
        // scene's roots.
        foreach (var name in new[] { GameConfig.SCENES_MENU, SceneManager.KeptSceneName })
        {
            var scene = Engine.Scenes.GetSceneByName(name)!;
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = new List<Canvas>();
                // Screens that are closed are inactive, yet their canvases need the tag too.
                scene.GetRoot(i).GetComponentsInChildren(found, includeInactive: true);
                canvases.AddRange(found);
            }
        }

        // Without a minimum count the tag check would pass on an empty list.
        Assert.True(canvases.Count >= 8, $"only {canvases.Count} canvases");
        Assert.All(canvases, c => Assert.Equal(GameMenu.MenuCanvasTag, c.GameObject.Tag));
    }
}
