namespace Prickle.Engine.Audio;

/// <summary>Plays nothing but keeps every voice's position as a device would: for tests and machines without sound.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<AudioVoice> _voices = [];

    public bool IsSilent => true;

    public IReadOnlyList<AudioVoice> Voices => _voices;

    public void Add(AudioVoice voice) => _voices.Add(voice);

    public void Remove(AudioVoice voice) => _voices.Remove(voice);

    public void Update(float realDeltaSeconds, float masterVolume)
    {
        foreach (var voice in _voices)
            voice.Advance(realDeltaSeconds);
    }

    public void Dispose() => _voices.Clear();
}
