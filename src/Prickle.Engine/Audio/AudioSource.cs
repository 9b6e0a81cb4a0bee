using Prickle.Engine.Core;

namespace Prickle.Engine.Audio;

/// <summary>
/// A player of clips on a scene object. It plays in real time, so sound goes on while the time
/// scale is 0, and it stops when it is disabled or its object is deactivated.
/// </summary>
public sealed class AudioSource : Behaviour, ICreated, IDisabled, IDestroyed
{
    private AudioVoice _voice = new();
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 30f;

    public AudioClip? Clip
    {
        get => _voice.Clip;
        set => _voice.Clip = value;
    }

    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = value;
    }

    /// <summary>The settings' volume for this source's <see cref="Group"/>, multiplied with <see cref="Volume"/> (see <see cref="AudioVoice.Gain"/>); the audio system sets it.</summary>
    public float Gain
    {
        get => _voice.Gain;
        internal set => _voice.Gain = value;
    }

    /// <summary>Music or effects: which of the settings' volumes this source follows. Set before the source is created.</summary>
    public AudioGroup Group { get; set; }

    public float Pitch
    {
        get => _voice.Pitch;
        set => _voice.Pitch = value;
    }

    public bool Loop
    {
        get => _voice.Loop;
        set => _voice.Loop = value;
    }

    /// <summary>
    /// 0 plays the same wherever the source and the listener are (music, the interface, the
    /// player's own sounds); 1 is heard from where the source stands, quieter with distance and from
    /// its side of the <see cref="AudioListener"/>; between them the two mix.
    /// </summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a three-dimensional source is heard at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(value, 0.01f);
    }

    /// <summary>From this distance on a three-dimensional source is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(value, 0.01f);
    }

    /// <summary>The voice the backend mixes, with the gain and pan the audio system gave it this frame.</summary>
    public AudioVoice Voice => _voice;

    /// <summary>The play position in seconds.</summary>
    public float PlayPosition
    {
        get => _voice.Time;
        set => _voice.Time = value;
    }

    public bool IsPlaying => _voice.IsPlaying;

    /// <summary>Plays from the current position (the start after a stop or a new clip).</summary>
    public void Play() => _voice.Play();

    public void Pause() => _voice.Pause();

    public void UnPause() => _voice.UnPause();

    public void Stop() => _voice.Stop();

    public void OnCreated()
    {
        var audio = Engine.GetSystem<AudioSystem>();
        audio.Backend.Add(_voice);
        audio.Follow(this);
    }

    public void OnDisabled() => _voice.Stop();

    public void OnDestroyed()
    {
        var audio = Engine.GetSystem<AudioSystem>();
        audio.Forget(this);
        audio.Backend.Remove(_voice);
    }

    // a copy from a template gets its own voice, keeping the template's settings
    private protected override void OnCopied()
    {
        base.OnCopied();
        var settings = _voice;
        _voice = new AudioVoice { Clip = settings.Clip, Volume = settings.Volume, Gain = settings.Gain, Pitch = settings.Pitch, Loop = settings.Loop };
    }
}
