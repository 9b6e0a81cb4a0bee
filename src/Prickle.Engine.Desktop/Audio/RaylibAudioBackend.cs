using Prickle.Engine.Audio;
using Raylib_cs;

namespace Prickle.Engine.Desktop.Audio;

/// <summary>
/// Plays the voices through one Raylib stereo stream, fed by a thread of its own: whenever the
/// device has drained one half of the stream's buffer, that thread asks the <see cref="AudioMixer"/>
/// for the next half, so a long frame on the main thread (a level loading, a stall) never leaves the
/// device without sound. The device's own thread only copies from the stream's buffer and never
/// enters managed code, so a garbage collection cannot hold it up either. Mixing ourselves gives
/// seeking, pitch, play position and the gain and pan of three-dimensional sources that Raylib's own
/// sounds lack.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int Rate = 44100;

    // each half of the stream's buffer: 46 ms, which is how late the feeding thread may wake
    private const int ChunkFrames = 2048;

    // far shorter than a half, so the feeding thread finds a drained half long before the other runs out
    private const int PollMilliseconds = 2;

    private readonly AudioMixer _mixer = new(Rate);
    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private AudioStream _stream;
    private Thread? _feeder;
    private volatile bool _stopping;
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
        SoundServerLatency.Request();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var backend = new RaylibAudioBackend { _stream = Raylib.LoadAudioStream(Rate, 32, 2), _open = true };
        Raylib.PlayAudioStream(backend._stream);
        backend._feeder = new Thread(backend.Feed) { Name = "Prickle audio", IsBackground = true, Priority = ThreadPriority.Highest };
        backend._feeder.Start();
        return backend;
    }

    public void Add(AudioVoice voice) => _mixer.Add(voice);

    public void Remove(AudioVoice voice) => _mixer.Remove(voice);

    /// <summary>Hands the mixer the frame's master volume; the feeding thread moves the voices on. A mix that failed there fails here.</summary>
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
        // the stream is only unloaded once nothing feeds it any more
        _stopping = true;
        _feeder?.Join();
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    // only this thread touches the stream while it is open: Raylib's stream has one writer
    private void Feed()
    {
        while (!_stopping)
        {
            while (Raylib.IsAudioStreamProcessed(_stream))
            {
                _mixer.Mix(_chunk);
                fixed (float* samples = _chunk)
                    Raylib.UpdateAudioStream(_stream, samples, ChunkFrames);
            }
            Thread.Sleep(PollMilliseconds);
        }
    }
}
