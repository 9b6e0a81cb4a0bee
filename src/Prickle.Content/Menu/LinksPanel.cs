/*
 * Builds the hidden panel of link buttons and returns its MenuPanel, through which the main screen
 * opens it. One WebLinks component on the layer supplies the action behind each link, while Back
 * closes the panel.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.Content.Menu;

/// <summary>The Links panel of the main screen: rate this game in the store, the maker's website and VK page, the two sibling games, and Back.</summary>
public static class LinksPanel
{
    private static readonly Vector2 Size = new(620, 520);

    public static MenuPanel Build(GameObject screen)
    {
        var (layer, card) = MenuLook.Panel(screen, "LinksPanel", Size, TextKeys.MenuLinksTitle);
        var links = layer.AddComponent(new WebLinks());
        var top = 96f;
        // Rows become buttons from top to bottom, so their order here is the order on screen.
        foreach (var (name, key, open) in new (string, string, Action)[]
        {
            ("ButtonRate", TextKeys.MenuRateGame, links.OpenCurrentGame),
            ("ButtonWebsite", TextKeys.MenuMakerWebsite, links.GoToMorvaneWeb),
            ("ButtonVK", TextKeys.MenuMakerVK, links.GoToVK),
            ("ButtonZindle", TextKeys.MenuZindle, links.GoToZindle),
            ("ButtonSkarvo", TextKeys.MenuSkarvo, links.GoToSkarvo),
        })
        {
            MenuLook.Button(card, name, RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 120, 54), new Vector2(0, top)), key, UiKit.Key, UiKit.Ink, open);
            // The step is the button's height of 54 plus a gap of 8: the tops run 96, 158, 220,
            // 282, 344, and the last button ends at 398.
            top += 62f;
        }
        var panel = layer.AddComponent(new MenuPanel());
        MenuLook.BackButton(card, panel.Close);
        layer.SetActive(false);
        return panel;
    }
}
