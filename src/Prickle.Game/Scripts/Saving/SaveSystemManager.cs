using Prickle.Engine.Core;

namespace Prickle.Game.Saving;

/// <summary>
/// Loads the save on its first frame and writes it whenever the application is paused or quits; in between it
/// autosaves, quietly, at the next frame after a mission is completed or coins are spent, and after every
/// <see cref="autosaveSeconds"/> of play, so a crash or a kill costs minutes, not an evening.
/// </summary>
public sealed class SaveSystemManager : Behaviour, IFirstFrame, IFrameUpdate, IApplicationPause, IApplicationQuit
{
    /// <summary>Seconds of play (game time: a dialog that stops the game stops it) between two autosaves.</summary>
    public float autosaveSeconds = 300f;

    private float playedSinceSave;

    public void OnFirstFrame() => SaveSystemManagerStatic.LoadData();

    public void OnFrame()
    {
        // Before the load has finished the store is not the player's progress yet: writing it would lose that progress.
        if (!SaveSystemManagerStatic.loadingFinished)
        {
            return;
        }
        playedSinceSave += Time.DeltaTime;
        if (SaveSystemManagerStatic.autosaveDue || playedSinceSave >= autosaveSeconds)
        {
            Save(announce: false);
        }
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && SaveSystemManagerStatic.loadingFinished)
        {
            Save(announce: true);
        }
    }

    public void OnApplicationQuit()
    {
        if (SaveSystemManagerStatic.loadingFinished)
        {
            Save(announce: true);
        }
    }

    private void Save(bool announce)
    {
        playedSinceSave = 0;
        SaveSystemManagerStatic.SaveAllGame(announce);
    }
}
