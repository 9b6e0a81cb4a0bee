using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Menu;

/// <summary>A panel of the main screen that says what a part of the game still to come will show, with Back.</summary>
public static class InfoPanel
{
    private static readonly Vector2 Size = new(620, 340);

    public static MenuPanel Build(GameObject screen, string name, string titleKey, string textKey)
    {
        var layer = MenuLook.Screen(screen, name, MenuLook.PanelOrder);
        MenuLook.Backdrop(layer);
        var card = MenuLook.Card(layer, "Card", new RectLayout { SizeDelta = Size });
        MenuLook.Heading(card, titleKey, Size.X);
        MenuLook.Body(card, textKey, new Vector2(Size.X - 80, 150), 92);
        var panel = layer.AddComponent(new MenuPanel());
        MenuLook.BackButton(card, panel.Close);
        layer.SetActive(false);
        return panel;
    }
}
