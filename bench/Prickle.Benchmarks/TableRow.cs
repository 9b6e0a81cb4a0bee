using System.Globalization;

namespace Prickle.Benchmarks;

/// <summary>
/// The last line each of our own runs prints: its figures as the row bench/README.md's table holds
/// for it, so bringing the README up to date is pasting what the run printed.
/// </summary>
internal static class TableRow
{
    public static void Print(string run, FormattableString figures) =>
        Console.WriteLine($"| `{run}` | {figures.ToString(CultureInfo.InvariantCulture)} |");
}
