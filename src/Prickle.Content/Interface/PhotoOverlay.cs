using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>Builds photo mode: its canvas above everything, with the controls' hint along the bottom and the line that tells where a picture went.</summary>
public static class PhotoOverlay
{
    private const int SortingOrder = 20;

    public static PhotoMode Build(Scene scene, int solidMask)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // the mode stays on while its canvas shows and hides
        var mode = scene.CreateObject("Photo mode");
        var layer = scene.CreateObject("View", mode.Transform);
        var canvas = layer.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var hint = UiKit.Element(layer, "Hint", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(1240, 34), new Vector2(0, -12)));
        hint.AddComponent(new Image { Color = Color.FromHex("#1d140c").WithAlpha(0.55f) });
        UiKit.LocalizedText(hint, "Text", RectLayout.Stretch(4f), TextKeys.PhotoHint, 15, Color.White);
        var pill = UiKit.Element(layer, "Saved", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(1200, 40), new Vector2(0, 16)));
        pill.AddComponent(new Image { Color = Color.FromHex("#1d140c").WithAlpha(0.6f) });
        var toast = UiKit.Text(pill, "Text", RectLayout.Stretch(4f), "", 18, Color.White);
        pill.SetActive(false);
        return mode.AddComponent(new PhotoMode { canvas = canvas, hint = hint, toast = toast, toastPill = pill, solidMask = solidMask });
    }
}
