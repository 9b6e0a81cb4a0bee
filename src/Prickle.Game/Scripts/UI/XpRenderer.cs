using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.UI;

/// <summary>
/// The experience counter: the total, the level and a bar filling toward the next level, following
/// the run's experience from the moment the common components are known. Its button opens the
/// experience leaderboard.
/// </summary>
public sealed class XpRenderer : Behaviour, ICreated, IEnabled, IDisabled, IDestroyed
{
    public Label? XPText;
    public Label? LvlText;
    public Image? LvlImageObj;
    public PlayerXP? playerXP;

    // The experience model the render routine is attached to: the refresh may run twice, the routine must not.
    private XP? followed;
    private Localization? localization;

    public void OnCreated()
    {
        localization = Engine.GetSystem<Localization>();
        var waiter = GetComponent<GetCommonComponents>();
        if (waiter != null) waiter.OnLoaded += Refresh;
        Refresh();
    }

    // The level line is a text of the current language: written again when the language changes, and
    // on coming back from hiding, since the language may have changed meanwhile
    public void OnEnabled()
    {
        localization!.LanguageChanged += Render;
        Render();
    }

    public void OnDisabled() => localization!.LanguageChanged -= Render;

    public void OnDestroyed() => Follow(null);

    public void ShowLeaderBoardUI() =>
        GooglePlayServices.Try(services => services.ShowLeaderboardUI(GPGSIds.leaderboard_your_level_in_the_game));

    private void Refresh()
    {
        var experience = GameState.commonComponents?.playerData?.playerXP;
        if (experience == null) return;
        playerXP = experience;
        Follow(experience.xp);
        Render();
    }

    private void Follow(XP? xp)
    {
        if (ReferenceEquals(xp, followed)) return;
        if (followed is not null) followed.OnChange -= Render;
        followed = xp;
        if (xp is not null) xp.OnChange += Render;
    }

    private void Render()
    {
        if (playerXP == null || localization is null) return;
        var xp = playerXP.xp;
        if (XPText != null) XPText.Text = localization.Format(TextKeys.HudExperience, xp.Value);
        if (LvlText != null) LvlText.Text = localization.Format(TextKeys.HudLevel, xp.Level);
        if (LvlImageObj != null) LvlImageObj.FillAmount = xp.Progress;
    }
}
