using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Audio;

namespace Prickle.Game.Missions;

/// <summary>A soft chime, with its caption, each time a mission of the chain is completed: on the interface player, so it never cuts off the coins' sound.</summary>
public sealed class MissionChime : Behaviour, ICreated, IDestroyed
{
    public AudioClip? audioClip;
    public IMissionChain? missionManager;
    public AudioManager? audioManager;

    public void OnCreated()
    {
        audioManager = Engine.FindWithTag("AudioManager")?.GetComponent<AudioManager>();
        if (missionManager != null) missionManager.OnCompleteMission += Chime;
    }

    public void OnDestroyed()
    {
        if (missionManager != null) missionManager.OnCompleteMission -= Chime;
    }

    private void Chime()
    {
        audioManager?.PlayUI(audioClip);
        Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionMissionComplete);
    }
}
