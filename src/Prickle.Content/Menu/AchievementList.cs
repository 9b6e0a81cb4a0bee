using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Menu;

/// <summary>
/// Fills the achievements screen from the local profile each time it opens and when the language
/// changes: an unlocked badge with "Unlocked" and the date, or a grey badge with a padlock and
/// "Locked". Without sign-in it says so in place of the rows.
/// </summary>
public sealed class AchievementList : ProfileView
{
    public sealed record Row(AchievementCatalog.Entry Entry, GameObject Holder, Image Badge, Texture2D Unlocked, Texture2D Locked, Label State);

    public List<Row> rows = [];
    public GameObject? notSignedIn;

    protected override void Render()
    {
        var signedIn = profile is { SignedIn: true };
        notSignedIn?.SetActive(!signedIn);
        foreach (var row in rows)
        {
            row.Holder.SetActive(signedIn);
            if (!signedIn) continue;
            var unlocked = profile!.UnlockedAt(row.Entry.Id);
            row.Badge.Sprite = unlocked is null ? row.Locked : row.Unlocked;
            row.State.Text = unlocked is { } date
                ? localization!.Format(TextKeys.ProfileUnlockedOn, ProfileDates.Show(date))
                : localization!.Get(TextKeys.AchievementLocked);
        }
    }
}
