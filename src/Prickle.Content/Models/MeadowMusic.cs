using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;

namespace Prickle.Content.Models;

/// <summary>
/// The meadow's music, played by the <see cref="GentleBand"/>: 24 bars in F major that never play
/// the same bar twice (about 76 seconds at the day's pace before the loop comes round), and a
/// quiet night version of the same score, slower, an octave lower and sparser. The score is drawn
/// once from a fixed seed: a chord walk of six four-bar phrases, each bar with its own voicing of
/// the chord, its own bass figure and its own bar of melody, phrases ending on a long note.
/// </summary>
public static class MeadowMusic
{
    public const int Bars = 24;
    private const int StepsPerBar = 8;
    private const float DayTempo = 76f;
    private const float NightTempo = 60f;
    private const float NightLevel = 0.5f;

    private static readonly string[] NoteNames = ["C", "Db", "D", "Eb", "E", "F", "Gb", "G", "Ab", "A", "Bb", "B"];

    // the key of F: F G A Bb C D E, as pitch classes
    private static readonly int[] Scale = [5, 7, 9, 10, 0, 2, 4];

    // root pitch class and chord tones of each bar: F C Dm Bb | F Am Bb C | Dm Bb F C | Gm Bb Dm C | Bb F Gm Am | Bb C F F
    private static readonly string Progression = "F C Dm Bb F Am Bb C Dm Bb F C Gm Bb Dm C Bb F Gm Am Bb C F F";

    // where each phrase's chords are voiced, so a chord met again sounds from another place
    private static readonly int[] PhraseCentres = [60, 63, 58, 65, 61, 57];

    // the onsets of a bar of melody, in eighth-note steps
    private static readonly int[][] Rhythms =
    [
        [0, 2, 4, 6], [0, 3, 4, 6], [0, 2, 3, 4, 6], [0, 4, 6], [0, 2, 4], [0, 1, 2, 4, 6],
        [0, 2, 4, 5, 6], [0, 3, 6], [0, 2, 5, 6], [1, 2, 4, 6],
    ];

    // bass figures over a bar: (step, interval above the root in semitones), each held to the next
    private static readonly (int Step, int Interval)[][] BassFigures =
    [
        [(0, 0)], [(0, 0), (4, 7)], [(0, 0), (3, 7), (6, 12)], [(0, 0), (4, 4), (6, 7)], [(0, 0), (6, 7)],
    ];

    // both tunes are rendered together, side by side, the first time either is asked for, and shared:
    // a clip is never written after it is made
    private static readonly Lazy<(AudioClip Day, AudioClip Night)> Tunes = new(RenderBoth);

    public static AudioClip Day() => Tunes.Value.Day;

    /// <summary>The night's version of the day's score.</summary>
    public static AudioClip Night() => Tunes.Value.Night;

    private static (AudioClip, AudioClip) RenderBoth()
    {
        var score = Compose();
        AudioClip? day = null, night = null;
        Parallel.Invoke(() => day = RenderDay(score), () => night = RenderNight(score));
        return (day!, night!);
    }

    private sealed record Score(string[] Melody, string[][] Chords, string[] Bass);

