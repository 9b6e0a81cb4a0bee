using Prickle.Content.Scenes;
using Prickle.Content.Tests.Menu;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Tests.Scenes;

/// <summary>The way between the real menu and the real meadow, walked with the pad alone.</summary>
public sealed class MenuFlowTests : MenuTest
{
    private GameObject MenuRoot => Menu.root!;

    private Camera MenuCamera => MenuRoot.GetComponentInChildren<Camera>(includeInactive: true)!;

    private int MeadowsLoaded => Enumerable.Range(0, Engine.Scenes.LoadedCount).Count(i => Engine.Scenes.GetLoaded(i).Name == GameConfig.SCENES_MAIN);

    /// <summary>D-pad down to Play, A, and the loading screen's texts until the meadow shows.</summary>
    private List<string> PlayWithThePad()
    {
        TapPad(GamepadButton.DPadDown);
        Assert.Equal("ButtonPlay", FocusedName);
        Script.PressPadButton(GamepadButton.South);
        Step();
        Script.ReleasePadButton(GamepadButton.South);
        var texts = new List<string>();
        Until(() =>
        {
            if (Menu.menuScreen == MenuScreen.loading) texts.Add(Menu.loadingScreenPercentText!.Text);
            return Menu.menuScreen == MenuScreen.hide;
        }, 5, "the meadow showing");
        return texts;
    }

    [Fact]
    public void The_pad_alone_takes_the_player_from_the_main_menu_through_the_loading_bar_into_the_meadow()
    {
        var texts = PlayWithThePad();
        Step();

        Assert.Equal("0%", texts[0]);
        Assert.Equal("99%", texts[^1]);
        Assert.DoesNotContain("100%", texts);
        Assert.True(texts.Count > 3, $"the bar showed only {string.Join(", ", texts)}");

        var player = Engine.FindWithTag("Player");
        Assert.NotNull(player);
        Assert.Same(Menu.levelRoot, player.Transform.Root.GameObject);
        Assert.Equal(MainScene.LevelRootName, Menu.levelRoot!.Name);
        Assert.False(MenuRoot.ActiveSelf);
        Assert.False(MenuCamera.IsActiveAndEnabled);
        Assert.Equal("Main Camera", Engine.GetSystem<RenderSystem>().MainCamera!.GameObject.Name);
        Assert.Equal(GameConfig.SCENES_MAIN, Engine.Scenes.ActiveScene!.Name);
        // the level's notice speaks through the one dialog of the run, which lives with the menu
        var dialog = Engine.FindFirst<ModalWindow>()!;
        Assert.Same(dialog, Engine.FindFirst<SaveNotice>()!.modalWindow);
        Assert.Equal(SceneManager.KeptSceneName, dialog.GameObject.Scene.Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void B_in_the_meadow_shows_the_menu_on_play_and_play_again_shows_the_same_meadow_without_loading_it_twice()
    {
        PlayWithThePad();
        var player = Engine.FindWithTag("Player")!;
        StepSeconds(0.5);
        var audio = GameState.commonComponents!.audioManager!;
        Assert.Same(audio.environmentMusicAudioClip, audio.musicAudioSource!.Clip);
        // a first start opens with the story's first screen, which the first B closes
        Cancel();
        Assert.Equal(MenuScreen.hide, Menu.menuScreen);

        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.True(MenuRoot.ActiveSelf);
        Assert.False(player.ActiveInHierarchy);
        Assert.True(MenuCamera.IsActiveAndEnabled);
        Assert.Equal("ButtonPlay", FocusedName);
        Assert.Same(audio.menuMusicAudioClip, audio.musicAudioSource.Clip);
        // B on the main screen goes nowhere; as everywhere, it lets go of the focus, and the d-pad picks it up at Play
        Cancel();
        Assert.Equal(MenuScreen.main, Menu.menuScreen);
        Assert.False(player.ActiveInHierarchy);
        Assert.Null(Ui.Focused);

        TapPad(GamepadButton.DPadDown);
        TapPad(GamepadButton.South);
        Assert.Equal(MenuScreen.hide, Menu.menuScreen);
        Assert.True(player.ActiveInHierarchy);
        Assert.Same(player, Engine.FindWithTag("Player"));
        Assert.Equal(1, MeadowsLoaded);
        Assert.Same(audio.environmentMusicAudioClip, audio.musicAudioSource.Clip);
        Assert.Empty(Errors);
    }
}
