using Prickle.Engine.Core;

namespace Prickle.Engine.Audio;

/// <summary>Moves every audio source on once a frame, by real time, through the audio backend (whose creator disposes it).</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _sources = [];
    private readonly float[] _groupGains = [1f, 1f];
    private float _masterVolume = 1f;

    public AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The settings' overall volume, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The settings' volume of a kind of sound, 0..1, given to every source of that kind, now and later.</summary>
    public float GroupGain(AudioGroup group) => _groupGains[(int)group];

    public void SetGroupGain(AudioGroup group, float gain)
    {
        _groupGains[(int)group] = Math.Clamp(gain, 0f, 1f);
        foreach (var source in _sources)
        {
            if (source.Group == group) source.Gain = _groupGains[(int)group];
        }
    }

    internal void Follow(AudioSource source)
    {
        _sources.Add(source);
        source.Gain = _groupGains[(int)source.Group];
    }

    internal void Forget(AudioSource source) => _sources.Remove(source);

    public void OnFrame(float deltaTime) => Backend.Update(_engine.Time.UnscaledDeltaTime, _masterVolume);
}
