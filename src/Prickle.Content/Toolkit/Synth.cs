using Prickle.Engine.Audio;

namespace Prickle.Content.Toolkit;

/// <summary>Renders sound recipes to PCM clips; the same recipe always gives the same samples.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var samples = new float[Math.Max(1, (int)(recipe.Duration * SampleRate))];
        RenderInto(samples, 0, recipe, wrap: false);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Several recipes played at once, each starting at its offset in seconds.</summary>
    public static AudioClip Layer(string name, params (SoundRecipe Recipe, float Offset)[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var length = layers.Length == 0 ? 0f : layers.Max(l => l.Offset + l.Recipe.Duration);
        var samples = new float[Math.Max(1, (int)(length * SampleRate))];
        foreach (var (recipe, offset) in layers)
            RenderInto(samples, (int)(offset * SampleRate), recipe, wrap: false);
        Limit(samples);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>
    /// Adds the recipe into <paramref name="buffer"/> from <paramref name="start"/>; with
    /// <paramref name="wrap"/> a tail past the end continues at the start (seamless loops).
    /// </summary>
    internal static void RenderInto(float[] buffer, int start, SoundRecipe recipe, bool wrap) =>
        RenderInto(buffer, 0, buffer.Length, start, recipe, wrap);

    /// <summary>
    /// Adds the part of the recipe that falls on <paramref name="window"/> of a buffer of
    /// <paramref name="length"/> samples, the window beginning at sample <paramref name="windowStart"/>:
    /// each sample is the one the whole buffer would get, so windows rendered apart add up to it.
    /// </summary>
    internal static void RenderInto(Span<float> window, int windowStart, int length, int start, SoundRecipe recipe, bool wrap)
    {
        var count = (int)(recipe.Duration * SampleRate);
        var random = new SeededRandom(recipe.Seed);
        var endFrequency = recipe.FrequencyEnd ?? recipe.Frequency;
        var ratio = recipe.Frequency > 0f ? endFrequency / recipe.Frequency : 1f;
        var phase = 0.0;
        var filtered = 0f;
        var alpha = Math.Clamp(recipe.Brightness, 0.001f, 1f);
        // a note that stays within the buffer has nothing more for the window once past its end
        var stop = start + count <= length ? Math.Min(count, windowStart + window.Length - start) : count;
        for (var i = 0; i < stop; i++)
        {
            var t = (float)i / SampleRate;
            var progress = count > 1 ? (float)i / (count - 1) : 1f;
            // exponential slide sounds even to the ear, linear would rush the low end
            var f = ratio == 1f ? recipe.Frequency : recipe.Frequency * MathF.Pow(ratio, progress);
            if (recipe.VibratoDepth > 0f)
                f *= 1f + recipe.VibratoDepth * MathF.Sin(MathF.Tau * recipe.VibratoRate * t);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            var noise = random.Range(-1f, 1f);
            var tone = Oscillate(recipe.Wave, (float)phase, noise);
            var raw = tone * (1f - recipe.NoiseMix) + noise * recipe.NoiseMix;
            filtered += alpha * (raw - filtered);
            var attack = recipe.Attack > 0f ? Math.Min(1f, t / recipe.Attack) : 1f;
            var decay = recipe.Decay > 0f ? MathF.Exp(-Math.Max(0f, t - recipe.Attack) / recipe.Decay) : 1f;
            // a short fade at the very end, so no clip stops with a click
            var tail = Math.Min(1f, (count - i) / (SampleRate * 0.005f));
            var index = start + i;
            if (index >= length)
            {
                if (!wrap)
                    break;
                index %= length;
            }
            index -= windowStart;
            if ((uint)index < (uint)window.Length)
                window[index] += filtered * attack * decay * tail * recipe.Volume;
        }
    }

    /// <summary>Soft-clips the sum of layers into -1..1.</summary>
    internal static void Limit(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Limit(samples[i]);
    }

    /// <summary>Soft-clips one sum of layers into -1..1.</summary>
    internal static float Limit(float sum) => MathF.Tanh(sum);

    private static float Oscillate(Waveform wave, float phase, float noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Saw => (2f * phase - 1f) * 0.8f,
        Waveform.Noise => noise,
        _ => 0f,
    };
}
