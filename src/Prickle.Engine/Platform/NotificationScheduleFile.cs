/*
 * Turns scheduled notifications into JSON and back, leaving size limits, damaged files and
 * replacement to a KeptJsonFile. Load passes Read to it as a callback, and Save passes Write. Read
 * is strict: one bad entry throws and rejects the whole schedule, rather than dropping only that
 * entry. Fire times are UTC in the file and local in memory, so both methods convert them and must
 * stay in step, as must the property names and status words.
 */
using System.Globalization;
using System.Text.Json;
using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The local notifications the desktop scheduler holds, a small JSON file in the data folder.
/// Reading never fails: a file that is not a schedule is moved aside with one warning and the
/// schedule starts empty. Writes replace the file whole.
/// </summary>
public sealed class NotificationScheduleFile
{
    public const string FileName = "notifications.json";

    // a schedule holds a notification or two: anything this large is not one
    private const long LargestFile = 1 << 20;

    private readonly KeptJsonFile _file;

    public NotificationScheduleFile(string path, EngineLog log, IWallClock clock) =>
        _file = new KeptJsonFile(path, "The notification schedule", LargestFile, log, clock);

    public string Path => _file.Path;

    public List<ScheduledNotification> Load()
    {
        var read = new List<ScheduledNotification>();
        // The assignment happens only after Read has returned, so an exception halfway through
        // leaves the empty list, never a partial one.
        _file.TryRead(root => read = Read(root), "the schedule starts empty");
        return read;
    }

    /// <summary>Writes the schedule in place of the file, whole or not at all; false when it could not.</summary>
    public bool Save(IReadOnlyList<ScheduledNotification> notifications) => _file.TryWrite(stream => Write(stream, notifications));

    private static List<ScheduledNotification> Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("notifications", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new FormatException("it holds no list of notifications");
        var read = new List<ScheduledNotification>();
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object) throw new FormatException("a notification is not an object");
            // RoundtripKind keeps the trailing Z as UTC, which ToLocalTime then converts: 09:00Z
            // becomes 12:00 on a device at UTC+3.
            var fireTime = DateTime.Parse(Text(entry, "fireTime"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            var content = new LocalNotification(Text(entry, "title"), Text(entry, "text"), fireTime.ToLocalTime(), Text(entry, "smallIcon"), Text(entry, "largeIcon"));
            var status = Text(entry, "status") switch
            {
                "scheduled" => NotificationStatus.Scheduled,
                "delivered" => NotificationStatus.Delivered,
                var other => throw new FormatException($"a notification has the status '{other}'"),
            };
            if (!entry.TryGetProperty("id", out var id) || !id.TryGetInt32(out var number)) throw new FormatException("a notification has no whole-number id");
            // A repeated id keeps the later entry, at the later position: ids 1, 2, 1 load as 2,
            // 1.
            read.RemoveAll(n => n.Id == number);
            read.Add(new ScheduledNotification(number, Text(entry, "channel"), content, status));
        }
        return read;
    }

    /// <summary>
    /// An absent or non-string property throws, while an empty string is accepted, so notifications
    /// without icons still load.
    /// </summary>
    private static string Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new FormatException($"a notification has no text '{name}'");

    private static void Write(Stream stream, IReadOnlyList<ScheduledNotification> notifications)
    {
        // Disposal at the end of the method flushes the buffered JSON into the stream, which stays
        // open for the caller.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("notifications");
        foreach (var n in notifications)
        {
            json.WriteStartObject();
            json.WriteNumber("id", n.Id);
            json.WriteString("channel", n.Channel);
            json.WriteString("title", n.Content.Title);
            json.WriteString("text", n.Content.Text);
            json.WriteString("smallIcon", n.Content.SmallIcon);
            json.WriteString("largeIcon", n.Content.LargeIcon);
            // ToUniversalTime takes a time of unspecified kind as local; the "O" format then keeps
            // full precision and ends in Z.
            json.WriteString("fireTime", n.FireTime.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
            // Any status but Delivered is stored as "scheduled", so Unknown or Unavailable would
            // read back as Scheduled.
            json.WriteString("status", n.Status == NotificationStatus.Delivered ? "delivered" : "scheduled");
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
