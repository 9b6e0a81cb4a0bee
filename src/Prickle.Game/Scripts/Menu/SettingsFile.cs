using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Serialization;

namespace Prickle.Game;

/// <summary>
/// The settings file, settings.json in the configuration folder. Reading never fails: what is
/// missing or cannot be taken keeps its default, and a file that is not settings at all is moved
/// aside (kept for the player, named with the time) so the game starts on the defaults. Writes
/// replace the file whole; one that fails is told once, and again only after one has succeeded.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    // a settings file is a few hundred bytes: anything this large is not one
    private const long LargestFile = 1 << 20;

    private readonly EngineLog _log;
    private readonly IWallClock _clock;
    private bool _toldWriteFailure;

    public SettingsFile(string path, EngineLog log, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        Path = System.IO.Path.GetFullPath(path);
        _log = log;
        _clock = clock;
    }

    public string Path { get; }

    /// <summary>The file on disk is not what was read from it: missing, moved aside, or holding values that were replaced.</summary>
    public bool Stale { get; private set; }

    /// <summary>False once a damaged file could not be moved aside: writing would destroy it, so this run keeps its settings in memory.</summary>
    public bool Writable { get; private set; } = true;

    public SettingsData Load()
    {
        AtomicFile.RemoveLeftovers(Path);
        var kind = FileKinds.Of(Path);
        if (kind == FileKind.Missing)
        {
            Stale = true;
            return new SettingsData();
        }
        if (kind != FileKind.Regular)
            return Damaged(FileKinds.NotARegularFile(Path) ?? "not a regular file");
        byte[] bytes;
        try
        {
            if (new FileInfo(Path).Length > LargestFile)
                return Damaged("far too large for a settings file");
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // an unreadable file may be whole: leave it, and do not write over it
            Writable = false;
            _log.Warning($"The settings file {Path} could not be read ({e.Message}); the game runs on the default settings and leaves the file as it is.");
            return new SettingsData();
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Damaged($"it holds {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of settings");
            return SettingsJson.Read(document.RootElement, line =>
            {
                Stale = true;
                _log.Warning($"{FileName}: {line}");
            });
        }
        catch (JsonException e)
        {
            return Damaged($"it is not JSON: {e.Message.TrimEnd('.')}");
        }
    }

    /// <summary>Writes <paramref name="data"/> in place of the file, whole or not at all; false when it could not.</summary>
    public bool Save(SettingsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!Writable)
            return false;
        if (AtomicFile.TryWrite(Path, null, stream => SettingsJson.Write(stream, data), out var error))
        {
            Stale = false;
            _toldWriteFailure = false;
            return true;
        }
        if (!_toldWriteFailure)
            _log.Warning($"The settings could not be written to {Path} ({error}); they hold for this run, and the game tries again at the next change.");
        _toldWriteFailure = true;
        return false;
    }

    private SettingsData Damaged(string reason)
    {
        Stale = true;
        try
        {
            var aside = DamagedFile.MoveAside(Path, _clock.UtcNow);
            _log.Warning($"The settings file {Path} was damaged ({reason}); it was moved to {aside} and the game starts on the default settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            _log.Warning($"The settings file {Path} was damaged ({reason}) and could not be moved aside ({e.Message}); the game runs on the default settings and leaves the file as it is.");
        }
        return new SettingsData();
    }
}
