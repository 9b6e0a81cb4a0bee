using Prickle.Engine.Audio;

namespace Prickle.Game.Settings;

/// <summary>
/// The volumes of the settings, applied at once: the master volume to the mix, the music and
/// effects volumes to every source of their kind (the music's fades write its volume, the gain
/// scales whatever they write).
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
        Apply();
    }

    public void Apply()
    {
        var data = _settings.Data;
        _audio.MasterVolume = data.masterVolume;
        _audio.SetGroupGain(AudioGroup.Music, data.musicVolume);
        _audio.SetGroupGain(AudioGroup.Effects, data.effectsVolume);
    }

    public void Dispose() => _settings.Changed -= Apply;
}
