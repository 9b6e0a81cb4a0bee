namespace Prickle.Engine.Platform;

/// <summary>
/// Where pictures go: the user's pictures folder, <c>XDG_PICTURES_DIR</c> from
/// <c>user-dirs.dirs</c> in the configuration folder (<c>$XDG_CONFIG_HOME</c>, else
/// <c>~/.config</c>), else <c>~/Pictures</c>, with the game's own folder in it. Only the two forms
/// that file is written in are taken, <c>"$HOME/…"</c> and an absolute path; a value with a
/// <c>..</c> step, a control character or anything else to expand is ignored for the fallback, so
/// the file can lead pictures nowhere but a plain folder.
/// </summary>
public static class PicturesFolder
{
    public const string GameFolder = "Prickle";

    private const long LargestDirsFile = 64 * 1024;

    /// <summary>The folder pictures are written to; null when there is no absolute home to start from.</summary>
    public static string? Resolve(Func<string, string?> environment, string? home)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) return null;
        var config = environment("XDG_CONFIG_HOME");
        var configRoot = !string.IsNullOrEmpty(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
        var pictures = FromDirsFile(Path.Combine(configRoot, "user-dirs.dirs"), home) ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, GameFolder);
    }

    public static string? Default() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A picture's file name with the local date and time it was taken.</summary>
    public static string FileName(DateTime localTime) => $"{GameFolder} {localTime:yyyy-MM-dd HH-mm-ss}.png";

    /// <summary>A path in <paramref name="folder"/> for a picture taken at <paramref name="localTime"/> that no file holds yet.</summary>
    public static string FreePath(string folder, DateTime localTime)
    {
        var path = Path.Combine(folder, FileName(localTime));
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++)
            path = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName(localTime))} ({n}).png");
        return path;
    }

    /// <summary>The pictures folder a <c>user-dirs.dirs</c> file names, or null when it names none the rules take.</summary>
    public static string? FromDirsFile(string file, string home)
    {
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists || info.Length > LargestDirsFile || info.Attributes.HasFlag(FileAttributes.Directory)) return null;
            string? found = null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) found = Parse(line["XDG_PICTURES_DIR=".Length..], home);
            }
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The folder one quoted value names, or null when the value is not one the rules take.</summary>
    public static string? Parse(string value, string home)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
        var inner = value[1..^1];
        if (inner.Any(char.IsControl) || inner.Contains('\\') || inner.Contains('"') || inner.Contains('`')) return null;
        string path;
        if (inner.StartsWith("$HOME/", StringComparison.Ordinal)) path = Path.Combine(home, inner["$HOME/".Length..]);
        else if (inner.StartsWith('/')) path = inner;
        else return null;
        // one more variable, or a step up, could lead anywhere
        if (path.Contains('$') || path.Split('/').Any(step => step == "..")) return null;
        var full = Path.GetFullPath(path);
        // "$HOME/" itself means the folder is switched off
        return full.TrimEnd('/') == Path.GetFullPath(home).TrimEnd('/') ? null : full;
    }
}
