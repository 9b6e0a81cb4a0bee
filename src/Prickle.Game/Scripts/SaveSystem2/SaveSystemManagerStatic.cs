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

    /// <summary>Raised when a message has joined <see cref="playerNotices"/>.</summary>
    public static Notify? OnPlayerNotice;

    /// <summary>Raised after the whole game has been written to the file at the player's own moments (pause, quit); an autosave that succeeds is quiet.</summary>
    public static Notify? OnSaved;

    public static Dictionary<string, object?> gameSave = [];
    public static bool isLoaded;
    public static bool loadingFinished;

    /// <summary>What the player must be told about the save file, oldest first; the level's save notice takes them out as it shows them.</summary>
    public static Queue<string> playerNotices = new();

    /// <summary>The player has been told that saves fail, and no save has succeeded since.</summary>
    public static bool toldSaveFailure;

    /// <summary>Something worth keeping has happened (a mission completed, coins spent): the save manager autosaves at its next frame.</summary>
    public static bool autosaveDue;

    /// <summary>The store as a new process has it: for a new engine in the same process (the play bot's restarts, tests).</summary>
    public static void ResetForNewRun()
    {
        OnBeforeSave = null;
        OnSuccessLoad = null;
        OnLoadingFinished = null;
        OnPlayerNotice = null;
        OnSaved = null;
        gameSave = [];
        isLoaded = false;
        loadingFinished = false;
        playerNotices = new();
        toldSaveFailure = false;
        autosaveDue = false;
    }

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
