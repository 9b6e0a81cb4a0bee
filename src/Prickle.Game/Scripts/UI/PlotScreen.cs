using System.Globalization;
using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>
/// A story screen: shows its panel for <see cref="waitSec"/> seconds, at most once over all runs
/// when <see cref="showOnce"/> is set, counting its showings in the save. A show asked before the
/// save has loaded waits for the load.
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
        simpleTimer?.StartTimer(Hide, this.waitSec);
        missionScreenPanel?.SetActive(true);
        savableDataPlotScreen.countShowed++;
    }

    public void Hide()
    {
        simpleTimer?.Reset();
        missionScreenPanel?.SetActive(false);
        OnHide?.Invoke();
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
