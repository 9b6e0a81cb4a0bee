using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>Builds the meadow's journal: a card over the darkened level, on a canvas of its own over the HUD and the story screens.</summary>
public static class JournalOverlay
{
    // over the story screens, under the toasts (an achievement may still be told) and the dialog
    private const int SortingOrder = 7;
    public static readonly Vector2 CardSize = new(900, 640);
    private static readonly Color Backdrop = Color.FromHex("#1d140c").WithAlpha(0.6f);

    public static JournalScreen Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = scene.CreateObject("Journal");
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = CardSize + new Vector2(40) });
        var panel = UiKit.Element(layer, "Panel", RectLayout.Stretch());
        panel.AddComponent(new Image { Color = Backdrop });
        panel.AddComponent<ScreenDim>();
        var card = UiKit.Element(panel, "Card", RectLayout.Anchored(new Vector2(0.5f, 0.5f), CardSize));
        card.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 36, UiKit.Cream.WithAlpha(0.98f), UiKit.Bark, 5f) });
        UiKit.LocalizedText(card, "Title", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(CardSize.X - 60, 50), new Vector2(0, 18)), TextKeys.JournalTitle, 36, UiKit.Bark);
        var list = JournalList.Build(card, RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(CardSize.X - 60, CardSize.Y - 130), new Vector2(0, 76)));
        UiKit.LocalizedText(card, "Hint", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(CardSize.X - 60, 30), new Vector2(0, -14)), TextKeys.JournalCloseHint, 16, UiKit.Bark);
        var screen = layer.AddComponent(new JournalScreen { Panel = panel, List = list });
        panel.AddComponent(new LevelOverlay { close = screen.Close });
        panel.SetActive(false);
        return screen;
    }
}
