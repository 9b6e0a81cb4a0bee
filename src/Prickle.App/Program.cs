using System.Globalization;
using System.Reflection;
using Prickle.Content.Interface;
using Prickle.Engine.Desktop;
using Prickle.Engine.Desktop.Rendering;

namespace Prickle.App;

/// <summary>Parses the command line and starts the run it asks for.</summary>
internal static class Program
{
    public const int UsageError = 2;

    /// <summary>The run went on but could not write all it was asked to (the dump, a screenshot), or found no display.</summary>
    public const int RunFailed = 1;

    /// <summary>Another game holds the data folder (as sysexits' "try again later").</summary>
    public const int AlreadyRunning = 75;

    public static int Main(string[] args)
    {
        // the log, the dump and the save listing read the same under every locale
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        if (args.Length > 0 && args[0] == "save") return SaveCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "bot") return Bot.BotCommand.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "push") return PushCommand.Run(args[1..], Console.Out, Console.Error, new Prickle.Engine.Core.SystemWallClock());

        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"prickle: {error} (try 'prickle --help')");
            return UsageError;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage(StartChecks.SceneNames()));
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"prickle {Assembly.GetExecutingAssembly().GetName().Version}");
            return 0;
        }

        if (options.IconFile is { } iconFile)
        {
            if (WindowLibrary.Prepare(Environment.GetEnvironmentVariable) is { } missing)
            {
                Console.Error.WriteLine($"prickle: {missing}");
                return RunFailed;
            }
            if (PngFile.Write(AppIcon.Paint(AppIcon.FileSize), iconFile)) return 0;
            Console.Error.WriteLine($"prickle: --write-icon: '{iconFile}' could not be written");
            return 1;
        }

        // before the host opens (and so rewrites) the log: a mistyped run must leave the last one's log alone,
        // and a second game on the folder must touch nothing there
        InputScript? script = null;
        using var folderLock = FolderLock.Take(options.Paths().DataDirectory, () =>
        {
            (script, var problem) = StartChecks.Run(options);
            return problem;
        }, out var refusal, out var code);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"prickle: {refusal}");
            return code;
        }

        DisplayConnection? display = null;
        if (!options.Headless && !WindowHost.TryPrepare(Console.Error, "prickle", out display))
            return RunFailed;
        using var heldDisplay = display;
        using var host = new GameHost(options, script);
        using var quit = new QuitSignal();
        try
        {
            return options.Headless ? HeadlessRun.Run(host, options, quit) : WindowHost.Run(host, options, quit, display);
        }
        catch (Exception e)
        {
            var report = host.Crashes.Write(e);
            Console.Error.WriteLine($"prickle: crashed ({e.GetType().Name}: {e.Message}); report in {report ?? "(could not be written)"}");
            return 70;
        }
    }
}
