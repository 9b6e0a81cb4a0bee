using Prickle.Engine.Core;

namespace Prickle.Content.Menu;

/// <summary>The settings screen of the menu: every setting, each taking effect at once.</summary>
public static class SettingsScreen
{
    /// <param name="screen">The screen's object, shown and hidden by the menu.</param>
    /// <param name="back">Returns to the screen the settings were opened from.</param>
    public static void Build(GameObject screen, Action back)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(back);
    }
}
