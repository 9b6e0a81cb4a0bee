using System.Text.Json;
using Prickle.Engine.Core;

namespace Prickle.App;

/// <summary>
/// The state of a run as one JSON object, written when the run ends, for tests, tools and the
/// play bot. Each feature adds its part as a section.
/// </summary>
internal static class StateDump
{
    /// <summary>Writes one or more properties of the dump's top-level object.</summary>
    public delegate void Section(Utf8JsonWriter json, GameEngine engine);

    private static readonly List<Section> Sections = [];

    public static void Add(Section section) => Sections.Add(section);

    public static void Write(string path, GameEngine engine)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frame", engine.Time.FrameCount);
        json.WriteNumber("time", Math.Round(engine.Time.GameTimeAsDouble, 6));
        foreach (var section in Sections) section(json, engine);
        json.WriteStartObject("log");
        json.WriteNumber("info", engine.Log.InfoCount);
        json.WriteNumber("warning", engine.Log.WarningCount);
        json.WriteNumber("error", engine.Log.ErrorCount);
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
