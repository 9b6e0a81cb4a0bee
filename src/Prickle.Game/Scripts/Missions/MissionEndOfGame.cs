using Prickle.Engine.Core;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Missions;

/// <summary>The end: shows the closing story screen and adds no progress, so the chain rests here; each hiding of the screen unlocks the last achievement.</summary>
public sealed class MissionEndOfGame : Behaviour, ICreated, IEnabled, IDestroyed
{
    public PlotScreen? plotScreen;

    public void OnCreated()
    {
        if (plotScreen != null) plotScreen.OnHide += OnHide;
    }

    public void OnEnabled() => plotScreen?.Show(-1);

    public void OnDestroyed()
    {
        if (plotScreen != null) plotScreen.OnHide -= OnHide;
    }

    private static void OnHide() =>
        GooglePlayServices.Try(services => services.UnlockAchievement(GPGSIds.achievement_game_completed));
}
