using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>The cockroach's voice: a hiss as it rushes in or bites, and a crunch with a squeak when it dies.</summary>
public static class CockroachSounds
{
    /// <summary>A breathy hiss: bright noise swelling in and fading, with a faint rasp under it.</summary>
    public static AudioClip Hiss() => Synth.Layer("cockroach hiss",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, NoiseMix = 1f, Attack = 0.06f, Duration = 0.42f, Decay = 0.16f, Brightness = 0.85f, Volume = 0.32f, Seed = 7 }, 0f),
        (new SoundRecipe { Wave = Waveform.Saw, Frequency = 2900, FrequencyEnd = 2500, NoiseMix = 0.7f, Attack = 0.04f, Duration = 0.36f, Decay = 0.14f, Brightness = 0.6f, Volume = 0.12f, Seed = 8 }, 0.02f));

    /// <summary>A dull crunch of the shell and, over it, a short squeak falling away.</summary>
    public static AudioClip DeathSqueak() => Synth.Layer("cockroach death",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, NoiseMix = 1f, Duration = 0.07f, Decay = 0.025f, Brightness = 0.35f, Volume = 0.55f, Seed = 11 }, 0f),
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, NoiseMix = 1f, Duration = 0.06f, Decay = 0.02f, Brightness = 0.5f, Volume = 0.4f, Seed = 12 }, 0.045f),
        (new SoundRecipe { Wave = Waveform.Triangle, Frequency = 2300, FrequencyEnd = 1100, Attack = 0.01f, Duration = 0.22f, Decay = 0.09f, VibratoRate = 38f, VibratoDepth = 0.04f, Volume = 0.3f }, 0.05f));
}
