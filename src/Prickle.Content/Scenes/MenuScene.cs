using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Scenes;

/// <summary>The menu scene: the long-lived objects of the run, published through the hub on the first frame.</summary>
public static class MenuScene
{
    public const string CommonObjectName = "CommonComponents";

    public static void Build(Scene scene)
    {
        var common = scene.CreateObject(CommonObjectName);
        common.AddComponent<DontDestroy>();
        var playerData = MenuSaveObjects.AddPlayerData(common);
        // the shared players are found by this tag, as the level's coins and music box look for them
        common.Tag = "AudioManager";
        var audioManager = common.AddComponent(new AudioManager
        {
            environmentMusicAudioClip = Sounds.MeadowTune(),
            menuMusicAudioClip = Sounds.MeadowTune(),
            musicAudioSource = common.AddComponent(new AudioSource { Loop = true }),
            efxAudioSource = common.AddComponent(new AudioSource()),
            efxSecondAudioSource = common.AddComponent(new AudioSource()),
            uiAudioSource = common.AddComponent(new AudioSource()),
        });
        common.AddComponent(new CommonComponents { playerData = playerData, audioManager = audioManager });
        MenuSaveObjects.AddSaveManager(scene);
    }
}
