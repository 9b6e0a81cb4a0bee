using System.Text.Json;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Game.Environment;

namespace Prickle.App;

/// <summary>
/// The sky's part of the state dump: the meadow's hour, the part of the day and the weather; and
/// the photo mode's state. Each is null while the meadow is hidden or absent.
/// </summary>
internal static class SkyDump
{
    public static void Sky(Utf8JsonWriter json, GameEngine engine)
    {
        var day = engine.FindFirst<DayCycle>();
        if (day == null)
        {
            json.WriteNull("sky");
            return;
        }
        json.WriteStartObject("sky");
        json.WriteNumber("hours", Math.Round(day.Hours, 3));
        json.WriteString("phase", day.Phase.ToString().ToLowerInvariant());
        json.WriteString("mode", day.Mode.ToString());
        var weather = engine.FindFirst<WeatherCycle>();
        json.WriteString("weather", (weather?.Current ?? WeatherKind.Clear).ToString().ToLowerInvariant());
        json.WriteEndObject();
    }

    public static void Photo(Utf8JsonWriter json, GameEngine engine)
    {
        var photo = engine.FindFirst<PhotoMode>();
        if (photo == null)
        {
            json.WriteNull("photo");
            return;
        }
        json.WriteStartObject("photo");
        json.WriteBoolean("open", photo.IsOpen);
        json.WriteString("look", photo.Look.ToString().ToLowerInvariant());
        json.WriteNumber("exposure", Math.Round(photo.Exposure, 3));
        json.WriteNumber("fieldOfView", Math.Round(photo.FieldOfView, 2));
        json.WriteNumber("roll", Math.Round(photo.Roll, 2));
        json.WriteNumber("distance", Math.Round(photo.Distance, 3));
        if (photo.LastPicture is { } picture) json.WriteString("lastPicture", picture);
        else json.WriteNull("lastPicture");
        json.WriteNumber("failedPictures", photo.FailedPictures);
        json.WriteEndObject();
    }
}
