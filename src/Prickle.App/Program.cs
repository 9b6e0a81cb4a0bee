using System.Reflection;
using Prickle.Content.Interface;
using Prickle.Engine.Desktop.Rendering;

namespace Prickle.App;

/// <summary>Parses the command line and starts the run it asks for.</summary>
internal static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save") return SaveCommand.Run(args[1..], Console.Out, Console.Error);

        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"prickle: {error}");
            Console.Error.WriteLine("Try 'prickle --help'.");
            return UsageError;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage());
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"prickle {Assembly.GetExecutingAssembly().GetName().Version}");
            return 0;
        }

        if (options.IconFile is { } iconFile)
        {
            if (PngFile.Write(AppIcon.Paint(AppIcon.FileSize), iconFile)) return 0;
            Console.Error.WriteLine($"prickle: --write-icon: '{iconFile}' could not be written");
            return 1;
        }

        InputScript? script = null;
        if (options.InputScript is { } scriptPath)
        {
            try { script = InputScript.Load(scriptPath); }
            catch (FormatException e)
            {
                Console.Error.WriteLine($"prickle: {e.Message}");
                return UsageError;
            }
        }

        using var host = new GameHost(options, script);
        if (options.StartScene is { } scene && !host.Engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"prickle: --scene: there is no scene '{scene}'");
            return UsageError;
        }
        using var quit = new QuitSignal();
        try
        {
            return options.Headless ? HeadlessRun.Run(host, options, quit) : WindowHost.Run(host, options, quit);
        }
        catch (Exception e)
        {
            var report = host.Crashes.Write(e);
            Console.Error.WriteLine($"prickle: crashed ({e.GetType().Name}: {e.Message}); report in {report ?? "(could not be written)"}");
            return 70;
        }
    }
}
