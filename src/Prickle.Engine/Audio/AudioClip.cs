namespace Prickle.Engine.Audio;

/// <summary>
/// A sound as 16-bit PCM samples, interleaved by channel: half the memory of floats (the meadow's
/// tunes alone are over a minute and a half each), with the rounding 96 dB below full scale, far
/// under what the ear hears.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale: a sample of 1 is stored as this.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] _pcm;

    /// <summary>A clip of <paramref name="pcm"/>, which it keeps: nobody writes the array after.</summary>
    public AudioClip(string name, short[] pcm, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        if (pcm.Length % channels != 0)
            throw new ArgumentException($"clip '{name}': {pcm.Length} samples do not split into {channels} channels");
        Name = name;
        _pcm = pcm;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>A clip of samples in -1..1 (beyond it they are clipped).</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int frequency, int channels = 1)
        : this(name, Quantize(samples), frequency, channels)
    {
    }

    public string Name { get; }

    /// <summary>The samples as stored; <see cref="FullScale"/> is 1.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int Samples => _pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Sample <paramref name="index"/> (interleaved by channel) in -1..1.</summary>
    public float this[int index] => _pcm[index] / FullScale;

    /// <summary>A sample in -1..1 as stored.</summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    private static short[] Quantize(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = ToPcm(samples[i]);
        return pcm;
    }
}
