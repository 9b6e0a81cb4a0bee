using Prickle.Engine.Core;

namespace Prickle.Game;

/// <summary>Loads the save on its first frame and writes it whenever the application is paused or quits.</summary>
public sealed class SaveSystemManager : Behaviour, IFirstFrame, IApplicationPause, IApplicationQuit
{
    public void OnFirstFrame() => SaveSystemManagerStatic.LoadData();

    public void OnApplicationPause(bool paused)
    {
        // Before the load has finished the store is not the player's progress yet: writing it would lose that progress.
        if (paused && SaveSystemManagerStatic.loadingFinished)
        {
            SaveSystemManagerStatic.SaveAllGame();
        }
    }

    public void OnApplicationQuit()
    {
        if (SaveSystemManagerStatic.loadingFinished)
        {
            SaveSystemManagerStatic.SaveAllGame();
        }
    }
}
