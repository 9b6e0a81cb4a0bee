using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Advertising;

namespace Prickle.Game.Menu;

/// <summary>
/// The level's pause: asks for an advertisement that reports to nobody and goes to the main menu
/// at once, beneath it. Without a menu to go to the button cannot be pressed.
/// </summary>
public sealed class PauseButton : Behaviour, ICreated
{
    public GameMenu? gameMenu;
    public initAd? initAd;

    public void OnCreated()
    {
        gameMenu = Engine.FindWithTag(GameMenu.GameMenuTag)?.GetComponent<GameMenu>();
        if (gameMenu == null && GetComponent<Button>() is { } button)
            button.Interactable = false;
        initAd = Engine.FindWithTag(initAd.InitAdTag)?.GetComponent<initAd>();
    }

    public void Pause()
    {
        initAd?.ShowAd(null);
        if (gameMenu != null)
            gameMenu.menuScreen = MenuScreen.main;
    }
}
