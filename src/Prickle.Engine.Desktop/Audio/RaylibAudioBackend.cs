using Prickle.Engine.Audio;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Audio;

/// <summary>
/// Mixes every voice on the main thread into one Raylib stereo stream, refilled each frame as the
/// device drains it; mixing ourselves gives seeking, pitch, play position and the gain and pan of
/// three-dimensional sources (worked out by the audio system each frame) that Raylib's own sounds lack.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int Rate = 44100;
    private const int ChunkFrames = 2048;
    private readonly List<AudioVoice> _voices = [];
    private readonly float[] _mix = new float[ChunkFrames * 2];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioBackend()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the sound device, or returns null when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // Raylib's and ALSA's own complaints would be more lines; the caller writes the one warning
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var backend = new RaylibAudioBackend { _stream = Raylib.LoadAudioStream(Rate, 32, 2), _open = true };
        Raylib.PlayAudioStream(backend._stream);
        return backend;
    }

    public void Add(AudioVoice voice) => _voices.Add(voice);

    public void Remove(AudioVoice voice) => _voices.Remove(voice);

    public void Update(float realDeltaSeconds, float masterVolume)
    {
        if (!_open)
            return;
        // at most the two halves of the stream's buffer can be waiting
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            Array.Clear(_mix);
            foreach (var voice in _voices)
                voice.MixInto(_mix, Rate, masterVolume);
            for (var s = 0; s < _mix.Length; s++)
                _mix[s] = Math.Clamp(_mix[s], -1f, 1f);
            fixed (float* p = _mix)
                Raylib.UpdateAudioStream(_stream, p, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
