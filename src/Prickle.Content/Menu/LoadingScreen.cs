/*
 * Builds the loading screen hidden and returns the three parts its user drives: the screen to
 * show, the slider and the percentage label. Nothing here links the slider to the label, so
 * whoever reports progress has to update both.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Menu;

/// <summary>The loading screen: the menu's corner darkened, and a card with a caption, the bar and the percentage.</summary>
public static class LoadingScreen
{
    private static readonly Vector2 Size = new(640, 170);

    public static (GameObject Screen, Slider Bar, Label Percent) Build(GameObject root)
    {
        var screen = MenuLook.Screen(root, "Loading", MenuLook.LoadingOrder);
        MenuLook.Backdrop(screen);
        var card = MenuLook.Card(screen, "Card", RectLayout.Anchored(new Vector2(0.5f, 1f), Size, new Vector2(0, -60)));
        UiKit.LocalizedText(card, "Caption", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 60, 50), new Vector2(0, 20)), TextKeys.MenuLoading, 32, MenuLook.Title);

        // One size serves both the bar's rectangle and the sprite drawn for it, which keeps the
        // rounded corners undistorted. At 560 by 40, set 34 above the card's lower edge, the bar
        // spans 96 to 136 of the card's 170, clear of the caption that ends at 70.
        var barSize = new Vector2(Size.X - 80, 40);
        var bar = UiKit.Element(card, "Bar", RectLayout.Anchored(new Vector2(0.5f, 1f), barSize, new Vector2(0, -34)));
        bar.AddComponent(new Image { Sprite = UiKit.Panel(barSize, 20, Color.FromHex("#3b2a1d").WithAlpha(0.85f), UiKit.Bark, 2f), RaycastTarget = false });
        var area = UiKit.Element(bar, "Fill Area", RectLayout.Stretch(6));
        var fill = UiKit.Element(area, "Fill", RectLayout.Stretch());
        fill.AddComponent(new Image { Color = UiKit.Leaf, RaycastTarget = false });
        var percent = UiKit.Text(bar, "Percent", RectLayout.Stretch(), "0%", 24, UiKit.Cream);
        // Not interactable, so the player can't drag the progress. The slider shows its value
        // through the fill's rectangle, which is why the fill is built first.
        var slider = bar.AddComponent(new Slider { Interactable = false, FillRect = fill.GetComponent<RectTransform>() });
        screen.SetActive(false);
        return (screen, slider, percent);
    }
}
