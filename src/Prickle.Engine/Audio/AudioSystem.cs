using Prickle.Engine.Core;

namespace Prickle.Engine.Audio;

/// <summary>
/// Moves every audio source on once a frame, by real time, through the audio backend (whose creator
/// disposes it), after working out how loud and from which side each three-dimensional source is
/// heard by the listener.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameEngine _engine;
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly float[] _groupGains = [1f, 1f];
    private float _masterVolume = 1f;

    public AudioSystem(GameEngine engine, IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    /// <summary>The listener that hears three-dimensional sources: the last one enabled. Without one they sound flat.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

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

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    public void OnFrame(float deltaTime)
    {
        Place();
        Backend.Update(_engine.Time.UnscaledDeltaTime, _masterVolume);
    }

    private void Place()
    {
        var listener = Listener;
        var ears = listener?.Transform;
        for (var i = 0; i < _sources.Count; i++)
        {
            var source = _sources[i];
            var voice = source.Voice;
            if (ears is null || source.SpatialBlend == 0f)
            {
                voice.SpatialGain = 1f;
                voice.Pan = 0f;
                continue;
            }
            var (gain, pan) = SpatialHearing.Hear(source.Transform.Position, ears.Position, ears.Right, source.SpatialBlend, source.MinDistance, source.MaxDistance);
            voice.SpatialGain = gain;
            voice.Pan = pan;
        }
    }
}
