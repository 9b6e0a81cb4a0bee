using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Prickle.Engine.Audio;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Audio;

/// <summary>
/// Plays the voices through one Raylib stereo stream whose callback, on the device's own thread,
/// asks the <see cref="AudioMixer"/> for samples: a long frame on the main thread (a level loading,
/// a stall) never leaves the device without sound. Mixing ourselves gives seeking, pitch, play
/// position and the gain and pan of three-dimensional sources that Raylib's own sounds lack.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int Rate = 44100;

    // the device's callback carries no state of its own: it asks the one open backend's mixer
    private static AudioMixer? s_playing;

    private readonly AudioMixer _mixer = new(Rate);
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
        var backend = new RaylibAudioBackend { _stream = Raylib.LoadAudioStream(Rate, 32, 2), _open = true };
        s_playing = backend._mixer;
        Raylib.SetAudioStreamCallback(backend._stream, &Fill);
        Raylib.PlayAudioStream(backend._stream);
        return backend;
    }

    public void Add(AudioVoice voice) => _mixer.Add(voice);

    public void Remove(AudioVoice voice) => _mixer.Remove(voice);

    /// <summary>Hands the mixer the frame's master volume; the device's thread moves the voices on. A mix that failed there fails here.</summary>
    public void Update(float realDeltaSeconds, float masterVolume)
    {
        _mixer.MasterVolume = masterVolume;
        _mixer.ThrowIfFailed();
    }

    public void Dispose()
    {
        if (!_open)
            return;
        _open = false;
        // unloading takes the stream out of the device's mix, so no callback runs after it
        Raylib.UnloadAudioStream(_stream);
        s_playing = null;
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        if (s_playing is { } mixer)
            mixer.Mix(stereo);
        else
            stereo.Clear();
    }
}
