using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;

namespace Prickle.Content.Menu;

/// <summary>The journal as a panel of the main screen: the meadow's chain once the meadow is built, else what the save says, and Back.</summary>
public static class JournalPanel
{
    private static readonly Vector2 Size = new(900, 660);

    public static MenuPanel Build(GameObject screen, GameMenu menu)
    {
        var (layer, card) = MenuLook.Panel(screen, "JournalPanel", Size, TextKeys.JournalTitle);
        var list = JournalList.Build(card, RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(Size.X - 60, Size.Y - 190), new Vector2(0, 90)));
        layer.AddComponent(new MenuJournal { menu = menu, list = list });
        var panel = layer.AddComponent(new MenuPanel());
        MenuLook.BackButton(card, panel.Close);
        layer.SetActive(false);
        return panel;
    }
}
