namespace Prickle.Engine.Audio;

/// <summary>
/// One playing position in a clip with its volume, pitch and loop flag: the state behind an audio
/// source. Backends move it forward, the headless one by time, the device one by the samples it mixes.
/// The device mixes on its own thread while the game sets the voice on the main thread, so whatever
/// reads or changes the position and the playing state together takes the voice's lock (which
/// allocates nothing); a single level, pitch or flag is written whole and read once a mix.
/// </summary>
public sealed class AudioVoice
{
    private readonly Lock _sync = new();
    private AudioClip? _clip;
    private bool _playing;
    private bool _paused;
    private double _position;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _gain = 1f;
    private float _spatialGain = 1f;
    private float _pan;
    private bool _loop;
    // the levels the last mix ended on; a change of gain or pan glides from them over the next
    // buffer, so a source moving past the ears does not click once a frame
    private float _mixedLeft = float.NaN;
    private float _mixedRight = float.NaN;

    /// <summary>How much of its level the far ear keeps when a source is wholly to one side.</summary>
    public const float FarEar = 0.3f;

    /// <summary>Changing the clip stops the voice and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            using var held = _sync.EnterScope();
            if (ReferenceEquals(value, _clip))
                return;
            _clip = value;
            Rewind();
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

    /// <summary>The attenuation by distance, 0..1, that the audio system works out each frame for a three-dimensional source (1 for a flat one).</summary>
    public float SpatialGain
    {
        get => _spatialGain;
        set => _spatialGain = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the source is heard, -1 wholly left .. 1 wholly right, worked out each frame by the audio system (0 for a flat one).</summary>
    public float Pan
    {
        get => _pan;
        set => _pan = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Playback speed; 2 plays an octave higher and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0f, 8f);
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool IsPlaying => _playing;

    public bool IsPaused => _paused;

    /// <summary>The play position in seconds; setting it clamps into the clip.</summary>
    public float Time
    {
        get
        {
            using var held = _sync.EnterScope();
            return _clip is null ? 0f : (float)(_position / _clip.Frequency);
        }
        set
        {
            using var held = _sync.EnterScope();
            if (_clip is null)
                return;
            _position = Math.Clamp(value, 0f, _clip.Length) * (double)_clip.Frequency;
        }
    }

    /// <summary>Plays from the current position (the start after a stop); a voice without a clip stays silent.</summary>
    public void Play()
    {
        using var held = _sync.EnterScope();
        if (_clip is null)
            return;
        if (_position >= _clip.Samples)
            _position = 0;
        _playing = true;
        _paused = false;
        _mixedLeft = float.NaN;
    }

    public void Pause()
    {
        using var held = _sync.EnterScope();
        if (!_playing)
            return;
        _playing = false;
        _paused = true;
    }

    public void UnPause()
    {
        using var held = _sync.EnterScope();
        if (!_paused)
            return;
        _paused = false;
        _playing = true;
    }

    public void Stop()
    {
        using var held = _sync.EnterScope();
        Rewind();
    }

    /// <summary>Moves the position on by <paramref name="seconds"/> of real time, as a device would.</summary>
    public void Advance(double seconds)
    {
        using var held = _sync.EnterScope();
        if (!_playing || _clip is null)
            return;
        _position += seconds * _clip.Frequency * _pitch;
        WrapOrEnd();
    }

    /// <summary>
    /// Adds this voice into an interleaved stereo buffer at <paramref name="outputRate"/>, moving on
    /// as it goes. A pan toward one side leaves the near ear at full level and lowers the far one to
    /// <see cref="FarEar"/>, so a centred (flat) voice is mixed exactly as it sounds alone.
    /// </summary>
    public void MixInto(Span<float> stereo, int outputRate, float gain)
    {
        using var held = _sync.EnterScope();
        // a position set to the clip's very end is past its last sample
        if (!_playing || _clip is null || !WrapOrEnd())
            return;
        var data = _clip.Pcm;
        var channels = _clip.Channels;
        var frames = _clip.Samples;
        var step = (double)_clip.Frequency / outputRate * _pitch;
        var level = _volume * _gain * gain * _spatialGain;
        var targetLeft = level * (1f - (1f - FarEar) * Math.Max(_pan, 0f));
        var targetRight = level * (1f - (1f - FarEar) * Math.Max(-_pan, 0f));
        if (float.IsNaN(_mixedLeft))
            (_mixedLeft, _mixedRight) = (targetLeft, targetRight);
        var count = stereo.Length / 2;
        var glideLeft = count > 0 ? (targetLeft - _mixedLeft) / count : 0f;
        var glideRight = count > 0 ? (targetRight - _mixedRight) / count : 0f;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var index = (int)_position;
            var next = index + 1 < frames ? index + 1 : _loop ? 0 : index;
            var t = (float)(_position - index);
            var l0 = data[index * channels] / AudioClip.FullScale;
            var l1 = data[next * channels] / AudioClip.FullScale;
            var left = l0 + (l1 - l0) * t;
            var right = left;
            if (channels == 2)
            {
                var r0 = data[index * channels + 1] / AudioClip.FullScale;
                var r1 = data[next * channels + 1] / AudioClip.FullScale;
                right = r0 + (r1 - r0) * t;
            }
            _mixedLeft += glideLeft;
            _mixedRight += glideRight;
            stereo[i] += left * _mixedLeft;
            stereo[i + 1] += right * _mixedRight;
            _position += step;
            if (!WrapOrEnd())
                return;
        }
        (_mixedLeft, _mixedRight) = (targetLeft, targetRight);
    }

    /// <summary>Loops past the end or stops there; false once stopped.</summary>
    private bool WrapOrEnd()
    {
        var frames = _clip!.Samples;
        if (_position < frames)
            return true;
        if (_loop && frames > 0)
        {
            _position %= frames;
            return true;
        }
        Rewind();
        return false;
    }

    private void Rewind()
    {
        _playing = false;
        _paused = false;
        _position = 0;
    }
}
