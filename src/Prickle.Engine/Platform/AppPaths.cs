namespace Prickle.Engine.Platform;

/// <summary>
/// Where the game keeps its files: persistent data (the save), settings and logs. By default the
/// XDG directories; one directory given on the command line holds all three.
/// </summary>
public sealed record AppPaths(string DataDirectory, string ConfigDirectory, string LogDirectory)
{
    public const string ProductFolder = "prickle";

    /// <summary>All three under one directory: data at its top, settings in "config", logs in "logs".</summary>
    public static AppPaths Under(string directory)
    {
        var root = Path.GetFullPath(directory);
        return new AppPaths(root, Path.Combine(root, "config"), Path.Combine(root, "logs"));
    }

    /// <summary>
    /// The XDG base directories, with their standard fallbacks under the home directory. A home
    /// that is not an existing absolute folder is no fallback: the files would land in the working
    /// directory or in a folder made up at the root, so <see cref="Prepare"/> refuses instead.
    /// </summary>
    public static AppPaths FromEnvironment(Func<string, string?> environment, string? home, Func<string, bool>? isFolder = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var homeUsable = !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && (isFolder ?? Directory.Exists)(home);
        string? unusable = null;
        string Base(string variable, string fallback)
        {
            var value = environment(variable);
            // The XDG rules ignore relative paths: they would move with the working directory.
            if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
                return Path.Combine(value, ProductFolder);
            if (!homeUsable)
                unusable ??= string.IsNullOrEmpty(home)
                    ? $"no home folder is known (HOME is not set) and {variable} is not set; set HOME or give --data-dir DIR"
                    : $"the home folder '{home}' {(Path.IsPathRooted(home) ? "does not exist" : "is not an absolute path")} and {variable} is not set; set HOME or give --data-dir DIR";
            return Path.Combine(homeUsable ? home! : "/", fallback, ProductFolder);
        }

        return new AppPaths(
            Base("XDG_DATA_HOME", Path.Combine(".local", "share")),
            Base("XDG_CONFIG_HOME", ".config"),
            Base("XDG_STATE_HOME", Path.Combine(".local", "state"))) { Unusable = unusable };
    }

    /// <summary>Why these folders cannot be had at all (no home to put them under), or null.</summary>
    public string? Unusable { get; init; }

    // HOME itself, even when it names no folder: the runtime's own answer is then empty, which
    // would put the files under the working directory
    public static AppPaths Default() =>
        FromEnvironment(Environment.GetEnvironmentVariable, Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the three directories; returns a line naming the first one that cannot be used and why, or null.</summary>
    public string? Prepare()
    {
        if (Unusable is not null)
            return Unusable;
        foreach (var (what, directory) in new[] { ("data", DataDirectory), ("config", ConfigDirectory), ("log", LogDirectory) })
        {
            if (DirectoryAccess.Prepare(directory) is { } reason)
                return $"the {what} directory '{directory}' cannot be used: {reason}";
        }
        return null;
    }

    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataDirectory);
        Directory.CreateDirectory(ConfigDirectory);
        Directory.CreateDirectory(LogDirectory);
    }
}
