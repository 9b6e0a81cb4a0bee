/*
 * Builds short effects and looping or one-shot tunes from synthesis recipes, with no recorded
 * samples. Single effects go through Synth.Render, effects of several notes through Synth.Layer
 * with a start time per note, and tunes through a Sequencer fed with step patterns. The class
 * keeps no clip, so each call asks for the synthesis again and a caller that plays a sound often
 * should hold on to the result.
 */
using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>The interface's sounds and the looping tunes, synthesised.</summary>
public static class Sounds
{
    public static AudioClip Click() => Synth.Render("click", new SoundRecipe { Wave = Waveform.Triangle, Frequency = 1200, FrequencyEnd = 700, Duration = 0.06f, Decay = 0.02f, Volume = 0.5f });

    /// <summary>
    /// The second note is a fifth above the first (990 / 660 = 1.5) and enters at 0.1 s, before the
    /// first ends at 0.15 s, so the two run together without a gap.
    /// </summary>
    public static AudioClip Correct() => Synth.Layer("correct pin",
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 660, Duration = 0.15f, Decay = 0.1f }, 0f),
        (new SoundRecipe { Wave = Waveform.Sine, Frequency = 990, Duration = 0.25f, Decay = 0.15f }, 0.1f));

    public static AudioClip Wrong() => Synth.Render("wrong pin", new SoundRecipe { Wave = Waveform.Square, Frequency = 220, FrequencyEnd = 150, Duration = 0.3f, Decay = 0.2f, Brightness = 0.3f, Volume = 0.4f });

    /// <summary>
    /// The menu's calm tune: the <see cref="GentleBand"/>'s celesta over warm held chords (F,
    /// D minor, B flat, C) and a slow bass, a 27-second loop.
    /// </summary>
    public static AudioClip MenuTune()
    {
        // The band's instruments are shared with the meadow's music, so a change to them is heard
        // in both.
        var (celesta, pad, bass) = (GentleBand.Celesta, GentleBand.Pad, GentleBand.Bass);
        // Two steps to a beat at 72 beats a minute make a step 0.417 s, and 64 steps about 26.7 s.
        // Keep every track at 64 steps so the parts stay aligned over the loop. The three pad
        // lines are read downwards: F4, A4 and C5 make the F chord, and each chord lasts two bars.
        return new Sequencer(72, 2)
            .Track(celesta, "A5 ~ ~ C6 A5 ~ G5 ~ F5 ~ ~ ~ - - C5 ~ D5 ~ F5 ~ A5 ~ ~ G5 F5 ~ ~ ~ E5 ~ D5 ~ "
                + "D5 ~ F5 ~ Bb5 ~ ~ A5 G5 ~ ~ ~ F5 ~ D5 ~ E5 ~ G5 ~ C6 ~ Bb5 ~ A5 ~ ~ ~ G5 ~ ~ ~")
            .Track(pad, Held("F4 F4 D4 D4 Bb3 Bb3 C4 C4"))
            .Track(pad, Held("A4 A4 F4 F4 D4 D4 E4 E4"))
            .Track(pad, Held("C5 C5 A4 A4 F4 F4 G4 G4"))
            .Track(bass, "F2 ~ ~ ~ C3 ~ ~ ~ F2 ~ ~ ~ C3 ~ A2 ~ D2 ~ ~ ~ A2 ~ ~ ~ D2 ~ ~ ~ A2 ~ F2 ~ "
                + "Bb1 ~ ~ ~ F2 ~ ~ ~ Bb1 ~ ~ ~ F2 ~ D2 ~ C2 ~ ~ ~ G2 ~ ~ ~ C2 ~ ~ ~ G2 ~ E2 ~")
            .Render("menu tune");
    }

    /// <summary>A pattern that holds each chord note for a whole bar of eight steps.</summary>
    private static string Held(string notes) =>
        string.Join(' ', notes.Split(' ').Select(n => n + " ~ ~ ~ ~ ~ ~ ~"));

    /// <summary>
    /// A rising pair, the second note entering 0.01 s before the first ends.
    /// </summary>
    public static AudioClip Coin() => Synth.Layer("coin",
        (new SoundRecipe { Wave = Waveform.Square, Frequency = 988, Duration = 0.08f, Decay = 0.05f, Brightness = 0.4f, Volume = 0.35f }, 0f),
        (new SoundRecipe { Wave = Waveform.Square, Frequency = 1319, Duration = 0.25f, Decay = 0.18f, Brightness = 0.4f, Volume = 0.35f }, 0.07f));

    public static AudioClip Jump() => Synth.Render("jump", new SoundRecipe { Wave = Waveform.Triangle, Frequency = 300, FrequencyEnd = 620, Duration = 0.16f, Decay = 0.1f, Volume = 0.4f });

    public static AudioClip Splash() => Synth.Render("splash", new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, Duration = 0.45f, Decay = 0.3f, Brightness = 0.35f, Volume = 0.45f });

    public static AudioClip Bite() => Synth.Render("bite", new SoundRecipe { Wave = Waveform.Noise, Frequency = 1, NoiseMix = 1f, Duration = 0.09f, Decay = 0.05f, Brightness = 0.7f, Volume = 0.5f });

    /// <summary>A mission completed: three notes of the <see cref="GentleBand"/>'s celesta rising over a soft chord.</summary>
    public static AudioClip MissionComplete()
    {
        // Quieter than a lone effect because the ringing notes overlap and their levels add up.
        // The pad holds just F4, and the bells' C5, F5 and A5 complete the F major chord.
        var bell = GentleBand.Celesta.Voice with { Volume = 0.17f };
        return Synth.Layer("mission complete",
            (bell with { Frequency = Sequencer.NoteFrequency("C5") }, 0f),
            (bell with { Frequency = Sequencer.NoteFrequency("F5") }, 0.14f),
            (bell with { Frequency = Sequencer.NoteFrequency("A5"), Duration = 1.1f, Decay = 0.5f }, 0.28f),
            (GentleBand.Pad.Voice with { Frequency = Sequencer.NoteFrequency("F4"), Attack = 0.08f, Duration = 1.2f, Decay = 0.5f, Volume = 0.08f }, 0f));
    }

    /// <summary>The music box's tinkling waltz, played once through each time it is wound.</summary>
    public static AudioClip MusicBoxTune()
    {
        // The recipe sets no frequency, as the pitch of each note comes from the pattern.
        var bell = new Instrument(new SoundRecipe { Wave = Waveform.Sine, Duration = 0.5f, Decay = 0.35f, Volume = 0.35f, VibratoRate = 6f, VibratoDepth = 0.003f });
        // Six steps make a waltz bar of three beats. Both tracks have 26 steps of 0.25 s, 6.5 s in
        // all, and must stay equal in length to end together.
        return new Sequencer(120, 2)
            .Track(bell, "E6 G6 C7 G6 E6 G6 D6 F6 B6 F6 D6 F6 C6 E6 A6 E6 C6 E6 G6 ~ B5 ~ C6 ~ ~ ~")
            .Track(bell, "C5 ~ ~ ~ ~ ~ G4 ~ ~ ~ ~ ~ A4 ~ ~ ~ ~ ~ G4 ~ ~ ~ C5 ~ ~ ~")
            .Render("music box");
    }
}
