using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Game.Saving;
using Prickle.Game.Tools;

namespace Prickle.Game.UI;

/// <summary>
/// A story screen: shows its panel for <see cref="waitSec"/> seconds, at most once over all runs
/// when <see cref="showOnce"/> is set, counting its showings in the save. A show asked before the
/// save has loaded waits for the load. The game stands still while the panel is up, as under every
/// dialog, so its seconds are real ones; closing it gives the game back the pace it had.
/// </summary>
public sealed class PlotScreen : Behaviour, ISavable, ICreated, IEnabled, IDisabled
{
    public GameObject? missionScreenPanel;
    public float waitSec = 10f;
    public bool showOnEnable;
    public bool showOnce;
    public SavableDataPlotScreen savableDataPlotScreen = new();
    public SimpleTimer? simpleTimer;
    public Notify? OnHide;
    public bool showAfterLoad;

    private float scaleBefore = 1f;
    private bool stoppedTime;

    /// <summary>The panel is up.</summary>
    public bool IsShown => missionScreenPanel != null && missionScreenPanel.ActiveSelf;

    public void OnCreated() => simpleTimer = GetComponent<SimpleTimer>();

    public void OnEnabled()
    {
        if (showOnEnable) Show(-1);
    }

    public void OnDisabled() => Hide();

    public void Show(float waitSec)
    {
        if (waitSec != -1f) this.waitSec = waitSec;
        Log.Info("Is loaded: " + (SaveSystemManagerStatic.loadingFinished ? "True" : "False"));
        Log.Info("showed: " + savableDataPlotScreen.countShowed.ToString(CultureInfo.InvariantCulture));
        if (!SaveSystemManagerStatic.loadingFinished)
        {
            showAfterLoad = true;
            return;
        }
        if (showOnce && savableDataPlotScreen.countShowed != 0) return;
        if (simpleTimer != null)
        {
            simpleTimer.unscaled = true;
            simpleTimer.StartTimer(Hide, this.waitSec);
        }
        // shown first: a card already up puts itself away and gives back the time it stopped
        missionScreenPanel?.SetActive(true);
        savableDataPlotScreen.countShowed++;
        StopTime();
    }

    public void Hide()
    {
        simpleTimer?.Reset();
        missionScreenPanel?.SetActive(false);
        GiveTimeBack();
        OnHide?.Invoke();
    }

    private void StopTime()
    {
        if (stoppedTime) return;
        stoppedTime = true;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    private void GiveTimeBack()
    {
        if (!stoppedTime) return;
        stoppedTime = false;
        // what else stopped the game meanwhile sets its own pace back when it ends
        if (Time.TimeScale == 0f) Time.TimeScale = scaleBefore;
    }

    public object? OnSave() => savableDataPlotScreen;

    public void OnLoadData(object? data)
    {
        if (data is null) return;
        // only a damaged save holds another record here; it counts as none
        if (data is not SavableDataPlotScreen record)
        {
            Log.Warning($"A story screen ignores a saved {data.GetType().Name}");
            return;
        }
        savableDataPlotScreen = record;
    }

    public void OnLoadingFinished()
    {
        if (showAfterLoad) Show(-1);
    }
}
