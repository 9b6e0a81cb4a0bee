using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Menu;

namespace Prickle.Content.Menu;

/// <summary>
/// Opens the achievements or the leaderboard screen when the local profile is asked for one. From
/// the level (the HUD's level badge) it goes to the menu first, so Escape, B and Back close the
/// screen onto the main screen, and Play goes back to the meadow.
/// </summary>
public sealed class ServiceScreens : Behaviour, ICreated, IDestroyed
{
    public GameMenu? menu;
    public MenuPanel? achievements;
    public MenuPanel? leaderboard;

    private LocalGameProfile? profile;

    public void OnCreated()
    {
        profile = Engine.FindSystem<LocalGameProfile>();
        if (profile is not null) profile.ScreenRequested += Open;
    }

    public void OnDestroyed()
    {
        if (profile is not null) profile.ScreenRequested -= Open;
    }

    private void Open(GameServicesScreen screen)
    {
        if (menu != null && menu.menuScreen != MenuScreen.main) menu.menuScreen = MenuScreen.main;
        var (shown, other) = screen.Kind == GameServicesScreenKind.Achievements ? (achievements, leaderboard) : (leaderboard, achievements);
        other?.GameObject.SetActive(false);
        shown?.Open();
    }
}
