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
/// The menu's layers and its common pieces: a screen is a canvas of its own tagged "MenuCanvas",
/// with cream cards, warm titles and the same Back button everywhere.
/// </summary>
public static class MenuLook
{
    public const int TurnLayerOrder = 0;
    public const int MainOrder = 1;
    public const int ScreenOrder = 2;
    public const int PanelOrder = 3;
    public const int LoadingOrder = 6;
    public const int DialogOrder = 10;
    public const int FocusRingOrder = 1000;

    public static readonly Color Title = Color.FromHex("#b5561f");
    public static readonly Color TitleShadow = Color.FromHex("#5a2f14");
    public static readonly Color Veil = Color.FromHex("#2b1d12").WithAlpha(0.45f);

    public static readonly Vector2 ButtonSize = new(300, 50);

    /// <summary>
    /// The room a menu screen needs: its layouts are planned for the reference height and, at
    /// 800×600, for 1110 reference pixels across, so the interface scale can grow them only on a
    /// screen with room to spare.
    /// </summary>
    public static readonly Vector2 MinimumRoom = new(1110, 700);

    /// <summary>A screen or panel: its own canvas, kept out of the level's canvas switch, that keeps a pad player's focus.</summary>
    public static GameObject Screen(GameObject parent, string name, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var screen = new GameObject(name, parent.Transform) { Tag = GameMenu.MenuCanvasTag };
        screen.AddComponent(new Canvas { SortingOrder = sortingOrder, MinimumRoom = MinimumRoom });
        screen.AddComponent(new ScreenFocus());
        return screen;
    }

    /// <summary>A darkened layer over everything below, which also keeps the pointer from it.</summary>
    public static Image Backdrop(GameObject screen)
    {
        var veil = UiKit.Picture(screen, "Backdrop", RectLayout.Stretch(), null, Veil);
        veil.GameObject.AddComponent<ScreenDim>();
        return veil;
    }

    public static GameObject Card(GameObject parent, string name, RectLayout layout)
    {
        var card = UiKit.Element(parent, name, layout);
        card.AddComponent(new Image { Sprite = UiKit.Panel(layout.SizeDelta, 36, UiKit.Cream.WithAlpha(0.96f), UiKit.Bark, 4f) });
        return card;
    }

    /// <summary>A panel over the main screen: its own canvas and backdrop, and a centred card of <paramref name="size"/> headed by <paramref name="titleKey"/>.</summary>
    public static (GameObject Layer, GameObject Card) Panel(GameObject screen, string name, Vector2 size, string titleKey)
    {
        var layer = Screen(screen, name, PanelOrder);
        Backdrop(layer);
        var card = Card(layer, "Card", new RectLayout { SizeDelta = size });
        Heading(card, titleKey, size.X);
        return (layer, card);
    }

    /// <summary>A card's heading, across its top.</summary>
    public static Label Heading(GameObject card, string key, float width) =>
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(width - 60, 60), new Vector2(0, 22)), key, 40, Title);

    /// <summary>A few lines of plain text under the heading.</summary>
    public static Label Body(GameObject card, string key, Vector2 size, float top) =>
        UiKit.LocalizedText(card, "Text", RectLayout.Anchored(new Vector2(0.5f, 0f), size, new Vector2(0, top)), key, 26, UiKit.Ink);

    /// <summary>The Back button at the bottom of a card.</summary>
    public static Button BackButton(GameObject card, Action back)
    {
        ArgumentNullException.ThrowIfNull(back);
        var button = UiKit.LocalizedButton(card, "ButtonBack", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(240, 58), new Vector2(0, -26)), TextKeys.MenuBack, UiKit.Berry, Color.White, 28);
        button.OnClick += back;
        return button;
    }

    public static Button Button(GameObject parent, string name, RectLayout layout, string key, Color face, Color caption, Action action, float fontSize = 26f)
    {
        ArgumentNullException.ThrowIfNull(action);
        var button = UiKit.LocalizedButton(parent, name, layout, key, face, caption, fontSize);
        button.OnClick += action;
        return button;
    }
}
