using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>
/// The HUD's cues that do not rest on colour alone: "Exhausted" on the satiety bar and "Hurt!"
/// with a shake on the health bar, each a small light pill between the bar's caption and its
/// numbers; the palette that recolours the bars; and the room the HUD asks for its interface scale.
/// </summary>
internal static class LevelHudCues
{
    // between "Здоровье", the longest caption, and "100 / 100"
    private static readonly Vector2 MarkSize = new(92, 22);

    /// <summary>
    /// The column of bars and the controls panel side by side, over the "saved" notice and the
    /// captions, with the middle of the screen, where the hedgehog stands, clear between them.
    /// </summary>
    public static readonly Vector2 Room = new(880, 420);

    /// <summary>The controls panel over the touch controls' arc at the bottom right.</summary>
    public static readonly Vector2 RoomWithTouch = new(800, 660);

    public static void Build(GameObject root, LevelHud hud)
    {
        var satiety = hud.Satiety.GameObject;
        var health = hud.Health.GameObject;
        root.AddComponent(new ExhaustedMark { mark = Mark(satiety, TextKeys.HudExhausted) });
        root.AddComponent(new HurtCue { mark = Mark(health, TextKeys.HudHurt), bar = health.GetComponent<RectTransform>() });
        root.AddComponent(new HudPalette { healthFill = hud.Health.FillRect?.GetComponent<Image>() });
        // the player's interface scale grows the HUD only while its corners stay apart
        root.AddComponent(new HudRoom { canvas = root.GetComponent<Canvas>(), touchControls = root.Transform.Find("TouchControls")?.GameObject, room = Room, roomWithTouch = RoomWithTouch });
    }

    private static GameObject Mark(GameObject bar, string key)
    {
        var mark = UiKit.Picture(bar, "Mark", new RectLayout { SizeDelta = MarkSize, AnchoredPosition = new Vector2(6, 0) }, UiKit.Panel(MarkSize, 11, UiKit.Cream, UiKit.Ink, 1.5f), Color.White);
        mark.RaycastTarget = false;
        UiKit.LocalizedText(mark.GameObject, "Text", RectLayout.Stretch(), key, 14, UiKit.Ink);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
