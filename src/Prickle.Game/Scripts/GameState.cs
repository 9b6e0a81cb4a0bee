namespace Prickle.Game;

/// <summary>
/// The hub between level objects and the long-lived objects of the menu scene. The events are
/// plain fields: anyone adds or removes handlers, and the hub never clears them.
/// </summary>
public static class GameState
{
    /// <summary>Raised by the player object on its first frame, with the player's object.</summary>
    public static NotifyGameObject? OnPlayerLoaded;

    /// <summary>Raised when the common components publish themselves.</summary>
    public static Notify? OnCommonComponentsChanged;

    /// <summary>The published common components; the last publisher wins.</summary>
    public static CommonComponents? commonComponents;

    /// <summary>A notification gift is waiting to be granted; lives for the run only.</summary>
    public static bool needGetGift;

    /// <summary>The hub as a new process has it: for a new engine in the same process (the play bot's restarts, tests).</summary>
    public static void ResetForNewRun()
    {
        OnPlayerLoaded = null;
        OnCommonComponentsChanged = null;
        commonComponents = null;
        needGetGift = false;
    }
}
