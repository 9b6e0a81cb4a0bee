using Prickle.Engine.Audio;

namespace Prickle.Game;

/// <summary>
/// The volumes of the settings, applied at once: the master volume to the mix, the music and
/// effects volumes as the gain of the shared players (the music's fades write its volume, the gain
/// scales whatever they write). The players are found through the hub once it is published.
/// </summary>
public sealed class SoundSettings : IDisposable
{
    private readonly GameSettings _settings;
    private readonly AudioSystem _audio;

    public SoundSettings(GameSettings settings, AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(audio);
        _settings = settings;
        _audio = audio;
        _settings.Changed += Apply;
        GameState.OnCommonComponentsChanged += Apply;
        Apply();
    }

    public void Apply()
    {
        var data = _settings.Data;
        _audio.MasterVolume = data.masterVolume;
        var manager = GameState.commonComponents == null ? null : GameState.commonComponents.audioManager;
        if (manager == null)
            return;
        SetGain(manager.musicAudioSource, data.musicVolume);
        SetGain(manager.efxAudioSource, data.effectsVolume);
        SetGain(manager.efxSecondAudioSource, data.effectsVolume);
        SetGain(manager.uiAudioSource, data.effectsVolume);
    }

    public void Dispose()
    {
        _settings.Changed -= Apply;
        GameState.OnCommonComponentsChanged -= Apply;
    }

    private static void SetGain(AudioSource? source, float gain)
    {
        if (source != null)
            source.Gain = gain;
    }
}
