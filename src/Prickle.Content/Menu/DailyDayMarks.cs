using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.Content.Menu;

/// <summary>
/// A day tile's words and marks beside its colour: its "Day N" in the current language, a tick once
/// collected and a marker under the day to collect next.
/// </summary>
public sealed class DailyDayMarks : Behaviour, ICreated, IEnabled, IDisabled, IFrameUpdate
{
    public DailyStreak? dailyStreak;
    public int index;
    public Label? caption;
    public GameObject? tick;
    public GameObject? today;

    private Localization? localization;

    public void OnCreated() => localization = Engine.GetSystem<Localization>();

    public void OnEnabled()
    {
        localization!.LanguageChanged += Caption;
        Caption();
    }

    public void OnDisabled() => localization!.LanguageChanged -= Caption;

    public void OnFrame()
    {
        if (dailyStreak is null)
            return;
        var next = dailyStreak.savableDataDailyStreak.daysInStreak;
        tick?.SetActive(index < next);
        today?.SetActive(index == next);
    }

    private void Caption()
    {
        if (caption is not null)
            caption.Text = localization!.Format(TextKeys.MenuDailyDay, (index + 1).ToString(CultureInfo.InvariantCulture));
    }
}
