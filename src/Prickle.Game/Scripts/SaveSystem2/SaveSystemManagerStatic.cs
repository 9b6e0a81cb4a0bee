using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>The save store: each saveable object's entry under its persistent ID, filled once from the file and written back whole.</summary>
public static class SaveSystemManagerStatic
{
    /// <summary>Raised at the start of every whole-game save: every saveable component writes its entry.</summary>
    public static Notify? OnBeforeSave;

    /// <summary>Raised when a save file has been read into the store.</summary>
    public static Notify? OnSuccessLoad;

    /// <summary>Raised at the end of every load attempt, successful or not.</summary>
    public static Notify? OnLoadingFinished;

    public static Dictionary<string, object?> gameSave = [];
    public static bool isLoaded;
    public static bool loadingFinished;

    public static void LoadData()
    {
        loadingFinished = false;
        if (SaveSystem2.LoadData() is Dictionary<string, object?> data)
        {
            gameSave = data;
            isLoaded = true;
            OnSuccessLoad?.Invoke();
        }
        else
        {
            GameEngine.Current?.Log.Info("Not exist Save data!");
        }
        loadingFinished = true;
        OnLoadingFinished?.Invoke();
    }

    public static object? GetDataById(string id) => gameSave.GetValueOrDefault(id);

    public static object? SetDataById(string id, object? data)
    {
        gameSave[id] = data;
        return data;
    }

    public static void SaveAllGame()
    {
        OnBeforeSave?.Invoke();
        SaveSystem2.SaveData(gameSave);
    }
}
