using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Menu;

/// <summary>
/// Fills the leaderboard screen from the local profile each time it opens and when the language
/// changes: the best experience score, then the scores that raised it, newest first.
/// </summary>
public sealed class LeaderboardView : ProfileView
{
    /// <summary>How many of the latest rises the screen has room for.</summary>
    public const int Lines = 7;

    public string leaderboardId = GPGSIds.leaderboard_your_level_in_the_game;
    public Label? best;
    public GameObject? historyTitle;
    public List<Label> history = [];

    protected override void Render()
    {
        var texts = localization!;
        var signedIn = profile is { SignedIn: true };
        var score = signedIn ? profile!.Best(leaderboardId) : null;
        if (best != null)
        {
            best.Text = !signedIn ? texts.Get(TextKeys.ProfileNotSignedIn)
                : score is { } value ? texts.Format(TextKeys.ProfileBestScore, value.ToString(CultureInfo.InvariantCulture))
                : texts.Get(TextKeys.ProfileNoScore);
        }
        var entries = signedIn ? profile!.History(leaderboardId) : [];
        historyTitle?.SetActive(entries.Count > 0);
        for (var i = 0; i < history.Count; i++)
        {
            var shown = i < entries.Count;
            history[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var entry = entries[entries.Count - 1 - i];
            history[i].Text = texts.Format(TextKeys.ProfileHistoryLine, ProfileDates.Show(entry.Date), entry.Score.ToString(CultureInfo.InvariantCulture));
        }
    }
}
