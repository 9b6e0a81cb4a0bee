using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Missions;

namespace Prickle.Content.Interface;

/// <summary>
/// The mission panel's drawer, read from its animation parameter "isOpen": open, the card sits in
/// its place; closed, it slides out past the left edge and leaves only its tab showing.
/// </summary>
public sealed class MissionPanelSlide : Behaviour, ICreated, IFrameUpdate
{
    private float _progress;

    public RectTransform? Drawer { get; set; }

    /// <summary>The drawer's place when open, in reference pixels.</summary>
    public Vector2 OpenAt { get; set; }

    /// <summary>How far left the closed drawer goes, in reference pixels.</summary>
    public float Travel { get; set; } = 300f;

    public float Seconds { get; set; } = 0.3f;

    /// <summary>Whether the drawer is switched off once wholly closed, so nothing of it takes the pointer or the focus.</summary>
    public bool HideClosed { get; set; }

    public bool IsOpen => GetComponent<Animator>()?.GetBool(MissionPanelUI.OpenParameter) ?? false;

    public void OnCreated()
    {
        _progress = IsOpen ? 1f : 0f;
        Apply();
    }

    public void OnFrame()
    {
        var step = Seconds > 0f ? Time.UnscaledDeltaTime / Seconds : 1f;
        _progress = Math.Clamp(_progress + (IsOpen ? step : -step), 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (Drawer == null) return;
        if (HideClosed) Drawer.GameObject.SetActive(_progress > 0f);
        var eased = 1f - (1f - _progress) * (1f - _progress);
        Drawer.AnchoredPosition = OpenAt - new Vector2((1f - eased) * Travel, 0f);
    }
}
