using Prickle.Engine.Core;

namespace Prickle.Game.Saving;

/// <summary>
/// The save store: each saveable object's entry under its persistent ID, filled once from the file
/// and written back whole. The store is the current engine's (<see cref="GameHub"/>); these names are
/// how the game's components reach it.
/// </summary>
public static class SaveSystemManagerStatic
{
    /// <summary>Raised at the start of every whole-game save: every saveable component writes its entry.</summary>
    public static Notify? OnBeforeSave
    {
        get => Hub.OnBeforeSave;
        set => Hub.OnBeforeSave = value;
    }

    /// <summary>Raised when a save file has been read into the store.</summary>
    public static Notify? OnSuccessLoad
    {
        get => Hub.OnSuccessLoad;
        set => Hub.OnSuccessLoad = value;
    }

    /// <summary>Raised at the end of every load attempt, successful or not.</summary>
    public static Notify? OnLoadingFinished
    {
        get => Hub.OnLoadingFinished;
        set => Hub.OnLoadingFinished = value;
    }

    /// <summary>Raised when a message has joined <see cref="playerNotices"/>.</summary>
    public static Notify? OnPlayerNotice
    {
        get => Hub.OnPlayerNotice;
        set => Hub.OnPlayerNotice = value;
    }

    /// <summary>Raised after the whole game has been written to the file at the player's own moments (pause, quit); an autosave that succeeds is quiet.</summary>
    public static Notify? OnSaved
    {
        get => Hub.OnSaved;
        set => Hub.OnSaved = value;
    }

    public static Dictionary<string, object?> gameSave
    {
        get => Hub.gameSave;
        set => Hub.gameSave = value;
    }

    public static bool isLoaded
    {
        get => Hub.isLoaded;
        set => Hub.isLoaded = value;
    }

    public static bool loadingFinished
    {
        get => Hub.loadingFinished;
        set => Hub.loadingFinished = value;
    }

    /// <summary>What the player must be told about the save file, oldest first; the level's save notice takes them out as it shows them.</summary>
    public static Queue<string> playerNotices
    {
        get => Hub.playerNotices;
        set => Hub.playerNotices = value;
    }

    /// <summary>The player has been told that saves fail, and no save has succeeded since.</summary>
    public static bool toldSaveFailure
    {
        get => Hub.toldSaveFailure;
        set => Hub.toldSaveFailure = value;
    }

    /// <summary>Something worth keeping has happened (a mission completed, coins spent): the save manager autosaves at its next frame.</summary>
    public static bool autosaveDue
    {
        get => Hub.autosaveDue;
        set => Hub.autosaveDue = value;
    }

    private static GameHub Hub => GameHub.Current;

    public static void LoadData()
    {
        loadingFinished = false;
        if (SaveSystem2.LoadData(out var notice) is Dictionary<string, object?> data)
        {
            gameSave = data;
            isLoaded = true;
            OnSuccessLoad?.Invoke();
        }
        else
        {
            GameEngine.Current?.Log.Info("Not exist Save data!");
        }
        if (notice is not null)
        {
            TellPlayer(notice);
        }
        // Saves may follow from now on; the first should not wait for the writer's code to be compiled.
        SaveFileFormat.Prepare();
        loadingFinished = true;
        OnLoadingFinished?.Invoke();
    }

    public static object? GetDataById(string id) => gameSave.GetValueOrDefault(id);

    public static object? SetDataById(string id, object? data)
    {
        gameSave[id] = data;
        return data;
    }

    /// <summary>Asks for an autosave at the save manager's next frame, once whatever made it due has finished its work.</summary>
    public static void SaveSoon() => autosaveDue = true;

    /// <param name="announce">Whether a save that succeeds raises <see cref="OnSaved"/>; a failure is told either way.</param>
    public static void SaveAllGame(bool announce = true)
    {
        autosaveDue = false;
        OnBeforeSave?.Invoke();
        if (SaveSystem2.SaveData(gameSave))
        {
            toldSaveFailure = false;
            if (announce)
            {
                OnSaved?.Invoke();
            }
        }
        else if (!toldSaveFailure)
        {
            // Once: a full disk fails every later pause too, and one dialog per pause would be a nag, not news.
            toldSaveFailure = true;
            TellPlayer(SaveNoticeTexts.NotWritten(SaveSystem2.pathToData));
        }
    }

    private static void TellPlayer(string text)
    {
        playerNotices.Enqueue(text);
        OnPlayerNotice?.Invoke();
    }
}
