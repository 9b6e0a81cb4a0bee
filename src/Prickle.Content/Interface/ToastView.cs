using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>
/// Shows the <see cref="ToastQueue"/>'s messages one at a time in a pill near the top of the
/// screen, each for a few real seconds (a paused game still shows them), over the menu and the
/// level alike and under the shared dialog.
/// </summary>
public sealed class ToastView : Behaviour, ICreated, IFrameUpdate
{
    public const int SortingOrder = 8;
    public const float ShowSeconds = 3.5f;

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
        var size = new Vector2(640, 60);
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = size + new Vector2(40, 0) });
        var pill = UiKit.Picture(layer, "Toast", RectLayout.Anchored(new Vector2(0.5f, 0f), size, new Vector2(0, 96)), UiKit.Panel(size, 30, Color.FromHex("#2b1d12").WithAlpha(0.88f), UiKit.Key, 3f), Color.White);
        pill.RaycastTarget = false;
        var label = UiKit.Text(pill.GameObject, "Text", RectLayout.Stretch(8), "", 26, UiKit.Cream);
        pill.GameObject.SetActive(false);
        return layer.AddComponent(new ToastView { pill = pill.GameObject, text = label });
    }

    public void OnCreated() => queue = Engine.GetSystem<ToastQueue>();

    public void OnFrame()
    {
        if (pill == null || text == null) return;
        if (pill.ActiveSelf)
        {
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
