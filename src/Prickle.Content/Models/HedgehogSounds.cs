using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>
/// The hedgehog's own sounds, synthesised: its steps, bite, munching, digging, hurt squeak, the
/// soft sounds of taking, throwing and turning on the spot (its jump and splash are
/// <see cref="Sounds.Jump"/> and <see cref="Sounds.Splash"/>).
/// </summary>
public static class HedgehogSounds
{
    /// <summary>
    /// Soft pattering of small feet on grass, as a seamless loop. The steps player speeds it up
    /// with ground speed (0.6 standing, about 3 at a run), so at its own pitch it is slow and dull:
    /// sped up it turns into a quick, brighter patter rather than a shrill one.
    /// </summary>
    public static AudioClip Steps()
    {
        var pad = new Instrument(new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.004f, Duration = 0.07f, Decay = 0.022f, Brightness = 0.07f, Volume = 0.7f }) { Unpitched = true };
        var thump = new Instrument(new SoundRecipe { Wave = Waveform.Sine, Frequency = 95, FrequencyEnd = 60, Duration = 0.06f, Decay = 0.018f, Volume = 0.3f }) { Unpitched = true };
        var rustle = new Instrument(new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.01f, Duration = 0.09f, Decay = 0.03f, Brightness = 0.22f, Volume = 0.08f }) { Unpitched = true };
        return new Sequencer(100)
            .Track(pad, "x - - x - - x - - - x - ")
            .Track(thump, "x - - x - - x - - - x - ")
            .Track(rustle, "- x - - - x - - x - - - ")
            .Render("steps");
    }

    /// <summary>A quick snap of little jaws: a click and a short dull chomp.</summary>
    public static AudioClip Bite() => Synth.Layer("bite",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Duration = 0.03f, Decay = 0.008f, Brightness = 0.85f, Volume = 0.4f, Seed = 7 }, 0f),
        (new SoundRecipe { Wave = Waveform.Square, Frequency = 420, FrequencyEnd = 150, Duration = 0.09f, Decay = 0.03f, Brightness = 0.2f, Volume = 0.45f }, 0.012f));

    /// <summary>Munching: three crunches, each a crisp burst over a soft low chew.</summary>
    public static AudioClip Eat()
    {
        var layers = new List<(SoundRecipe, float)>();
        var offsets = new[] { 0f, 0.13f, 0.27f };
        for (var i = 0; i < offsets.Length; i++)
        {
            var loud = 1f - 0.2f * i;
            layers.Add((new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.003f, Duration = 0.07f, Decay = 0.025f, Brightness = 0.45f, Volume = 0.45f * loud, Seed = 11UL + (ulong)i }, offsets[i]));
            layers.Add((new SoundRecipe { Wave = Waveform.Triangle, Frequency = 180, FrequencyEnd = 120, Duration = 0.08f, Decay = 0.03f, Brightness = 0.3f, Volume = 0.25f * loud }, offsets[i] + 0.005f));
        }
        return Synth.Layer("eat", [.. layers]);
    }

    /// <summary>Earth scraped twice by claws: slow-rising dull noise with a few grains of grit.</summary>
    public static AudioClip Dig() => Synth.Layer("dig",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.05f, Duration = 0.26f, Decay = 0.11f, Brightness = 0.12f, Volume = 0.7f, Seed = 21 }, 0f),
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.04f, Duration = 0.3f, Decay = 0.13f, Brightness = 0.1f, Volume = 0.6f, Seed = 22 }, 0.24f),
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Duration = 0.02f, Decay = 0.006f, Brightness = 0.6f, Volume = 0.2f, Seed = 23 }, 0.09f),
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Duration = 0.02f, Decay = 0.006f, Brightness = 0.6f, Volume = 0.16f, Seed = 24 }, 0.35f));

    /// <summary>A small squeak of pain: up, wavering, and down.</summary>
    public static AudioClip Hurt() => Synth.Layer("hurt",
        (new SoundRecipe { Wave = Waveform.Triangle, Frequency = 1250, FrequencyEnd = 1850, Duration = 0.08f, Decay = 0.2f, VibratoRate = 28f, VibratoDepth = 0.02f, Volume = 0.35f }, 0f),
        (new SoundRecipe { Wave = Waveform.Triangle, Frequency = 1850, FrequencyEnd = 1050, Duration = 0.16f, Decay = 0.07f, VibratoRate = 28f, VibratoDepth = 0.025f, Volume = 0.35f }, 0.075f));

    /// <summary>Something taken into the bag: a soft rustle and a low, rounded pop.</summary>
    public static AudioClip Take() => Synth.Layer("take",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.015f, Duration = 0.12f, Decay = 0.04f, Brightness = 0.15f, Volume = 0.5f, Seed = 31 }, 0f),
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 330, FrequencyEnd = 520, Attack = 0.01f, Duration = 0.12f, Decay = 0.05f, Volume = 0.32f }, 0.04f));

    /// <summary>Something thrown: a soft whoosh of air that rises and dies away.</summary>
    public static AudioClip Throw() => Synth.Layer("throw",
        (new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.08f, Duration = 0.28f, Decay = 0.09f, Brightness = 0.2f, Volume = 0.6f, Seed = 41 }, 0f),
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 420, FrequencyEnd = 260, Attack = 0.05f, Duration = 0.2f, Decay = 0.07f, Volume = 0.16f }, 0.03f));

    /// <summary>
    /// Turning on the spot: two soft shuffles of feet in the grass, a seamless loop that plays while
    /// the hedgehog turns without moving.
    /// </summary>
    public static AudioClip Turn()
    {
        var shuffle = new Instrument(new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Attack = 0.02f, Duration = 0.12f, Decay = 0.04f, Brightness = 0.09f, Volume = 0.85f }) { Unpitched = true };
        return new Sequencer(100).Track(shuffle, "x - x - - -").Render("turn");
    }
}
