/*
 * Polls DailyStreak on each physics step and rewrites the button's text and interactable state, so
 * neither a collection nor the passing of time needs an event to show. It only reads the streak;
 * the reward is paid by DailyStreak.GetMoney.
 */
using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Tools;

namespace Prickle.Game.Menu;

/// <summary>The collect button: the amount while the reward can be collected, else the amount and the time left, and not interactive.</summary>
public sealed class DailyStreakGetMoneyRender : Behaviour, ICreated, IPhysicsStep
{
    public DailyStreak? dailyStreak;
    public Button? buttonCollect;
    public Label? moneyText;

    private Localization? localization;

    public void OnCreated() => localization = Engine.GetSystem<Localization>();

    public void OnPhysicsStep()
    {
        if (dailyStreak == null || localization is null)
        {
            return;
        }
        // The amount belongs to the day to collect next: right after the first day's 100 is paid,
        // this shows 150.
        var amount = localization.Get(TextKeys.Collect) + " " + dailyStreak.CurrentDayMoney.ToString(CultureInfo.InvariantCulture) + "$";
        var canGet = dailyStreak.CanGetMoney;
        if (!canGet)
        {
            // An hour after a collection, 86400 - 3600 = 82800 seconds go to the formatter.
            amount += "\n" + localization.Get(TextKeys.CollectVia) + " " + Helpers.SecondsToFormattedText(dailyStreak.SecondsUntil, false);
        }
        if (buttonCollect != null)
        {
            buttonCollect.Interactable = canGet;
        }
        if (moneyText != null)
        {
            moneyText.Text = amount;
        }
    }
}
