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

    /// <summary>The XDG base directories, with their standard fallbacks under the home directory.</summary>
    public static AppPaths FromEnvironment(Func<string, string?> environment, string home)
    {
        string Base(string variable, string fallback)
        {
            var value = environment(variable);
            // The XDG rules ignore relative paths: they would move with the working directory.
            var root = !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
            return Path.Combine(root, ProductFolder);
        }

        return new AppPaths(
            Base("XDG_DATA_HOME", Path.Combine(".local", "share")),
            Base("XDG_CONFIG_HOME", ".config"),
            Base("XDG_STATE_HOME", Path.Combine(".local", "state")));
    }

    public static AppPaths Default() =>
        FromEnvironment(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Creates the three directories; returns a line naming the first one that cannot be used and why, or null.</summary>
    public string? Prepare()
    {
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
