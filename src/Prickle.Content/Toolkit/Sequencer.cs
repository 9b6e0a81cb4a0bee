using System.Globalization;
using Prickle.Engine.Audio;

namespace Prickle.Content.Toolkit;

/// <summary>
/// A tiny step sequencer for looping music. Each track is a pattern of space-separated steps:
/// a note ("C4", "F#3", "Bb5"), "x" for a hit of an unpitched instrument, "-" for a rest and
/// "~" to hold the previous note one step longer. Note tails that run past the end of the loop
/// continue at its start, so the rendered clip loops without a seam.
/// </summary>
public sealed class Sequencer
{
    // under the size the runtime keeps apart for large arrays, so a worker's scratch is an ordinary one
    private const int WindowSamples = 16384;

    private readonly List<(Instrument Instrument, string[] Steps)> _tracks = [];

    public Sequencer(float beatsPerMinute, int stepsPerBeat = 4)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerMinute);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        StepSeconds = 60f / beatsPerMinute / stepsPerBeat;
    }

    public float StepSeconds { get; }

    public int StepCount => _tracks.Count == 0 ? 0 : _tracks.Max(t => t.Steps.Length);

    public Sequencer Track(Instrument instrument, string pattern)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentNullException.ThrowIfNull(pattern);
        var steps = pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        foreach (var step in steps)
        {
            if (step is not ("-" or "~" or "x"))
                NoteFrequency(step);
        }
        _tracks.Add((instrument, steps));
        return this;
    }

    /// <summary>
    /// Renders the loop once; shorter tracks repeat to fill the longest. The clip renders window by
    /// window side by side; in each window the tracks go into a scratch buffer one by one and are
    /// summed in their order, so the samples never depend on the threads or the windows, and nothing
    /// as long as the clip is made but the clip's own 16-bit samples.
    /// </summary>
    public AudioClip Render(string name)
    {
        var steps = StepCount;
        var length = Math.Max(1, (int)MathF.Round(steps * StepSeconds * Synth.SampleRate));
        var notes = new List<(int Start, SoundRecipe Recipe)>[_tracks.Count];
        ulong noteIndex = 0;
        for (var t = 0; t < _tracks.Count; t++)
            notes[t] = Notes(_tracks[t], steps, ref noteIndex);
        var pcm = new short[length];
        var windows = (length + WindowSamples - 1) / WindowSamples;
        Parallel.For(0, windows, () => new float[2 * WindowSamples], (w, _, scratch) =>
        {
            var windowStart = w * WindowSamples;
            var size = Math.Min(WindowSamples, length - windowStart);
            var mix = scratch.AsSpan(0, size);
            var part = scratch.AsSpan(WindowSamples, size);
            mix.Clear();
            foreach (var track in notes)
            {
                part.Clear();
                foreach (var (start, recipe) in track)
                {
                    if (Reaches(start, (int)(recipe.Duration * Synth.SampleRate), windowStart, size, length))
                        Synth.RenderInto(part, windowStart, length, start, recipe, wrap: true);
                }
                for (var i = 0; i < size; i++)
                    mix[i] += part[i];
            }
            for (var i = 0; i < size; i++)
                pcm[windowStart + i] = AudioClip.ToPcm(Synth.Limit(mix[i]));
            return scratch;
        }, _ => { });
        return new AudioClip(name, pcm, Synth.SampleRate);
    }

    private List<(int Start, SoundRecipe Recipe)> Notes((Instrument Instrument, string[] Steps) track, int steps, ref ulong noteIndex)
    {
        var (instrument, pattern) = track;
        var notes = new List<(int, SoundRecipe)>();
        for (var s = 0; s < steps; s++)
        {
            var step = pattern[s % pattern.Length];
            if (step is "-" or "~")
                continue;
            var held = 1;
            while (s + held < steps && pattern[(s + held) % pattern.Length] == "~")
                held++;
            var voice = instrument.Voice;
            var recipe = voice with
            {
                Frequency = instrument.Unpitched || step == "x" ? voice.Frequency : NoteFrequency(step),
                FrequencyEnd = instrument.Unpitched ? voice.FrequencyEnd : null,
                Duration = Math.Max(voice.Duration, held * StepSeconds),
                Volume = voice.Volume * instrument.Gain,
                Seed = voice.Seed + noteIndex++,
            };
            notes.Add(((int)MathF.Round(s * StepSeconds * Synth.SampleRate), recipe));
        }
        return notes;
    }

    /// <summary>Whether a note of <paramref name="count"/> samples from <paramref name="start"/>, wrapping round the loop, sounds in the window.</summary>
    private static bool Reaches(int start, int count, int windowStart, int windowLength, int length)
    {
        if (count >= length)
            return true;
        var windowEnd = windowStart + windowLength;
        var end = start + count;
        return (start < windowEnd && end > windowStart) || (end > length && end - length > windowStart);
    }

    /// <summary>Equal-tempered frequency of a note name, A4 = 440 Hz.</summary>
    public static float NoteFrequency(string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (note.Length < 2)
            throw new FormatException($"'{note}' is not a note");
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{note}' is not a note"),
        };
        var rest = note.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' has no octave");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
