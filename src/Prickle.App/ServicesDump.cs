using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.App;

/// <summary>The dump's part about what stops the game and the services: death, the time scale and the open dialog.</summary>
internal static class ServicesDump
{
    public static void Dead(Utf8JsonWriter json, GameEngine engine)
    {
        var health = engine.FindWithTag("Player")?.GetComponent<PlayerHealth>();
        if (health == null) json.WriteNull("dead");
        else json.WriteBoolean("dead", health.health.isDead);
    }

    public static void TimeScale(Utf8JsonWriter json, GameEngine engine) => json.WriteNumber("timeScale", engine.Time.TimeScale);

    /// <summary>The view the shared dialog shows ("default", "ads", "lock"), or null while it is closed.</summary>
    public static void Modal(Utf8JsonWriter json, GameEngine engine)
    {
        var dialog = engine.FindFirst<ModalWindow>();
        string? view = null;
        if (dialog is { IsOpen: true })
        {
            if (dialog.DefaultView is { ActiveSelf: true }) view = "default";
            else if (dialog.AdsView is { ActiveSelf: true }) view = "ads";
            else if (dialog.LockView is { ActiveSelf: true }) view = "lock";
        }
        json.WriteString("modal", view);
    }
}
