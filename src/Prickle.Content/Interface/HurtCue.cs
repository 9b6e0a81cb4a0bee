using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Interface;

/// <summary>
/// What tells a hit besides the red flash: a "Hurt!" mark on the health bar for
/// <see cref="MarkSeconds"/>, whatever the comfort settings, and a short shake of the bar, as
/// strong as the "Flashes and shake" setting lets it (none when off).
/// </summary>
public sealed class HurtCue : Behaviour, IFirstFrame, IFrameUpdate, IDestroyed
{
    public const float MarkSeconds = 1.2f;
    public const float ShakeSeconds = 0.4f;

    /// <summary>How far the bar swings at full strength, in reference pixels.</summary>
    public const float ShakeReach = 7f;

    public GameObject? mark;
    public RectTransform? bar;

    private PlayerHealth? health;
    private Vector2 rest;
    private float since = float.PositiveInfinity;

    public void OnFirstFrame()
    {
        if (bar != null) rest = bar.AnchoredPosition;
        health = Engine.FindWithTag("Player")?.GetComponent<PlayerHealth>();
        if (health != null) health.OnTakeDamage += Hurt;
    }

    public void OnDestroyed()
    {
        if (health != null) health.OnTakeDamage -= Hurt;
    }

    public void OnFrame()
    {
        if (float.IsPositiveInfinity(since)) return;
        since += Time.DeltaTime;
        if (bar != null)
        {
            var left = MathF.Max(0f, 1f - since / ShakeSeconds);
            var reach = ShakeReach * left * FlashesAndShakeStrength.Of(Engine).Strength();
            bar.AnchoredPosition = rest + new Vector2(MathF.Sin(since * 70f) * reach, 0f);
        }
        if (since < MarkSeconds) return;
        if (mark != null) mark.SetActive(false);
        since = float.PositiveInfinity;
    }

    private void Hurt()
    {
        since = 0f;
        if (mark != null) mark.SetActive(true);
    }
}
