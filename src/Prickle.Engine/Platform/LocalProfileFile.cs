using System.Globalization;
using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Serialization;

namespace Prickle.Engine.Platform;

/// <summary>
/// The local profile's file: the unlock time of each achievement and each leaderboard's scores, as
/// JSON. Reading never fails: an entry that does not read is left out with a warning, and a file
/// that is not a profile at all is moved aside (kept, named with the time) and the profile starts
/// afresh. Writes replace the file whole; one that fails is told once, and again only after one
/// has succeeded.
/// </summary>
public sealed class LocalProfileFile
{
    // a profile holds a few dozen entries: anything this large is not one
    private const long LargestFile = 4 << 20;

    private readonly EngineLog _log;
    private readonly IWallClock _clock;
    private bool _toldWriteFailure;

    public LocalProfileFile(string path, EngineLog log, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock;
    }

    public string Path { get; }

    /// <summary>False once a damaged file could not be moved aside: writing would destroy it, so the profile lives in memory.</summary>
    public bool Writable { get; private set; } = true;

    public void Load(Dictionary<string, DateTime> unlocked, Dictionary<string, List<ScoreEntry>> scores)
    {
        AtomicFile.RemoveLeftovers(Path);
        var kind = FileKinds.Of(Path);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
        {
            Damaged(FileKinds.NotARegularFile(Path) ?? "not a regular file");
            return;
        }
        byte[] bytes;
        try
        {
            if (new FileInfo(Path).Length > LargestFile)
            {
                Damaged("far too large for a profile");
                return;
            }
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            _log.Warning($"The game services profile {Path} could not be read ({e.Message}); this run keeps its achievements and scores in memory and leaves the file as it is.");
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Damaged($"it holds {root.ValueKind.ToString().ToLowerInvariant()}, not a profile");
                return;
            }
            ReadUnlocked(root, unlocked);
            ReadScores(root, scores);
        }
        catch (JsonException e)
        {
            Damaged($"it is not JSON: {e.Message.TrimEnd('.')}");
        }
    }

    public bool Save(IReadOnlyDictionary<string, DateTime> unlocked, IReadOnlyDictionary<string, List<ScoreEntry>> scores)
    {
        if (!Writable) return false;
        if (AtomicFile.TryWrite(Path, null, stream => Write(stream, unlocked, scores), out var error))
        {
            _toldWriteFailure = false;
            return true;
        }
        if (!_toldWriteFailure)
            _log.Warning($"The game services profile could not be written to {Path} ({error}); it holds for this run, and the game tries again at the next change.");
        _toldWriteFailure = true;
        return false;
    }

    private void ReadUnlocked(JsonElement root, Dictionary<string, DateTime> unlocked)
    {
        if (!Section(root, "achievements", out var section)) return;
        foreach (var entry in section.EnumerateObject())
        {
            if (ReadDate(entry.Value) is { } date) unlocked[entry.Name] = date;
            else _log.Warning($"{System.IO.Path.GetFileName(Path)}: the unlock time of achievement '{entry.Name}' does not read and is left out.");
        }
    }

    private void ReadScores(JsonElement root, Dictionary<string, List<ScoreEntry>> scores)
    {
        if (!Section(root, "leaderboards", out var section)) return;
        foreach (var board in section.EnumerateObject())
        {
            if (board.Value.ValueKind != JsonValueKind.Array)
            {
                _log.Warning($"{System.IO.Path.GetFileName(Path)}: the scores of leaderboard '{board.Name}' are not a list and are left out.");
                continue;
            }
            var entries = new List<ScoreEntry>();
            foreach (var item in board.Value.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object
                    && item.TryGetProperty("date", out var date) && ReadDate(date) is { } when
                    && item.TryGetProperty("score", out var score) && score.TryGetInt64(out var value))
                    entries.Add(new ScoreEntry(when, value));
                else
                    _log.Warning($"{System.IO.Path.GetFileName(Path)}: a score of leaderboard '{board.Name}' does not read and is left out.");
            }
            scores[board.Name] = entries;
        }
    }

    private bool Section(JsonElement root, string name, out JsonElement section)
    {
        if (!root.TryGetProperty(name, out section)) return false;
        if (section.ValueKind == JsonValueKind.Object) return true;
        _log.Warning($"{System.IO.Path.GetFileName(Path)}: '{name}' is not an object and is left out.");
        return false;
    }

    private static DateTime? ReadDate(JsonElement value) =>
        value.ValueKind == JsonValueKind.String
        && DateTime.TryParse(value.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date)
            ? date
            : null;

    private static void Write(Stream stream, IReadOnlyDictionary<string, DateTime> unlocked, IReadOnlyDictionary<string, List<ScoreEntry>> scores)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject("achievements");
        foreach (var (id, date) in unlocked.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            json.WriteString(id, Stamp(date));
        json.WriteEndObject();
        json.WriteStartObject("leaderboards");
        foreach (var (id, entries) in scores.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            json.WriteStartArray(id);
            foreach (var entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("date", Stamp(entry.Date));
                json.WriteNumber("score", entry.Score);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static string Stamp(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    private void Damaged(string reason)
    {
        if (DamagedFiles.TryMoveAside(Path, _clock, out var error) is { } aside)
        {
            _log.Warning($"The game services profile {Path} was damaged ({reason}); it was moved to {aside} and the profile starts afresh.");
        }
        else
        {
            Writable = false;
            _log.Warning($"The game services profile {Path} was damaged ({reason}) and could not be moved aside ({error}); this run keeps its achievements and scores in memory and leaves the file as it is.");
        }
    }
}
