using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>The sound of a part of the house going up: three hammer knocks on wood, then the part settling with a low thud.</summary>
public static class BuildSounds
{
    public static AudioClip Build() => Synth.Layer("build",
        (Knock(31), 0f), (Tap(32), 0.005f),
        (Knock(33), 0.2f), (Tap(34), 0.205f),
        (Knock(35), 0.4f), (Tap(36), 0.405f),
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 95, FrequencyEnd = 55, Attack = 0.02f, Duration = 0.4f, Decay = 0.18f, Volume = 0.55f }, 0.62f),
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.03f, Duration = 0.35f, Decay = 0.15f, Brightness = 0.12f, Volume = 0.35f, Seed = 37 }, 0.64f));

    // the wood's hollow body
    private static SoundRecipe Knock(ulong seed) =>
        new() { Wave = Waveform.Triangle, Frequency = 420, FrequencyEnd = 260, Duration = 0.1f, Decay = 0.035f, NoiseMix = 0.25f, Brightness = 0.5f, Volume = 0.6f, Seed = seed };

    // the hammer's bright strike on it
    private static SoundRecipe Tap(ulong seed) =>
        new() { Wave = Waveform.Noise, Frequency = 1, Duration = 0.025f, Decay = 0.008f, Brightness = 0.8f, Volume = 0.3f, Seed = seed };
}
