using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// The skin shop: a card on the left beside the display hedgehog, which wears the skin looked at.
/// From the top: the arrows with the counter between them, the skin's name and description, its
/// price and level, a line saying where the player stands with it, and Buy or Wear it. Back puts
/// the worn skin on the hedgehog again.
/// </summary>
public static class SkinShopScreen
{
    /// <summary>
    /// Row tops are fixed numbers, so a new height does not move them; widths follow Size.X, the
    /// title getting 500 - 60 = 440.
    /// </summary>
    private static readonly Vector2 Size = new(500, 610);
    private static readonly Vector2 ActionSize = new(300, 62);

    public static SkinShop Build(GameObject root, GameObject menuPlayer, Action back)
    {
        ArgumentNullException.ThrowIfNull(menuPlayer);
        ArgumentNullException.ThrowIfNull(back);
        var screen = MenuLook.Screen(root, "SkinShop", MenuLook.ScreenOrder);
        var card = MenuLook.Card(screen, "Card", RectLayout.Anchored(new Vector2(0f, 0.5f), Size, new Vector2(40, 0)));
        MenuLook.Heading(card, TextKeys.MenuSkinShopTitle, Size.X);
        CounterPanel.Build(screen, RectLayout.Anchored(new Vector2(1, 0), new Vector2(380, 64), new Vector2(-28, 28)));

        var previous = UiKit.Button(card, "ButtonPrevious", Row(96, new Vector2(70, 54), -150), "◀", UiKit.Key, UiKit.Ink, 28);
        var counter = UiKit.Text(card, "Counter", Row(96, new Vector2(160, 54)), "1/6", 28, UiKit.Ink);
        var next = UiKit.Button(card, "ButtonNext", Row(96, new Vector2(70, 54), 150), "▶", UiKit.Key, UiKit.Ink, 28);
        var title = UiKit.Text(card, "Title", Row(166, new Vector2(Size.X - 60, 50)), "", 36, MenuLook.Title);
        var description = UiKit.Text(card, "Description", Row(218, new Vector2(Size.X - 80, 84)), "", 22, UiKit.Ink);

        var price = UiKit.Element(card, "Price", Row(316, new Vector2(Size.X - 80, 48)));
        UiKit.Picture(price, "CoinIcon", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(40, 40), new Vector2(-150, 0)), HudPictures.Coin(80), Color.White);
        var cost = UiKit.Text(price, "Cost", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(150, 44), new Vector2(-50, 0)), "", 30, UiKit.Ink, TextAlignment.MiddleLeft);
        UiKit.Picture(price, "LevelIcon", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(36, 36), new Vector2(60, 0)), HudPictures.Star(72), Color.White);
        var level = UiKit.Text(price, "Level", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(110, 44), new Vector2(140, 0)), "", 28, UiKit.Ink, TextAlignment.MiddleLeft);

        var standing = UiKit.Text(card, "Standing", Row(372, new Vector2(Size.X - 60, 40)), "", 22, UiKit.Bark);
        var fast = UiKit.LocalizedText(card, "Fast", Row(404, new Vector2(Size.X - 60, 30)), TextKeys.MenuSkinFast, 20, UiKit.Leaf);

        var actions = UiKit.Element(card, "ApplyContainer", Row(446, ActionSize));
        // one place for either: the shop shows the one that fits
        var buy = UiKit.LocalizedButton(actions, "ButtonBuy", RectLayout.Anchored(new Vector2(0.5f, 0.5f), ActionSize), TextKeys.MenuSkinBuy, UiKit.Leaf, Color.White, 30);
        var apply = UiKit.LocalizedButton(actions, "ButtonApply", RectLayout.Anchored(new Vector2(0.5f, 0.5f), ActionSize), TextKeys.MenuSkinApply, UiKit.Key, UiKit.Ink, 30);

        var shop = screen.AddComponent(new SkinShop
        {
            menuPlayer = menuPlayer,
            counterText = counter,
            costText = cost,
            levelText = level,
            title = title,
            description = description,
            buyButtonObj = buy.GameObject,
            applyContainer = actions,
            applyButtonObject = apply.GameObject,
        });
        previous.OnClick += shop.Previous;
        next.OnClick += shop.Next;
        buy.OnClick += shop.Buy;
        apply.OnClick += shop.Apply;
        screen.AddComponent(new SkinShopStanding { shop = shop, standing = standing, fast = fast.GameObject });
        var backButton = MenuLook.BackButton(card, () =>
        {
            shop.SetAppliedSkinToCurrent();
            back();
        });
        // Escape or the pad's B leaves as Back does: the worn skin goes back on the hedgehog
        screen.AddComponent(new LevelOverlay { close = backButton.Click });
        screen.SetActive(false);
        return shop;
    }

    /// <summary>
    /// Measures top from the card's upper edge and x from its centre line: the title at 166, 50
    /// high, ends at 216, just above the description at 218.
    /// </summary>
    private static RectLayout Row(float top, Vector2 size, float x = 0f) =>
        RectLayout.Anchored(new Vector2(0.5f, 0f), size, new Vector2(x, top));
}
