using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Serialization;

namespace Prickle.Engine.Platform;

/// <summary>
/// A small JSON file the game keeps beside the save (settings, the services' profile, the
/// notification schedule): read whole at the start, written whole and atomically after. What the
/// game cannot read is never lost and never a crash: a damaged file is moved aside with one
/// warning and the game starts afresh; a file that cannot be read or moved is left as it is and
/// never written over, the run keeping its state in memory; a write that fails is told once, and
/// again only after one has succeeded.
/// </summary>
public sealed class KeptJsonFile
{
    private readonly string _what;
    private readonly long _largest;
    private readonly EngineLog _log;
    private readonly IWallClock _clock;
    private bool _toldWriteFailure;

    /// <param name="what">How the log names it, e.g. "The settings file".</param>
    /// <param name="largest">Bytes no such file ever reaches; a larger one is damaged.</param>
    public KeptJsonFile(string path, string what, long largest, EngineLog log, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(what);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        Path = System.IO.Path.GetFullPath(path);
        _what = what;
        _largest = largest;
        _log = log;
        _clock = clock;
    }

    public string Path { get; }

    /// <summary>False once a file that may hold something could not be read or moved aside: writing would destroy it.</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>
    /// Reads the file's root object and hands it to <paramref name="read"/>, which throws a
    /// <see cref="FormatException"/> for a file that is not what it should be. False when there is
    /// nothing to read: no file, or one that was damaged or could not be read (told in the log,
    /// <paramref name="afresh"/> saying how the game goes on).
    /// </summary>
    public bool TryRead(Action<JsonElement> read, string afresh)
    {
        ArgumentNullException.ThrowIfNull(read);
        AtomicFile.RemoveLeftovers(Path);
        var kind = FileKinds.Of(Path);
        if (kind == FileKind.Missing) return false;
        if (kind != FileKind.Regular) return Damaged(FileKinds.NotARegularFile(Path) ?? "not a regular file", afresh);
        byte[] bytes;
        try
        {
            // measured on the file opened, so what is read is what was measured
            using var stream = File.OpenRead(Path);
            if (stream.Length > _largest) return Damaged("far too large to be one", afresh);
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // an unreadable file may be whole: leave it, and do not write over it
            Writable = false;
            _log.Warning($"{_what} {Path} could not be read ({e.Message}); {afresh}, and the file is left as it is.");
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Damaged($"it holds {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object", afresh);
            read(document.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            return Damaged($"it is not JSON: {e.Message.TrimEnd('.')}", afresh);
        }
        catch (FormatException e)
        {
            return Damaged(e.Message, afresh);
        }
    }

    /// <summary>Writes the file whole or not at all; false when it could not (or must not: see <see cref="Writable"/>).</summary>
    public bool TryWrite(Action<Stream> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        if (!Writable) return false;
        if (AtomicFile.TryWrite(Path, null, write, out var error))
        {
            _toldWriteFailure = false;
            return true;
        }
        if (!_toldWriteFailure)
            _log.Warning($"{_what} could not be written to {Path} ({error}); it holds for this run, and the game tries again at the next change.");
        _toldWriteFailure = true;
        return false;
    }

    private bool Damaged(string reason, string afresh)
    {
        if (DamagedFiles.TryMoveAside(Path, _clock, out var error) is { } aside)
        {
            _log.Warning($"{_what} {Path} was damaged ({reason}); it was moved to {aside} and {afresh}.");
        }
        else
        {
            Writable = false;
            _log.Warning($"{_what} {Path} was damaged ({reason}) and could not be moved aside ({error}); {afresh}, and the file is left as it is.");
        }
        return false;
    }
}
