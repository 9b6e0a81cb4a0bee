namespace Prickle.Game.Menu;

/// <summary>What the menu shows: the level, or one of its screens.</summary>
public enum MenuScreen : int
{
    /// <summary>The level; the menu is hidden.</summary>
    hide = 0,
    main = 1,

    /// <summary>The loading screen with its progress bar.</summary>
    loading = 2,
    skinShop = 3,
    settings = 4,
    dailyStreak = 5,
}
