/*
 * Gathers the figures of a whole run in one object that lasts over its sessions, so counts add up
 * and do not start again. Callers set the properties and use the small recording methods while the
 * game plays, and call SessionEnded once after each engine is gone, because the memory check
 * compares those samples. Write and Summary only read the state and may run in either order. Both
 * take an empty Failures list as a pass, so a failure must be added before Write for the file to
 * show it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Prickle.App.Bot;

/// <summary>
/// What a bot run saw: the missions done and their game time, the money and experience against
/// what the chain pays, deaths and their answers, restarts, the log's counts, the simulation's frame
/// times, memory at the start and the end, and where it got stuck. Written as JSON and told as a
/// short summary; a progress line goes to the error stream while it runs.
/// </summary>
internal sealed class BotReport
{
    /// <summary>
    /// At is written out as gameSeconds, so it has to be play time and not wall time; the same
    /// holds for Place.
    /// </summary>
    public readonly record struct Death(double At, int Mission, string Answer);

    public readonly record struct Place(int Mission, Vector3 Position, double At);

    public readonly record struct Done(int Mission, double Seconds);

    /// <summary>
    /// One entry for each call of Frame, kept for the whole run because the percentiles need them
    /// all. It counts in the managed memory samples too, but lightly: 72000 frames of four bytes
    /// are about 288 KB.
    /// </summary>
    private readonly List<float> _frameMs = [];
    /// <summary>
    /// One sample a session, in order. MemoryKeepsGrowing compares the last with index 1, leaving
    /// the first session out, and both its bounds must be passed. From 100 MB, 140 MB is no growth
    /// (under 150 MB) and 160 MB is; from 20 MB, 40 MB is none either, as it rose by only 20 MB.
    /// </summary>
    private readonly List<long> _managedAfterSessions = [];
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    /// <summary>
    /// Timestamp of the last progress line. It starts at zero, not at the start of the run, so the
    /// first call normally tells at once.
    /// </summary>
    private long _toldAt;

    public List<Death> Deaths { get; } = [];

    public List<Place> StuckPlaces { get; } = [];

    public List<Done> Missions { get; } = [];

    /// <summary>
    /// The verdict of the run: the file's "ok", the summary's first line and the command's exit
    /// code all come from whether this is empty.
    /// </summary>
    public List<string> Failures { get; } = [];

    public int Restarts { get; set; }

    public int MenuVisits { get; set; }

    public int DailyRewards { get; set; }

    public int SkinsBought { get; set; }

    public int Errors { get; set; }

    public int Warnings { get; set; }

    /// <summary>Error lines that report the fault the run injected: the game meeting it, not failing.</summary>
    public int FaultErrors { get; set; }

    /// <summary>
    /// Holds fewer lines than Errors counts once a session has more than BotLog keeps, so take the
    /// number from Errors and not from here.
    /// </summary>
    public List<string> ErrorLines { get; } = [];

    /// <summary>The achievements the local profile holds unlocked, as the last session left it.</summary>
    public SortedSet<string> Achievements { get; } = new(StringComparer.Ordinal);

    public int Sessions { get; set; }

    public double GameSeconds { get; set; }

    public ulong Coins { get; set; }

    public ulong Experience { get; set; }

    public long ChainCoins { get; set; }

    public long ChainExperience { get; set; }

    /// <summary>
    /// Stays at -1 until a mission index is set, so -1 in the output means that none was recorded.
    /// </summary>
    public int MissionIndex { get; set; } = -1;

    /// <summary>The chain reached its end in this run; a soak's minutes can run out before it does.</summary>
    public bool ChainEnded { get; set; }

    /// <summary>
    /// Measured while the report is constructed, after a full collection, so the report has to be
    /// built before the first engine for this to be a baseline.
    /// </summary>
    public long ManagedStart { get; } = GC.GetTotalMemory(forceFullCollection: true);

    /// <summary>
    /// The working set covers the whole process, native memory included, and so can move
    /// differently from the managed figure.
    /// </summary>
    public long ProcessStart { get; } = Environment.WorkingSet;

    public long ManagedEnd { get; private set; }

    public long ProcessEnd { get; private set; }

    /// <summary>
    /// Runs on from construction with every read, so Write and Summary can show slightly different
    /// values.
    /// </summary>
    public double WallSeconds => Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;

    /// <summary>
    /// Takes seconds and keeps milliseconds, the unit in which FrameTimes answers and both outputs
    /// print.
    /// </summary>
    public void Frame(double simulationSeconds) => _frameMs.Add((float)(simulationSeconds * 1000));

    public void Died(double at, int mission, string answer) => Deaths.Add(new Death(at, mission, answer));

    public void Stuck(int mission, Vector3 at, double when) => StuckPlaces.Add(new Place(mission, at, when));

    public void MissionDone(int mission, double seconds) => Missions.Add(new Done(mission, seconds));

    /// <summary>After a session, with its garbage collected: the managed memory the run keeps.</summary>
    public void SessionEnded()
    {
        // Forcing a full collection leaves out garbage that merely waits to be collected; without
        // it the samples could not be compared. It blocks until done, so it belongs between
        // sessions and not in a frame.
        _managedAfterSessions.Add(GC.GetTotalMemory(forceFullCollection: true));
        // Overwritten after each session, so the last one's figures stand at the end. Both end
        // figures remain zero if no session ended.
        ManagedEnd = _managedAfterSessions[^1];
        ProcessEnd = Environment.WorkingSet;
    }

    /// <summary>Memory that rose by half and by more than 32 MB from the second session's end to the last, over at least three sessions.</summary>
    public bool MemoryKeepsGrowing =>
        _managedAfterSessions.Count >= 3
        && _managedAfterSessions[^1] > _managedAfterSessions[1] * 3 / 2
        && _managedAfterSessions[^1] - _managedAfterSessions[1] > 32L << 20;

    /// <summary>
    /// Picks the percentiles by index from a sorted copy, without interpolating: with 250 frames
    /// p50 is entry 125, p99 entry 247 and the maximum entry 249. With no frames all three are
    /// zero, which keeps the indexing below from failing.
    /// </summary>
    public (double P50, double P99, double Max) FrameTimes()
    {
        if (_frameMs.Count == 0) return (0, 0, 0);
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        return (sorted[(int)(sorted.Length * 0.5)], sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))], sorted[^1]);
    }

    /// <summary>Every five seconds of wall time, one line on how far the run has come.</summary>
    public void MaybeTell(TextWriter progress, int mission, double played)
    {
        var now = Stopwatch.GetTimestamp();
        // Returns without a word inside the five seconds, so it can be called every frame; _toldAt
        // moves only when a line is written.
        if (Stopwatch.GetElapsedTime(_toldAt, now).TotalSeconds < 5) return;
        _toldAt = now;
        progress.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bot: mission {mission} · {played:F0} s played in {WallSeconds:F0} s · {Missions.Count} missions done · {Deaths.Count} deaths · {Restarts} restarts"));
    }

    public void Write(string path)
    {
        // Replaces an existing file, and lets file errors go to the caller, which turns them into
        // a failure. The writer is declared after the stream and so disposed before it, which
        // flushes the last JSON while the file is still open.
        using var file = File.Create(path);
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        var (p50, p99, max) = FrameTimes();
        json.WriteStartObject();
        // The same test as the exit code, as far as the failures are known at this moment.
        json.WriteBoolean("ok", Failures.Count == 0);
        json.WriteStartArray("failures");
        foreach (var failure in Failures) json.WriteStringValue(failure);
        json.WriteEndArray();
        json.WriteNumber("missionIndex", MissionIndex);
        json.WriteBoolean("chainEnded", ChainEnded);
        json.WriteStartArray("missions");
        foreach (var done in Missions)
        {
            json.WriteStartObject();
            json.WriteNumber("mission", done.Mission);
            json.WriteNumber("gameSeconds", Math.Round(done.Seconds, 1));
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteNumber("coins", Coins);
        json.WriteNumber("experience", Experience);
        json.WriteNumber("chainCoins", ChainCoins);
        json.WriteNumber("chainExperience", ChainExperience);
        json.WriteStartArray("deaths");
        foreach (var death in Deaths)
        {
            json.WriteStartObject();
            json.WriteNumber("gameSeconds", Math.Round(death.At, 1));
            json.WriteNumber("mission", death.Mission);
            json.WriteString("answer", death.Answer);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("achievements");
        // The set sorts by ordinal value, so the order does not depend on when each was unlocked
        // or on the machine's culture.
        foreach (var id in Achievements) json.WriteStringValue(id);
        json.WriteEndArray();
        json.WriteNumber("sessions", Sessions);
        json.WriteNumber("restarts", Restarts);
        json.WriteNumber("menuVisits", MenuVisits);
        json.WriteNumber("dailyRewards", DailyRewards);
        json.WriteNumber("skinsBought", SkinsBought);
        json.WriteNumber("errors", Errors);
        json.WriteStartArray("errorLines");
        foreach (var line in ErrorLines) json.WriteStringValue(line);
        json.WriteEndArray();
        json.WriteNumber("faultErrors", FaultErrors);
        json.WriteNumber("warnings", Warnings);
        json.WriteStartObject("simulationMs");
        // Three decimals of a millisecond, so differences down to a microsecond stay visible.
        json.WriteNumber("p50", Math.Round(p50, 3));
        json.WriteNumber("p99", Math.Round(p99, 3));
        json.WriteNumber("max", Math.Round(max, 3));
        json.WriteNumber("frames", _frameMs.Count);
        json.WriteEndObject();
        json.WriteStartObject("memory");
        // The memory figures are plain bytes here, while the summary turns them into megabytes.
        json.WriteNumber("managedStart", ManagedStart);
        json.WriteNumber("managedEnd", ManagedEnd);
        json.WriteNumber("processStart", ProcessStart);
        json.WriteNumber("processEnd", ProcessEnd);
        json.WriteEndObject();
        json.WriteStartArray("stuck");
        foreach (var place in StuckPlaces)
        {
            json.WriteStartObject();
            json.WriteNumber("mission", place.Mission);
            json.WriteNumber("gameSeconds", Math.Round(place.At, 1));
            json.WriteStartArray("position");
            // Utf8JsonWriter throws on NaN and infinity, so a recorded position must be finite.
            json.WriteNumberValue(Math.Round(place.Position.X, 2));
            json.WriteNumberValue(Math.Round(place.Position.Y, 2));
            json.WriteNumberValue(Math.Round(place.Position.Z, 2));
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 1));
        json.WriteNumber("wallSeconds", Math.Round(WallSeconds, 1));
        json.WriteEndObject();
    }

    public void Summary(TextWriter output)
    {
        var (p50, p99, max) = FrameTimes();
        var c = CultureInfo.InvariantCulture;
        // The order matters: a failure wins even when the chain ended. The third case, a soak
        // whose minutes ran out first, is no failure and still exits with 0.
        output.WriteLine(Failures.Count > 0 ? $"bot: the run FAILED: {string.Join("; ", Failures)}"
            : ChainEnded ? "bot: the run passed."
            : string.Create(c, $"bot: the time ran out before the end of the chain (at mission {MissionIndex}, after {GameSeconds:F0} s of play); nothing failed on the way."));
        output.WriteLine(string.Create(c, $"  missions done: {Missions.Count} (now at mission {MissionIndex}), in {GameSeconds:F0} s of play and {WallSeconds:F0} s of wall time"));
        foreach (var done in Missions) output.WriteLine(string.Create(c, $"    mission {done.Mission}: {done.Seconds:F0} s"));
        output.WriteLine(string.Create(c, $"  coins {Coins}, experience {Experience} (the chain pays {ChainCoins} coins and {ChainExperience} experience)"));
        output.WriteLine(string.Create(c, $"  achievements: {Achievements.Count} ({string.Join(", ", Achievements)})"));
        output.WriteLine(string.Create(c, $"  deaths {Deaths.Count}{(Deaths.Count > 0 ? " (" + string.Join(", ", Deaths.Select(d => d.Answer)) + ")" : "")}; sessions {Sessions}, restarts {Restarts}, menu visits {MenuVisits}; daily rewards {DailyRewards}, skins bought {SkinsBought}"));
        output.WriteLine(string.Create(c, $"  log: {Errors} errors ({FaultErrors} more reporting the injected fault), {Warnings} warnings; simulation p50 {p50:F2} ms, p99 {p99:F2} ms, max {max:F2} ms"));
        // Managed memory is divided to keep one decimal; the process figure is shifted, which
        // drops the fraction: 200000000 bytes show as 190 MB.
        output.WriteLine(string.Create(c, $"  memory: managed {ManagedStart / 1048576.0:F1} → {ManagedEnd / 1048576.0:F1} MB, process {ProcessStart >> 20} → {ProcessEnd >> 20} MB"));
        foreach (var place in StuckPlaces)
            output.WriteLine(string.Create(c, $"  stuck in mission {place.Mission} at ({place.Position.X:F1}, {place.Position.Z:F1}) after {place.At:F0} s"));
    }
}
