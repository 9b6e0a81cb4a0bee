using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.App;

/// <summary>
/// What a run must have settled before the game opens or writes anything: the scene, the input
/// script, the folders it keeps its files in and the folders of its outputs. Each refusal is one line.
/// </summary>
internal static class StartChecks
{
    public static IReadOnlyList<string> SceneNames()
    {
        var engine = new GameEngine();
        SceneCatalog.Register(engine);
        return [.. engine.Scenes.Names];
    }

    /// <summary>The script to play (if any) and null, or null and why the run is refused.</summary>
    public static (InputScript? Script, string? Refusal) Run(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.StartScene is { } scene && SceneNames() is var names && !names.Contains(scene))
            return (null, $"--scene: there is no scene '{scene}' (there are {string.Join(", ", names)})");
        InputScript? script = null;
        if (options.InputScript is { } path)
        {
            try
            {
                script = InputScript.Load(path);
                script.CheckNames(ScriptNames.OfTheGame());
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        if (options.Paths().Prepare() is { } problem)
            return (null, problem);
        if (options.DumpFile is { } dump && OutputProblem(dump) is { } dumpProblem)
            return (null, $"--dump: {dumpProblem}");
        if (options.StatsFile is { } stats && OutputProblem(stats) is { } statsProblem)
            return (null, $"--stats: {statsProblem}");
        foreach (var (_, file) in options.Screenshots)
        {
            if (OutputProblem(file) is { } shotProblem)
                return (null, $"--screenshot: {shotProblem}");
        }
        return (script, null);
    }

    private static string? OutputProblem(string file)
    {
        var full = Path.GetFullPath(file);
        switch (FileKinds.Of(full))
        {
            case FileKind.Directory:
                return $"'{file}' is a directory";
            case FileKind.Special:
                // such as /dev/stdout; opening it here could block on a pipe with no reader yet
                return null;
            case FileKind.Regular:
                return Writable(full);
            default:
                var folder = Path.GetDirectoryName(full)!;
                return DirectoryAccess.Prepare(folder) is { } reason ? $"the folder '{folder}' cannot be used: {reason}" : null;
        }
    }

    // opened without truncating, so a file that is kept when the run is refused later is untouched
    private static string? Writable(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Write);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"'{file}' is not writable (permission denied)";
        }
        catch (IOException e)
        {
            return $"'{file}' is not writable ({e.Message.TrimEnd('.')})";
        }
    }
}
