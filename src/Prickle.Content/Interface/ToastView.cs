using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Menu;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Shows the <see cref="ToastQueue"/>'s messages one at a time in a pill near the top of the
/// screen, clear of what else shows there, each for a few real seconds (a paused game still shows
/// them), over the menu and the level alike; while a dialog, the journal or a story card is open
/// the message waits and shows once it closes.
/// </summary>
public sealed class ToastView : Behaviour, ICreated, IFrameUpdate
{
    public const int SortingOrder = 8;
    public const float ShowSeconds = 3.5f;

    /// <summary>The room the messages' canvases ask, so they grow little with the interface scale.</summary>
    public static readonly Vector2 Room = new(1100, 600);

    public GameObject? pill;
    public Label? text;

    private ToastQueue? queue;
    private float left;

    /// <summary>The text on show, or null.</summary>
    public string? Showing => pill != null && pill.ActiveSelf ? text?.Text : null;

    public static ToastView Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = scene.CreateObject("Toasts");
        // the level's canvas switch leaves the menu's own canvases alone
        layer.Tag = GameMenu.MenuCanvasTag;
        layer.AddComponent<DontDestroy>();
        // narrow enough to fit between the HUD's bars and its controls panel at 800×600, in two lines
        var size = new Vector2(330, 62);
        // it grows little with the interface scale: it has to find room between the HUD's grown columns
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = Room });
        // at the top centre, and lower down wherever a bar, a panel or a title stands there
        var pill = UiKit.Picture(layer, "Toast", RectLayout.Anchored(new Vector2(0.5f, 0f), size, new Vector2(0, 12)), UiKit.Panel(size, 26, Color.FromHex("#2b1d12").WithAlpha(0.88f), UiKit.Key, 3f), Color.White);
        pill.RaycastTarget = false;
        pill.GameObject.AddComponent<KeepClear>();
        var label = UiKit.Text(pill.GameObject, "Text", RectLayout.Stretch(8), "", 19, UiKit.Cream);
        pill.GameObject.SetActive(false);
        return layer.AddComponent(new ToastView { pill = pill.GameObject, text = label });
    }

    public void OnCreated() => queue = Engine.GetSystem<ToastQueue>();

    public void OnFrame()
    {
        if (pill == null || text == null) return;
        // over a dialog, the journal or a story card it would cover what the player reads: it waits
        if (Engine.FindSystem<UiSystem>() is { ModalShown: true })
        {
            if (pill.ActiveSelf) pill.SetActive(false);
            return;
        }
        if (left > 0f)
        {
            if (!pill.ActiveSelf) pill.SetActive(true);
            left -= Engine.Time.UnscaledDeltaTime;
            if (left > 0f) return;
            pill.SetActive(false);
        }
        if (queue!.Take() is not { } next) return;
        text.Text = next;
        left = ShowSeconds;
        pill.SetActive(true);
    }
}
