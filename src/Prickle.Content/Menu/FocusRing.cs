using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;

namespace Prickle.Content.Menu;

/// <summary>
/// A glowing frame around whatever holds the keyboard or pad focus, on a canvas above every
/// other, so a player without a mouse always sees where they are (a button's own highlight is
/// too faint to find at a glance).
/// </summary>
public sealed class FocusRing : Behaviour, ICreated, IFrameUpdate
{
    public static readonly Color Glow = Color.FromHex("#ffd24a");

    /// <summary>Reference pixels the frame stands off the element.</summary>
    public const float Margin = 7f;

    public Canvas? Canvas { get; set; }

    public Image? Frame { get; set; }

    private UiSystem? ui;
    private RectTransform? frameRect;
    private Vector2 spriteSize;

    public void OnCreated()
    {
        ui = Engine.GetSystem<UiSystem>();
        frameRect = Frame?.GetComponent<RectTransform>();
    }

    public void OnFrame()
    {
        if (Frame is null || frameRect is null || Canvas is null)
            return;
        var target = ui!.Focused is { IsActiveAndEnabled: true } focused ? focused.GetComponent<RectTransform>() : null;
        Frame.Enabled = target is not null;
        if (target is null)
            return;
        var scale = Canvas.ScaleFactor > 0f ? Canvas.ScaleFactor : 1f;
        var rect = target.ScreenRect;
        var size = new Vector2(rect.Width, rect.Height) / scale + new Vector2(2f * Margin);
        frameRect.AnchoredPosition = new Vector2(rect.X, rect.Y) / scale - new Vector2(Margin);
        frameRect.SizeDelta = size;
        if (size != spriteSize)
        {
            spriteSize = size;
            Frame.Sprite = UiKit.Panel(size, 28, Color.Clear, Color.White, 5f);
        }
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.UnscaledTime * 5f);
        Frame.Color = Glow.WithAlpha(0.7f + 0.3f * pulse);
    }
}
