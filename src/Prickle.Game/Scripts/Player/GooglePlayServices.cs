using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Player;

/// <summary>
/// The game-services component: signs the player in on the first frame, keeps the player's
/// achievements once the service has delivered them, and offers the game the unlocks, the score
/// reports and the service's own screens. The client is the engine's <see cref="IGameServices"/>;
/// without one every call does nothing.
/// </summary>
public sealed class GooglePlayServices : Behaviour, IFirstFrame
{
    public const string GooglePlayServicesTag = "GooglePlayServices";
    public const string GoogleServicesError = "Google services";

    public ServiceAchievement[]? achievements;

    private IGameServices? client;

    public bool AchievementsLoaded => achievements is { Length: > 0 };

    /// <summary>
    /// The way every caller reaches the services: through the common components, doing nothing when
    /// either is absent, and turning an exception into the engine-log error "Google services".
    /// </summary>
    public static void Try(Action<GooglePlayServices> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (GameState.commonComponents?.googlePlayServices is not { } services) return;
        services.Guarded(() => call(services));
    }

    public void OnFirstFrame()
    {
        client = Engine.FindSystem<IGameServices>();
        Guarded(() => client?.SignIn(status =>
        {
            if (status == SignInStatus.Success) Guarded(() => PreloadAchievements(null));
        }));
    }

    public void ShowAchievementsUI() => Client?.ShowAchievements();

    public void ShowLeaderboardUI() => Client?.ShowLeaderboards();

    public void ShowLeaderboardUI(string id) => Client?.ShowLeaderboard(id);

    public void OnLoadAchievements(Action<ServiceAchievement[]>? callback)
    {
        if (callback is null) return;
        if (achievements is not null) callback(achievements);
        else PreloadAchievements(callback);
    }

    public ServiceAchievement? FindAchievement(string id)
    {
        if (!AchievementsLoaded)
        {
            Log.Warning("Achievements not Loaded!");
            return null;
        }
        return Array.Find(achievements!, achievement => string.Equals(achievement.id, id, StringComparison.Ordinal));
    }

    public bool AchievementIsComplete(string id) => FindAchievement(id)?.completed ?? false;

    public void UnlockAchievement(string id)
    {
        if (AchievementIsComplete(id)) return;
        Log.Info("UNLOCK " + id);
        Client?.UnlockAchievement(id);
    }

    public void ReportScore(string id, int score)
    {
        var text = score.ToString(CultureInfo.InvariantCulture);
        Log.Info($"{id} - {text}");
        Client?.ReportScore(score, id, reported =>
        {
            Log.Info($"Reporting score {text} on leaderboard {id}");
            Log.Info(reported ? "Reported score successfully" : "Failed to report score");
        });
    }

    // a call made before the first frame finds the client as well
    private IGameServices? Client => client ??= Engine.FindSystem<IGameServices>();

    private void PreloadAchievements(Action<ServiceAchievement[]>? callback)
    {
        Client?.LoadAchievements(result =>
        {
            if (result is null) return;
            achievements = [.. result];
            callback?.Invoke(achievements);
        });
    }

    private void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GoogleServicesError}: {e.Message}");
        }
    }
}
