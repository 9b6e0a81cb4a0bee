using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// The dialog's opening and closing, read from the animation parameter "isOpen": the panel rises
/// from below with an ease-out while the backdrop darkens, and sinks away again, then hides. It
/// runs in real time so the dialog moves while the game is paused.
/// </summary>
public sealed class PopupAnimation : Behaviour, ICreated, IFrameUpdate
{
    private float _progress;

    public RectTransform? Panel { get; set; }

    public Image? Backdrop { get; set; }

    public float BackdropAlpha { get; set; } = 0.45f;

    public float Seconds { get; set; } = 0.25f;

    /// <summary>How far below its place the closed panel sits, in reference pixels.</summary>
    public float Travel { get; set; } = 620f;

    public void OnCreated() => Apply();

    public void OnFrame()
    {
        var open = GetComponent<Animator>()?.GetBool("isOpen") ?? false;
        var step = Seconds > 0f ? Time.UnscaledDeltaTime / Seconds : 1f;
        _progress = Math.Clamp(_progress + (open ? step : -step), 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        var shown = _progress > 0f;
        var eased = 1f - (1f - _progress) * (1f - _progress) * (1f - _progress);
        if (Panel != null)
        {
            Panel.GameObject.SetActive(shown);
            Panel.AnchoredPosition = new Vector2(0f, (1f - eased) * Travel);
        }
        if (Backdrop != null)
        {
            Backdrop.GameObject.SetActive(shown);
            Backdrop.Color = Backdrop.Color.WithAlpha(BackdropAlpha * eased);
        }
    }
}
