using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Menu;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// Shows the <see cref="CaptionQueue"/>'s captions near the bottom of the screen while the settings
/// have captions on: up to <see cref="Lines"/> at once, newest at the bottom, each with an arrow for
/// the side of the camera its sound came from, for <see cref="ShowSeconds"/> real seconds. A sound
/// heard again while its caption shows renews that line instead of adding another, so a chase of
/// three cockroaches reads as one line. While captions are off the queue is emptied unseen.
/// </summary>
public sealed class CaptionView : Behaviour, ICreated, IFrameUpdate, IDestroyed
{
    // with the HUD, under the story cards, the journal and the dialog, whose dimming covers them too
    public const int SortingOrder = 5;
    public const int Lines = 3;
    public const float ShowSeconds = 3f;

    // narrow enough to stay between the joystick and the touch buttons at 1280×720
    private static readonly Vector2 LineSize = new(400, 34);

    public Label[] lines = [];

    private readonly (string Key, CaptionSide Side, float Left)[] shown = new (string, CaptionSide, float)[Lines];
    private int count;
    private CaptionQueue? queue;
    private GameSettings? settings;
    private Localization? localization;

    /// <summary>The texts on show, the oldest first.</summary>
    public IEnumerable<string> Showing => lines.Skip(Lines - count).Select(l => l.Text);

    public static CaptionView Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = scene.CreateObject("Captions");
        // the level's canvas switch leaves the menu's own canvases alone
        layer.Tag = GameMenu.MenuCanvasTag;
        layer.AddComponent<DontDestroy>();
        // it grows little with the interface scale: it has to find room between the HUD's grown corners
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = ToastView.Room });
        var lines = new Label[Lines];
        // one band at the bottom centre, over the "saved" notice, that rises over whatever else stands there
        var band = UiKit.Element(layer, "CaptionBand", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(LineSize.X, Lines * (LineSize.Y + 6) - 6), new Vector2(0, -76)));
        band.AddComponent(new KeepClear { Direction = -Vector2.UnitY });
        for (var i = 0; i < Lines; i++)
        {
            var place = RectLayout.Anchored(new Vector2(0.5f, 1f), LineSize, new Vector2(0, -(Lines - 1 - i) * (LineSize.Y + 6)));
            var pill = UiKit.Picture(band, $"Caption {i}", place, UiKit.Panel(LineSize, 17, Color.Black.WithAlpha(0.78f), UiKit.Cream.WithAlpha(0.6f), 2f), Color.White);
            pill.RaycastTarget = false;
            lines[i] = UiKit.Text(pill.GameObject, "Text", RectLayout.Stretch(6), "", 19, Color.White);
            pill.GameObject.SetActive(false);
        }
        return layer.AddComponent(new CaptionView { lines = lines });
    }

    public void OnCreated()
    {
        queue = Engine.GetSystem<CaptionQueue>();
        settings = Engine.GetSystem<GameSettings>();
        localization = Engine.GetSystem<Localization>();
        localization.LanguageChanged += Render;
    }

    public void OnDestroyed()
    {
        if (localization is not null) localization.LanguageChanged -= Render;
    }

    public void OnFrame()
    {
        var changed = Age(Engine.Time.UnscaledDeltaTime);
        while (queue!.Take() is { } caption)
        {
            if (!settings!.Data.captions) continue;
            Show(caption.Key, caption.At is { } at ? SideOf(at) : CaptionSide.None);
            changed = true;
        }
        if (!settings!.Data.captions && count > 0)
        {
            count = 0;
            changed = true;
        }
        if (changed) Render();
    }

    private bool Age(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var line = shown[i];
            line.Left -= seconds;
            if (line.Left > 0f) shown[kept++] = line;
        }
        var changed = kept != count;
        count = kept;
        return changed;
    }

    private void Show(string key, CaptionSide side)
    {
        var at = Array.FindIndex(shown, 0, count, s => s.Key == key);
        if (at >= 0)
        {
            Array.Copy(shown, at + 1, shown, at, count - at - 1);
            count--;
        }
        else if (count == Lines)
        {
            Array.Copy(shown, 1, shown, 0, Lines - 1);
            count--;
        }
        shown[count++] = (key, side, ShowSeconds);
    }

    private CaptionSide SideOf(Vector3 at)
    {
        var camera = Engine.GetSystem<RenderSystem>().MainCamera;
        return camera == null ? CaptionSide.None : CaptionDirection.Of(camera.Transform.Position, camera.Transform.Rotation, at);
    }

    private void Render()
    {
        // the newest on the bottom line, the older ones above it
        var first = lines.Length - count;
        for (var i = 0; i < lines.Length; i++)
        {
            var on = i >= first;
            var pill = lines[i].Transform.Parent!.GameObject;
            if (on)
            {
                var line = shown[i - first];
                var arrow = CaptionDirection.Arrow(line.Side);
                var text = localization!.Get(line.Key);
                lines[i].Text = arrow.Length == 0 ? text : $"{arrow} {text}";
            }
            if (pill.ActiveSelf != on) pill.SetActive(on);
        }
    }
}
