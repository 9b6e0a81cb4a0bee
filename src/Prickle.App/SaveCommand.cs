using System.Globalization;
using System.Text;
using System.Text.Json;
using Prickle.Engine.Platform;
using Prickle.Game.Saving;

namespace Prickle.App;

/// <summary>
/// <c>prickle save show FILE</c> prints a save file as JSON; <c>prickle save check FILE</c> says whether it is a
/// save the game would load. Exit codes: 0 valid, 1 damaged or unreadable, 2 wrong usage (a
/// missing file, a folder or a pipe named as the file among them).
/// </summary>
public static class SaveCommand
{
    public const int Valid = 0;
    public const int Damaged = 1;
    public const int Usage = 2;

    private const int MaxDepth = 4;

    /// <summary>The commands with their help lines, for this command's usage and the game's.</summary>
    public static IReadOnlyList<(string Command, string Help)> Commands { get; } =
    [
        ("save show FILE", "print the save FILE as JSON"),
        ("save check FILE", "say whether FILE is a save the game loads (exit 0 valid, 1 damaged, 2 usage)"),
    ];

    /// <param name="args">The words after <c>save</c>: the sub-command and the file.</param>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length != 2 || args[0] is not ("show" or "check"))
        {
            error.WriteLine($"usage: {string.Join(" | ", Commands.Select(c => $"prickle {c.Command}"))}");
            return Usage;
        }
        var path = args[1];
        // a named pipe would block for ever; a folder or a missing file is a mistyped name, not a damaged save
        if (FileKinds.NotARegularFile(path) is { } why)
        {
            error.WriteLine($"{path}: {why}");
            return Usage;
        }
        if (!TryLoad(path, out var store, out var reason))
        {
            error.WriteLine($"{path}: damaged save: {reason}");
            return Damaged;
        }
        if (args[0] == "show")
        {
            output.WriteLine(ToJson(store));
        }
        else
        {
            output.WriteLine($"{path}: valid save with {store.Count} {(store.Count == 1 ? "entry" : "entries")}");
        }
        return Valid;
    }

    private static bool TryLoad(string path, out Dictionary<string, object?> store, out string reason)
    {
        store = [];
        try
        {
            using var stream = File.OpenRead(path);
            if (!SaveFileFormat.TryRead(stream, out store, out reason))
            {
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
        // The game deletes a file without entries as damaged.
        if (store.Count == 0)
        {
            reason = "the store has no entries";
            return false;
        }
        return true;
    }

    private static string ToJson(Dictionary<string, object?> store)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartArray();
            foreach (var (id, value) in store)
            {
                json.WriteStartObject();
                json.WriteString("id", id);
                if (value is GameSaveItemRaw item)
                {
                    json.WritePropertyName("position");
                    WriteValue(json, item.position, 0);
                    json.WritePropertyName("rotation");
                    WriteValue(json, item.rotation, 0);
                    json.WritePropertyName("data");
                    WriteValue(json, item.data, 0);
                }
                else if (value is null)
                {
                    json.WriteNull("entry");
                }
                else
                {
                    // The game treats such an entry as missing; show what it is all the same.
                    json.WritePropertyName("unexpected");
                    WriteValue(json, value, 0);
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object? value, int depth)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case ulong number: json.WriteNumberValue(number); break;
            // JSON has no NaN or infinity; a damaged position may hold them.
            case float number when !float.IsFinite(number): json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture)); break;
            case float number: json.WriteNumberValue(number); break;
            case double number when !double.IsFinite(number): json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture)); break;
            case double number: json.WriteNumberValue(number); break;
            case Array array when depth < MaxDepth:
                json.WriteStartArray();
                foreach (var element in array)
                {
                    WriteValue(json, element, depth + 1);
                }
                json.WriteEndArray();
                break;
            default:
                WriteRecord(json, value, depth);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter json, object value, int depth)
    {
        var recordClass = SaveRecordCatalog.Catalog.FindByType(value.GetType());
        json.WriteStartObject();
        json.WriteString("class", recordClass?.Name ?? value.GetType().Name);
        // Cycles and deep nesting end here; save records hold only numbers and arrays of numbers.
        if (recordClass is not null && depth < MaxDepth)
        {
            foreach (var member in recordClass.Members)
            {
                json.WritePropertyName(member.Name);
                WriteValue(json, member.Get(value), depth + 1);
            }
        }
        json.WriteEndObject();
    }
}
