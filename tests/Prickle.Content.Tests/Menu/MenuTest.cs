using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Content.Tests.Menu;

/// <summary>The real menu scene in a headless engine, driven by the pointer, the keys and the pad as a player drives it.</summary>
public abstract class MenuTest : SceneTest
{
    protected MenuTest()
    {
        SceneCatalog.Register(Engine);
        Engine.Scenes.LoadScene(GameConfig.SCENES_MENU, LoadSceneMode.Additive);
        Menu = Engine.FindWithTag(GameMenu.GameMenuTag)!.GetComponent<GameMenu>()!;
        Step();
    }

    protected GameMenu Menu { get; }

    protected UiSystem Ui => Engine.GetSystem<UiSystem>();

    protected string? FocusedName => Ui.Focused?.GameObject.Name;

    /// <summary>The active button of that name.</summary>
    protected Button Button(string name)
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        return all.Single(o => o.Name == name && o.GetComponent<Button>() is not null).GetComponent<Button>()!;
    }

    /// <summary>Presses and lets go of the pointer on the middle of the button.</summary>
    protected void Click(Button button)
    {
        Script.PointerDown(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step();
        Script.PointerUp();
        Step();
    }

    /// <summary>Escape or the pad's B as the control scheme reads them: both the key and the bound button.</summary>
    protected void Cancel()
    {
        Script.PressKey(Key.Escape);
        Script.Press(InputNames.Bound.Cancel);
        Step();
        Script.ReleaseKey(Key.Escape);
        Script.Release(InputNames.Bound.Cancel);
        Step();
    }

    /// <summary>Presses Play and waits until the meadow shows.</summary>
    protected void Play()
    {
        Menu.OnClickPlay();
        Until(() => Menu.menuScreen == MenuScreen.hide, 5, "the meadow showing");
        // the story's opening card stops the game until it is closed, as a player's first press does
        Step();
        if (Engine.FindFirst<PlotScreen>() is { IsShown: true } card) card.Hide();
    }
}
