using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// A screen whose content comes later (the skin shop, the daily reward): its title, a line saying
/// what will be there, and Back. The card stands on the left, where the main screen's buttons
/// were, so the hedgehog stays in view beside it.
/// </summary>
public static class PlaceholderScreen
{
    private static readonly Vector2 Size = new(480, 420);

    public static GameObject Build(GameObject root, string name, string titleKey, string textKey, Action back)
    {
        var screen = MenuLook.Screen(root, name, MenuLook.ScreenOrder);
        var card = MenuLook.Card(screen, "Card", RectLayout.Anchored(new Vector2(0f, 0.5f), Size, new Vector2(40, 0)));
        MenuLook.Heading(card, titleKey, Size.X);
        MenuLook.Body(card, textKey, new Vector2(Size.X - 70, 200), 96);
        MenuLook.BackButton(card, back);
        screen.SetActive(false);
        return screen;
    }
}
