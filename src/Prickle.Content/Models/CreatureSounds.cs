using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>The meadow's other inhabitants: the doctor's healing chime, the sparrows' chirps and their wings.</summary>
public static class CreatureSounds
{
    /// <summary>A soft sine sparkle rising a fifth: quiet and round, so a run of them while healing soothes rather than nags.</summary>
    public static AudioClip Cure() => Synth.Layer("doctor's cure",
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 880, FrequencyEnd = 1320, Attack = 0.02f, Duration = 0.4f, Decay = 0.16f, Volume = 0.16f }, 0f),
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 1760, FrequencyEnd = 2640, Attack = 0.02f, Duration = 0.3f, Decay = 0.09f, Volume = 0.06f }, 0.04f));

    /// <summary>Two or three quick high whistles sliding up, as a sparrow calls.</summary>
    public static AudioClip Chirp(ulong seed = 1)
    {
        var random = new SeededRandom(seed);
        var calls = 2 + (int)(seed % 2);
        var layers = new (SoundRecipe, float)[calls];
        for (var i = 0; i < calls; i++)
        {
            var low = random.Range(3200f, 3800f);
            layers[i] = (new SoundRecipe { Wave = Waveform.Sine, Frequency = low, FrequencyEnd = low * random.Range(1.25f, 1.45f), Attack = 0.004f, Duration = 0.07f, Decay = 0.035f, VibratoRate = 40f, VibratoDepth = 0.02f, Volume = 0.14f }, i * random.Range(0.09f, 0.12f));
        }
        return Synth.Layer("sparrow chirp", layers);
    }

    /// <summary>A burst of soft, dull flutters fading as the bird climbs away.</summary>
    public static AudioClip WingFlaps()
    {
        const int flaps = 6;
        var layers = new (SoundRecipe, float)[flaps];
        for (var i = 0; i < flaps; i++)
            layers[i] = (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, NoiseMix = 1f, Duration = 0.07f, Decay = 0.025f, Brightness = 0.18f, Volume = 0.5f * (1f - i / (float)(flaps + 1)), Seed = (ulong)(40 + i) }, i * 0.075f);
        return Synth.Layer("wing flaps", layers);
    }
}