    private static Score Compose()
    {
        var random = new SeededRandom(0x6D6561646F77UL);
        var steps = Bars * StepsPerBar;
        var melody = Rests(steps);
        var chords = new[] { Rests(steps), Rests(steps), Rests(steps) };
        var bass = Rests(steps);
        var chordNames = Progression.Split(' ');
        var pitch = 72;
        var lastRhythm = -1;
        var lastFigure = -1;
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * StepsPerBar;
            var tones = ChordTones(chordNames[bar]);
            var voicing = Voice(tones, PhraseCentres[bar / 4] + bar % 4 % 2 * 2);
            for (var v = 0; v < 3; v++)
                Hold(chords[v], start, StepsPerBar, voicing[v]);
            lastFigure = DifferentFrom(lastFigure, BassFigures.Length, ref random);
            // the roots from C2 to B2
            BassBar(bass, start, 36 + tones[0], BassFigures[lastFigure]);
            if (bar % 4 == 3)
            {
                // a phrase ends on a long chord tone and a breath
                pitch = Nearest(pitch, tones, 67, 81);
                Hold(melody, start, 6, pitch);
                continue;
            }
            lastRhythm = DifferentFrom(lastRhythm, Rhythms.Length, ref random);
            var onsets = Rhythms[lastRhythm];
            for (var i = 0; i < onsets.Length; i++)
            {
                var strong = onsets[i] % 4 == 0;
                pitch = strong ? Nearest(pitch + random.Range(-4, 5), tones, 67, 84) : Step(pitch, random.Range(-2, 3), 67, 84);
                var end = i + 1 < onsets.Length ? onsets[i + 1] : StepsPerBar;
                Hold(melody, start + onsets[i], end - onsets[i], pitch);
            }
        }
        return new Score(melody, chords, bass);
    }

    private static AudioClip RenderDay(Score score)
    {
        var sequencer = new Sequencer(DayTempo, 2)
            .Track(GentleBand.Celesta, Pattern(score.Melody))
            .Track(GentleBand.Bass, Pattern(score.Bass));
        foreach (var chord in score.Chords)
            sequencer.Track(GentleBand.Pad, Pattern(chord));
        return sequencer.Render("meadow tune");
    }

    // slower, the melody an octave down and on the beats alone, the bass held on the roots, all softer
    private static AudioClip RenderNight(Score score)
    {
        var celesta = GentleBand.Celesta with { Voice = GentleBand.Celesta.Voice with { Decay = 0.7f, Duration = 1.4f } };
        var melody = new string[score.Melody.Length];
        for (var s = 0; s < melody.Length; s++)
        {
            var step = score.Melody[s];
            melody[s] = s % 2 == 1 && step is not ("-" or "~") ? "~" : Transpose(step, -12);
        }
        var bass = new string[score.Bass.Length];
        for (var s = 0; s < bass.Length; s++)
            bass[s] = s % StepsPerBar == 0 ? score.Bass[s] : "~";
        var sequencer = new Sequencer(NightTempo, 2)
            .Track(celesta with { Gain = NightLevel }, Pattern(melody))
            .Track(GentleBand.Bass with { Gain = NightLevel * 0.8f }, Pattern(bass));
        foreach (var chord in score.Chords)
            sequencer.Track(GentleBand.Pad with { Gain = NightLevel }, Pattern(chord));
        return sequencer.Render("meadow night tune");
    }

    private static string[] Rests(int steps) => Enumerable.Repeat("-", steps).ToArray();

    private static string Pattern(string[] steps) => string.Join(' ', steps);

    private static void Hold(string[] track, int start, int length, int midi)
    {
        track[start] = Name(midi);
        for (var s = start + 1; s < start + length; s++)
            track[s] = "~";
    }

    private static void BassBar(string[] track, int start, int root, (int Step, int Interval)[] figure)
    {
        for (var i = 0; i < figure.Length; i++)
        {
            var end = i + 1 < figure.Length ? figure[i + 1].Step : StepsPerBar;
            Hold(track, start + figure[i].Step, end - figure[i].Step, root + figure[i].Interval);
        }
    }

    private static int[] ChordTones(string chord)
    {
        var root = Array.IndexOf(NoteNames, chord.TrimEnd('m'));
        var third = chord.EndsWith('m') ? 3 : 4;
        return [root, (root + third) % 12, (root + 7) % 12];
    }

    /// <summary>The chord's three notes, each the one of its pitch class nearest the centre, lowest first.</summary>
    private static int[] Voice(int[] tones, int centre)
    {
        var notes = tones.Select(t => Nearest(centre, [t], centre - 6, centre + 6)).ToArray();
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The chord tone nearest <paramref name="target"/> within [low, high].</summary>
    private static int Nearest(int target, int[] tones, int low, int high)
    {
        var best = low;
        for (var midi = low; midi <= high; midi++)
        {
            if (tones.Contains(midi % 12) && Math.Abs(midi - target) < Math.Abs(best - target))
                best = midi;
        }
        return best;
    }

    /// <summary>Moves <paramref name="by"/> degrees along the scale, turning back at the range's ends.</summary>
    private static int Step(int midi, int by, int low, int high)
    {
        var direction = Math.Sign(by);
        for (var moved = 0; moved < Math.Abs(by); moved++)
        {
            var next = midi + direction;
            while (!Scale.Contains(((next % 12) + 12) % 12))
                next += direction;
            if (next < low || next > high)
            {
                direction = -direction;
                continue;
            }
            midi = next;
        }
        return Math.Clamp(midi, low, high);
    }

    private static int DifferentFrom(int last, int count, ref SeededRandom random)
    {
        var pick = random.Range(0, count - 1);
        return pick >= last && last >= 0 ? pick + 1 : pick;
    }

    private static string Name(int midi) => NoteNames[midi % 12] + (midi / 12 - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Transpose(string step, int semitones)
    {
        if (step is "-" or "~")
            return step;
        var frequency = Sequencer.NoteFrequency(step);
        var midi = (int)MathF.Round(69 + 12 * MathF.Log2(frequency / 440f));
        return Name(midi + semitones);
    }
}
