using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// Chimes while the doctor heals. Cures can come ten times a second, so it sounds at most once
/// in <see cref="MinimumGap"/> seconds: one gentle sparkle for a run of points, not a rattle.
/// </summary>
public sealed class DoctorChime : Behaviour, IFirstFrame, IFrameUpdate
{
    public float MinimumGap { get; set; } = 0.35f;

    public AudioSource? Source { get; set; }

    private NpcDoctor? doctor;
    private PlayerHealth? patient;
    private int lastHealth;
    private float lastChime = float.NegativeInfinity;

    public void OnFirstFrame() => doctor = GetComponent<NpcDoctor>();

    public void OnFrame()
    {
        if (doctor == null || doctor.playerHealth == null) return;
        var health = doctor.playerHealth.health.Value;
        var healed = doctor.playerHealth == patient && health > lastHealth;
        patient = doctor.playerHealth;
        lastHealth = health;
        if (!healed || Time.GameTime < lastChime + MinimumGap || Source == null) return;
        lastChime = Time.GameTime;
        Source.Play();
        Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionCure, Transform.Position);
    }
}
