using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>The two short screens of the family missions, each a card over the HUD, hidden until its mission shows it.</summary>
public static class MissionScreens
{
    // at the top centre, between the bars and the controls panel, clear of the success panel
    private static readonly Vector2 CardSize = new(470, 100);

    public static (GameObject MakeChildren, GameObject ChildBorn) Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("Mission screens");
        root.AddComponent(new Canvas { SortingOrder = 6 });
        return (Card(root, "Make children screen", TextKeys.ScreenMakeChildren), Card(root, "Child born screen", TextKeys.ScreenChildBorn));
    }

    private static GameObject Card(GameObject root, string name, string key)
    {
        var card = UiKit.Element(root, name, RectLayout.Anchored(new Vector2(0.5f, 0f), CardSize, new Vector2(0, 24)));
        card.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 22, UiKit.Cream.WithAlpha(0.96f), UiKit.Berry, 4f), RaycastTarget = false });
        UiKit.LocalizedText(card, "Text", RectLayout.Stretch(16), key, 26, UiKit.Ink);
        card.SetActive(false);
        return card;
    }
}
