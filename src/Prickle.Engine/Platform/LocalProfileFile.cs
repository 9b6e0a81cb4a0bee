using System.Globalization;
using System.Text.Json;
using Prickle.Engine.Core;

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

    private readonly KeptJsonFile _file;
    private readonly EngineLog _log;

    public LocalProfileFile(string path, EngineLog log, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        _file = new KeptJsonFile(path, "The game services profile", LargestFile, log, clock);
        _log = log;
    }

    public string Path => _file.Path;

    /// <summary>False once a damaged file could not be moved aside: writing would destroy it, so the profile lives in memory.</summary>
    public bool Writable => _file.Writable;

    public void Load(Dictionary<string, DateTime> unlocked, Dictionary<string, List<ScoreEntry>> scores) =>
        _file.TryRead(root =>
        {
            ReadUnlocked(root, unlocked);
            ReadScores(root, scores);
        }, "the profile starts afresh");

    public bool Save(IReadOnlyDictionary<string, DateTime> unlocked, IReadOnlyDictionary<string, List<ScoreEntry>> scores) =>
        _file.TryWrite(stream => Write(stream, unlocked, scores));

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
}
