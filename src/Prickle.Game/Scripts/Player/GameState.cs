namespace Prickle.Game.Player;

/// <summary>
/// The hub between level objects and the long-lived objects of the menu scene. The events are
/// plain delegates: anyone adds or removes handlers, and the hub never clears them. The state is the
/// current engine's (<see cref="GameHub"/>); these names are how the game's components reach it.
/// </summary>
public static class GameState
{
    /// <summary>Raised by the player object on its first frame, with the player's object.</summary>
    public static NotifyGameObject? OnPlayerLoaded
    {
        get => GameHub.Current.OnPlayerLoaded;
        set => GameHub.Current.OnPlayerLoaded = value;
    }

    /// <summary>Raised when the common components publish themselves.</summary>
    public static Notify? OnCommonComponentsChanged
    {
        get => GameHub.Current.OnCommonComponentsChanged;
        set => GameHub.Current.OnCommonComponentsChanged = value;
    }

    /// <summary>The published common components; the last publisher wins.</summary>
    public static CommonComponents? commonComponents
    {
        get => (CommonComponents?)GameHub.Current.commonComponents;
        set => GameHub.Current.commonComponents = value;
    }

    /// <summary>A notification gift is waiting to be granted; lives for the run only.</summary>
    public static bool needGetGift
    {
        get => GameHub.Current.needGetGift;
        set => GameHub.Current.needGetGift = value;
    }
}
