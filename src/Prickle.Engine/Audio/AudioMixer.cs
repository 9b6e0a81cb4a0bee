using System.Runtime.ExceptionServices;

namespace Prickle.Engine.Audio;

/// <summary>
/// Sums the voices into interleaved stereo whenever a sound device needs more, on the thread that
/// feeds the device, while the main thread adds, removes and sets voices: so no frame, however
/// long, keeps the device waiting. A mix allocates nothing and waits only on the voices' locks.
/// </summary>
public sealed class AudioMixer
{
    private readonly Lock _sync = new();
    private readonly List<AudioVoice> _voices = [];
    private float _masterVolume = 1f;
    private ExceptionDispatchInfo? _fault;

    public AudioMixer(int outputRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(outputRate);
        OutputRate = outputRate;
    }

    public int OutputRate { get; }

    /// <summary>The settings' overall volume, 0..1, given to the next mixes.</summary>
    public float MasterVolume
    {
        get => Volatile.Read(ref _masterVolume);
        set => Volatile.Write(ref _masterVolume, Math.Clamp(value, 0f, 1f));
    }

    public void Add(AudioVoice voice)
    {
        ArgumentNullException.ThrowIfNull(voice);
        using var held = _sync.EnterScope();
        _voices.Add(voice);
    }

    public void Remove(AudioVoice voice)
    {
        using var held = _sync.EnterScope();
        _voices.Remove(voice);
    }

    /// <summary>
    /// Fills <paramref name="stereo"/> with the voices' next samples, clipped to -1..1. It never
    /// throws: an exception would end the feeding thread and the sound with it, so a failed mix is
    /// silence and <see cref="ThrowIfFailed"/> raises its fault on the main thread.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        try
        {
            var master = MasterVolume;
            using (_sync.EnterScope())
            {
                foreach (var voice in _voices)
                    voice.MixInto(stereo, OutputRate, master);
            }
            for (var s = 0; s < stereo.Length; s++)
                stereo[s] = Math.Clamp(stereo[s], -1f, 1f);
        }
        catch (Exception e)
        {
            stereo.Clear();
            Interlocked.CompareExchange(ref _fault, ExceptionDispatchInfo.Capture(e), null);
        }
    }

    /// <summary>Rethrows, once, the first exception a mix met since the last call.</summary>
    public void ThrowIfFailed() => Interlocked.Exchange(ref _fault, null)?.Throw();
}
