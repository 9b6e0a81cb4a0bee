/*
 * Holds samples with their rate and channel count, checked once in the constructor so that frames
 * and seconds follow by plain division.
 */
namespace Prickle.Engine.Audio;

/// <summary>A sound as PCM samples in -1..1, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int frequency, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        // Stereo needs whole pairs: 5 samples over 2 channels leave 1 and throw, while an empty
        // array passes and lasts 0 seconds.
        if (samples.Length % channels != 0)
            throw new ArgumentException($"clip '{name}': {samples.Length} samples do not split into {channels} channels");
        Name = name;
        // The array is kept, not copied, so later writes to it change the clip.
        Data = samples;
        Frequency = frequency;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Data { get; }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel).</summary>
    public int Samples => Data.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;
}
