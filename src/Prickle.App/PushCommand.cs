using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Serialization;

namespace Prickle.App;

/// <summary>
/// <c>prickle push [--data-dir DIR] KEY=VALUE ...</c> drops one push message into the inbox of the
/// data folder, where a running game picks it up within a second. The file is written beside the
/// inbox's messages under a dotted name and renamed into place, so the game never reads half of
/// one. Exit codes: 0 queued, 1 not written, 2 wrong usage.
/// </summary>
public static class PushCommand
{
    public const int Queued = 0;
    public const int NotWritten = 1;
    public const int Usage = 2;

    public const string DataDirectoryOption = "--data-dir";

    public static IReadOnlyList<(string Command, string Help)> Commands { get; } =
    [
        ("push [--data-dir DIR] KEY=VALUE ...", "queue a push message for the game, e.g. alert='Hello|l|https://example.org'"),
    ];

    /// <param name="args">The words after <c>push</c>.</param>
    public static int Run(string[] args, TextWriter output, TextWriter error, IWallClock clock)
    {
        var (message, dataDirectory, refusal) = Parse(args);
        if (message is null)
        {
            error.WriteLine($"prickle push: {refusal}");
            error.WriteLine($"usage: prickle {Commands[0].Command}");
            return Usage;
        }
        var bytes = Serialize(message);
        if (bytes.Length > PushInbox.LargestMessage)
        {
            error.WriteLine($"prickle push: the message is {bytes.Length} bytes; the game takes at most {PushInbox.LargestMessage}");
            return Usage;
        }
        var paths = dataDirectory is null ? AppPaths.Default() : AppPaths.Under(dataDirectory);
        if (paths.Unusable is { } nowhere)
        {
            error.WriteLine($"prickle push: {nowhere}");
            return NotWritten;
        }
        var data = paths.DataDirectory;
        var path = Path.Combine(PushInbox.FolderIn(data), $"{clock.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}-{Guid.NewGuid():N}{PushInbox.MessageExtension}");
        if (!AtomicFile.TryWrite(path, null, stream => stream.Write(bytes), out var why))
        {
            error.WriteLine($"prickle push: {path} could not be written: {why}");
            return NotWritten;
        }
        output.WriteLine($"queued {path}");
        return Queued;
    }

    /// <summary>The message and the data folder the words ask for, or null and the reason they cannot be taken.</summary>
    public static (Dictionary<string, string>? Message, string? DataDirectory, string? Refusal) Parse(IReadOnlyList<string> args)
    {
        var message = new Dictionary<string, string>(StringComparer.Ordinal);
        string? dataDirectory = null;
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            if (word == DataDirectoryOption || word.StartsWith(DataDirectoryOption + "=", StringComparison.Ordinal))
            {
                var value = word.Length > DataDirectoryOption.Length ? word[(DataDirectoryOption.Length + 1)..] : i + 1 < args.Count ? args[++i] : null;
                if (string.IsNullOrWhiteSpace(value)) return (null, null, $"{DataDirectoryOption} needs a directory");
                dataDirectory = value;
                continue;
            }
            if (word.StartsWith("--", StringComparison.Ordinal)) return (null, null, $"unknown option '{word}'");
            var equals = word.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0) return (null, null, $"'{word}' is not KEY=VALUE");
            if (equals == 0) return (null, null, $"'{word}' has no key before '='");
            var key = word[..equals];
            if (!message.TryAdd(key, word[(equals + 1)..])) return (null, null, $"the key '{key}' is given twice");
        }
        if (message.Count == 0) return (null, null, "a message needs at least one KEY=VALUE");
        return (message, dataDirectory, null);
    }

    private static byte[] Serialize(Dictionary<string, string> message)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in message) json.WriteString(key, value);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
