using System.Globalization;
using System.Text.Json;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Advertising;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.App;

/// <summary>The dump's part about what stops the game and the services: death, the time scale, the open dialog, the advertisement, the achievements, the leaderboard and the notifications.</summary>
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

    /// <summary>The placement a break shows now with its status and seconds left, or null; and both placements' statuses.</summary>
    public static void Ad(Utf8JsonWriter json, GameEngine engine)
    {
        var ads = engine.FindWithTag(initAd.InitAdTag)?.GetComponent<initAd>();
        var showing = engine.FindSystem<AdBreaks>()?.Current;
        json.WriteStartObject("ad");
        json.WriteString("showing", showing?.PlacementId);
        if (showing is not null) json.WriteNumber("remaining", Math.Round(showing.Remaining, 3));
        json.WriteString("deciding", ads?.Deciding?._adUnitId);
        json.WriteString("rewarded", ads?.rewardedAd?.statusAd.ToString());
        json.WriteString("interstitial", ads?.interstitialAd?.statusAd.ToString());
        json.WriteEndObject();
    }

    /// <summary>Every scheduled notification: id, status and fire time (the wall clock's, ISO 8601).</summary>
    public static void Notifications(Utf8JsonWriter json, GameEngine engine)
    {
        json.WriteStartArray("notifications");
        foreach (var n in engine.FindSystem<INotificationScheduler>()?.Notifications ?? [])
        {
            json.WriteStartObject();
            json.WriteNumber("id", n.Id);
            json.WriteString("status", n.Status.ToString());
            json.WriteString("fireTime", n.FireTime.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>The identifiers of the achievements the local profile holds as unlocked.</summary>
    public static void Achievements(Utf8JsonWriter json, GameEngine engine)
    {
        json.WriteStartArray("achievements");
        foreach (var id in engine.FindSystem<LocalGameProfile>()?.Unlocked ?? []) json.WriteStringValue(id);
        json.WriteEndArray();
    }

    /// <summary>The best score of the experience leaderboard, or null before the first.</summary>
    public static void Leaderboard(Utf8JsonWriter json, GameEngine engine)
    {
        if (engine.FindSystem<LocalGameProfile>()?.Best(GPGSIds.leaderboard_your_level_in_the_game) is { } best) json.WriteNumber("leaderboard", best);
        else json.WriteNull("leaderboard");
    }
}
