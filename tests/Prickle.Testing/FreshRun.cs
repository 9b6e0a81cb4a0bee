using Prickle.Game;

namespace Prickle.Testing;

/// <summary>
/// The game's static hubs (the state hub and the save store) as a new process has them, so each
/// test starts as a fresh run of the game does.
/// </summary>
public static class FreshRun
{
    public static void ResetHub() => GameState.ResetForNewRun();

    public static void ResetSaveStore() => SaveSystemManagerStatic.ResetForNewRun();

    /// <summary>Both, with the save file moved to a fresh temporary path (never the player's own save).</summary>
    public static void Start()
    {
        ResetHub();
        ResetSaveStore();
        SaveSystem2.pathToData = Path.Combine(Path.GetTempPath(), $"prickle-test-{Guid.NewGuid():N}.save");
    }
}
