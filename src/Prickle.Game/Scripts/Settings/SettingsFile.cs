using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Settings;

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
    private const string Afresh = "the game runs on the default settings";

    private readonly KeptJsonFile _file;
    private readonly EngineLog _log;

    public SettingsFile(string path, EngineLog log, IWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(log);
        _file = new KeptJsonFile(path, "The settings file", LargestFile, log, clock);
        _log = log;
    }

    public string Path => _file.Path;

    /// <summary>The file on disk is not what was read from it: missing, moved aside, or holding values that were replaced.</summary>
    public bool Stale { get; private set; }

    /// <summary>False once a damaged file could not be moved aside: writing would destroy it, so this run keeps its settings in memory.</summary>
    public bool Writable => _file.Writable;

    public SettingsData Load()
    {
        SettingsData? read = null;
        _file.TryRead(root => read = SettingsJson.Read(root, line =>
        {
            Stale = true;
            _log.Warning($"{FileName}: {line}");
        }), Afresh);
        if (read is null) Stale = true;
        return read ?? new SettingsData();
    }

    /// <summary>Writes <paramref name="data"/> in place of the file, whole or not at all; false when it could not.</summary>
    public bool Save(SettingsData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_file.TryWrite(stream => SettingsJson.Write(stream, data))) return false;
        Stale = false;
        return true;
    }
}
