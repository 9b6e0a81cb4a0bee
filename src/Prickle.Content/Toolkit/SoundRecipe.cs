namespace Prickle.Content.Toolkit;

/// <summary>
/// One synthesised effect: an oscillator sliding from <see cref="Frequency"/> to
/// <see cref="FrequencyEnd"/>, mixed with noise, shaped by an attack and an exponential decay and
/// softened by a one-pole low-pass filter.
/// </summary>
public sealed record SoundRecipe
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Frequency { get; init; } = 440f;

    /// <summary>Frequency at the end; equal to <see cref="Frequency"/> when not set.</summary>
    public float? FrequencyEnd { get; init; }

    public float Duration { get; init; } = 0.2f;

    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds for the level to fall to about a third; the sound also fades to silence at its end.</summary>
    public float Decay { get; init; } = 0.1f;

    /// <summary>Share of white noise mixed into the oscillator, 0..1.</summary>
    public float NoiseMix { get; init; }

    /// <summary>Low-pass strength: 1 lets everything through, smaller is duller.</summary>
    public float Brightness { get; init; } = 1f;

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth as a fraction of the frequency.</summary>
    public float VibratoDepth { get; init; }

    public float Volume { get; init; } = 0.6f;

    public ulong Seed { get; init; } = 1;
}
