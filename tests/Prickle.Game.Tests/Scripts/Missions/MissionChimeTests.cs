/*
 * Checks that a completed mission plays its chime on the interface source and queues a caption,
 * leaving the coin sound on the second effects source running. The test raises completion by hand
 * through Chain, then destroys the chime and completes once more to show that it no longer
 * listens.
 */
using Prickle.Engine.Audio;
using Prickle.Game.Audio;
using Prickle.Game.Missions;

namespace Prickle.Game.Tests.Scripts.Missions;

public sealed class MissionChimeTests : GameSceneTest
{
    private sealed class Chain : IMissionChain
    {
        public event Notify? OnCompleteMission;

        public int CurrentIndex => 0;

        public void Complete() => OnCompleteMission?.Invoke();
    }

    [Fact]
    public void Each_completed_mission_chimes_on_the_interface_player_beside_the_coins_with_its_caption()
    {
        var captions = Engine.AddSystem(new CaptionQueue());
        var audio = Create("audio");
        audio.Tag = "AudioManager";
        var manager = audio.AddComponent(new AudioManager
        {
            efxSecondAudioSource = audio.AddComponent(new AudioSource()),
            uiAudioSource = audio.AddComponent(new AudioSource()),
        });
        var chain = new Chain();
        var chime = Create("chime").AddComponent(new MissionChime { missionManager = chain, audioClip = new AudioClip("chime", new float[1000], 1000) });
        // The coin sound must already be playing, or the later check could not show that the chime
        // left it alone.
        manager.PlaySecondEfx(new AudioClip("coins", new float[1000], 1000));

        chain.Complete();

        Assert.Equal("chime", manager.uiAudioSource!.Clip?.Name);
        Assert.True(manager.uiAudioSource.IsPlaying);
        Assert.True(manager.efxSecondAudioSource!.IsPlaying);
        Assert.Equal(TextKeys.CaptionMissionComplete, captions.Take()?.Key);
        Engine.Destroy(chime.GameObject);
        Step();
        // The first chime has to be stopped, otherwise IsPlaying could stay true without a second
        // one.
        manager.uiAudioSource.Stop();
        chain.Complete();
        Assert.False(manager.uiAudioSource.IsPlaying);
    }
}
