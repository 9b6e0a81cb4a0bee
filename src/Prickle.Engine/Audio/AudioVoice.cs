namespace Prickle.Engine.Audio;

/// <summary>
/// One playing position in a clip with its volume, pitch and loop flag: the state behind an audio
/// source. Backends move it forward, the headless one by time, the device one by the samples it mixes.
/// </summary>
public sealed class AudioVoice
{
    private AudioClip? _clip;
    private double _position;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _gain = 1f;

    /// <summary>Changing the clip stops the voice and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            _clip = value;
            Stop();
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A second volume, 0..1, multiplied with <see cref="Volume"/> when mixed: the player's setting
    /// for this kind of sound, which fades writing <see cref="Volume"/> never undo.
    /// </summary>
    public float Gain
    {
        get => _gain;
        set => _gain = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0f, 8f);
    }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The play position in seconds; setting it clamps into the clip.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.Frequency);
        set
        {
            if (_clip is null)
                return;
            _position = Math.Clamp(value, 0f, _clip.Length) * (double)_clip.Frequency;
        }
    }

    /// <summary>Plays from the current position (the start after a stop); a voice without a clip stays silent.</summary>
    public void Play()
    {
        if (_clip is null)
            return;
        if (_position >= _clip.Samples)
            _position = 0;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        _position = 0;
    }

    /// <summary>Moves the position on by <paramref name="seconds"/> of real time, as a device would.</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying || _clip is null)
            return;
        _position += seconds * _clip.Frequency * _pitch;
        WrapOrEnd();
    }

    /// <summary>Adds this voice into an interleaved stereo buffer at <paramref name="outputRate"/>, moving on as it goes.</summary>
    public void MixInto(Span<float> stereo, int outputRate, float gain)
    {
        if (!IsPlaying || _clip is null)
            return;
        var data = _clip.Data;
        var channels = _clip.Channels;
        var frames = _clip.Samples;
        var step = (double)_clip.Frequency / outputRate * _pitch;
        var level = _volume * _gain * gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var index = (int)_position;
            var next = index + 1 < frames ? index + 1 : Loop ? 0 : index;
            var t = (float)(_position - index);
            var l0 = data[index * channels];
            var l1 = data[next * channels];
            var left = l0 + (l1 - l0) * t;
            var right = left;
            if (channels == 2)
            {
                var r0 = data[index * channels + 1];
                var r1 = data[next * channels + 1];
                right = r0 + (r1 - r0) * t;
            }
            stereo[i] += left * level;
            stereo[i + 1] += right * level;
            _position += step;
            if (!WrapOrEnd())
                return;
        }
    }

    /// <summary>Loops past the end or stops there; false once stopped.</summary>
    private bool WrapOrEnd()
    {
        var frames = _clip!.Samples;
        if (_position < frames)
            return true;
        if (Loop && frames > 0)
        {
            _position %= frames;
            return true;
        }
        Stop();
        return false;
    }
}
