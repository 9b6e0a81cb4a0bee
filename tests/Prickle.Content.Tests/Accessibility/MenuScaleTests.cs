/*
 * Sets a window size and an interface scale, then measures the menu's canvases against the screen,
 * first on the main screen, then in the settings and last in the accessibility panel opened from
 * them. Each stage needs the one before it, as the panel's button is reached through the settings.
 */
using Prickle.Content.Tests.Menu;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>The menu's screens at the smallest and the largest interface scale, on the two window sizes its layouts are planned for.</summary>
public sealed class MenuScaleTests : MenuTest
{
    /// <summary>
    /// Asked for anew after each change of screen, since it lists just the canvases active at that
    /// moment.
    /// </summary>
    private List<GameObject> MenuCanvases()
    {
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        return [.. all.Where(o => o.GetComponent<Canvas>() is { IsActiveAndEnabled: true })];
    }

    /// <summary>
    /// The size is set before the scale, and two frames then let the layout follow both.
    /// </summary>
    private void Show(int percent, int width, int height)
    {
        RenderBackend.ScreenWidth = width;
        RenderBackend.ScreenHeight = height;
        Engine.GetSystem<GameSettings>().Change(d => d.interfaceScale = percent);
        Step(2);
    }

    [Theory]
    [InlineData(200, 1280, 720)]
    [InlineData(200, 800, 600)]
    [InlineData(75, 800, 600)]
    public void Every_screen_of_the_menu_stays_on_the_screen_and_the_main_buttons_apart(int percent, int width, int height)
    {
        Show(percent, width, height);
        foreach (var canvas in MenuCanvases())
            ScreenRects.AllOnScreen(canvas, width, height);
        var mainButtons = new List<Button>();
        foreach (var canvas in MenuCanvases())
        {
            var found = new List<Button>();
            canvas.GetComponentsInChildren(found);
            mainButtons.AddRange(found);
        }
        // Without this count, an empty or half-built menu would pass the check for overlaps below.
        Assert.True(mainButtons.Count >= 4, "the main screen's buttons are not shown");
        ScreenRects.ApartFromEachOther(mainButtons.Select(b => b.GameObject));

        Menu.OnClickSettingsPutton();
        Step(2);
        foreach (var canvas in MenuCanvases())
            ScreenRects.AllOnScreen(canvas, width, height);

        Click(Button("AccessibilityButton"));
        // Collected after the click, because the list holds active objects alone; Single also
        // fails if the panel is missing or there twice.
        var all = new List<GameObject>();
        Engine.ForEachActiveObject(all);
        ScreenRects.AllOnScreen(all.Single(o => o.Name == "Accessibility"), width, height);
    }
}
