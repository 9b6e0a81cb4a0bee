using Prickle.Engine.Core;
using Prickle.Game.Audio;
using Prickle.Game.Environment;

namespace Prickle.Content.Sky;

/// <summary>
/// The meadow's music follows the time of day: the quiet night tune from nightfall to first light,
/// the day's tune the rest of the time (the shared players crossfade between them).
/// </summary>
public sealed class NightMusic : Behaviour, IFirstFrame, IFrameUpdate
{
    public DayCycle? day;

    private AudioManager? audio;

    public void OnFirstFrame() => audio = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();

    public void OnFrame()
    {
        if (day == null || audio == null) return;
        audio.SetNightMusic(day.Phase == SkyPhase.Night);
    }
}
