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
    /// Renders the loop once; shorter tracks repeat to fill the longest. Tracks render side by side,
    /// each into a buffer of its own, summed in their order: the samples never depend on the threads.
    /// </summary>
    public AudioClip Render(string name)
    {
        var steps = StepCount;
        var length = Math.Max(1, (int)MathF.Round(steps * StepSeconds * Synth.SampleRate));
        var firstNotes = new ulong[_tracks.Count];
        for (var t = 1; t < _tracks.Count; t++)
            firstNotes[t] = firstNotes[t - 1] + (ulong)CountNotes(_tracks[t - 1].Steps, steps);
        var buffers = new float[_tracks.Count][];
        Parallel.For(0, _tracks.Count, t => buffers[t] = RenderTrack(_tracks[t], steps, length, firstNotes[t]));
        var samples = new float[length];
        foreach (var buffer in buffers)
        {
            for (var i = 0; i < length; i++)
                samples[i] += buffer[i];
        }
        Synth.Limit(samples);
        return new AudioClip(name, samples, Synth.SampleRate);
    }

    private float[] RenderTrack((Instrument Instrument, string[] Steps) track, int steps, int length, ulong noteIndex)
    {
        var (instrument, pattern) = track;
        var samples = new float[length];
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
            var start = (int)MathF.Round(s * StepSeconds * Synth.SampleRate);
            Synth.RenderInto(samples, start, recipe, wrap: true);
        }
        return samples;
    }

    private static int CountNotes(string[] pattern, int steps)
    {
        var notes = 0;
        for (var s = 0; s < steps; s++)
        {
            if (pattern[s % pattern.Length] is not ("-" or "~"))
                notes++;
        }
        return notes;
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
