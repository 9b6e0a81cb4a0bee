using Prickle.Engine.Core;

namespace Prickle.Engine.Platform;

/// <summary>
/// The desktop's game services: a local profile kept in its own file beside the save. Sign-in
/// succeeds at once; the achievements the game names are unlocked with the time; each leaderboard
/// keeps the player's best score and the history of how it rose. The screens are the game's own,
/// drawn in-game when <see cref="ScreenRequested"/> asks for one. The faults
/// <see cref="ServiceFaults.ServicesSignIn"/> (every sign-in fails) and
/// <see cref="ServiceFaults.ServicesThrow"/> (every call throws) try the failure paths. Without a
/// directory the profile lives in memory, for tools and tests that must leave the player's files alone.
/// </summary>
public sealed class LocalGameProfile : IGameServices
{
    public const string FileName = "services.json";

    private readonly Dictionary<string, DateTime> _unlocked = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ScoreEntry>> _scores = new(StringComparer.Ordinal);
    private readonly LocalProfileFile? _file;
    private readonly ServiceFaults _faults;
    private readonly IWallClock _clock;
    private readonly EngineLog _log;

    public LocalGameProfile(string? directory, IReadOnlyList<string> achievementIds, IReadOnlyList<string> leaderboardIds, ServiceFaults faults, IWallClock clock, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(achievementIds);
        ArgumentNullException.ThrowIfNull(leaderboardIds);
        ArgumentNullException.ThrowIfNull(faults);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        AchievementIds = achievementIds;
        LeaderboardIds = leaderboardIds;
        _faults = faults;
        _clock = clock;
        _log = log;
        if (directory is null) return;
        _file = new LocalProfileFile(Path.Combine(directory, FileName), log, clock);
        _file.Load(_unlocked, _scores);
    }

    public event Action<string>? AchievementUnlocked;

    /// <summary>Raised when the game asks for one of the service's screens.</summary>
    public event Action<GameServicesScreen>? ScreenRequested;

    /// <summary>Where the profile is kept, or null when it lives in memory.</summary>
    public string? FilePath => _file?.Path;

    public bool SignedIn { get; private set; }

    /// <summary>The achievements of the game, in the order it names them.</summary>
    public IReadOnlyList<string> AchievementIds { get; }

    public IReadOnlyList<string> LeaderboardIds { get; }

    /// <summary>The achievements the player has, in the game's order.</summary>
    public IReadOnlyList<string> Unlocked => [.. AchievementIds.Where(_unlocked.ContainsKey)];

    /// <summary>When <paramref name="id"/> was unlocked (UTC), or null while it is locked.</summary>
    public DateTime? UnlockedAt(string id) => _unlocked.TryGetValue(id, out var date) ? date : null;

    /// <summary>The best score on the leaderboard, or null before the first.</summary>
    public long? Best(string leaderboardId) =>
        _scores.TryGetValue(leaderboardId, out var entries) && entries.Count > 0 ? entries.Max(entry => entry.Score) : null;

    /// <summary>Each score that raised the best, oldest first.</summary>
    public IReadOnlyList<ScoreEntry> History(string leaderboardId) =>
        _scores.TryGetValue(leaderboardId, out var entries) ? entries : [];

    public void SignIn(Action<SignInStatus> onStatus)
    {
        ArgumentNullException.ThrowIfNull(onStatus);
        Refuse("sign-in");
        if (_faults.Has(ServiceFaults.ServicesSignIn))
        {
            _log.Warning($"The game services sign-in failed (fault {ServiceFaults.ServicesSignIn}).");
            onStatus(SignInStatus.Failed);
            return;
        }
        SignedIn = true;
        onStatus(SignInStatus.Success);
    }

    public void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Refuse("achievement load");
        onLoaded(SignedIn ? [.. AchievementIds.Select(id => new ServiceAchievement(id, _unlocked.ContainsKey(id)))] : null);
    }

    public void UnlockAchievement(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Refuse("unlock");
        if (!SignedIn)
        {
            _log.Warning($"The achievement {id} is not unlocked: the game services are not signed in.");
            return;
        }
        if (!AchievementIds.Contains(id))
        {
            _log.Warning($"The game services have no achievement {id}.");
            return;
        }
        if (_unlocked.ContainsKey(id)) return;
        _unlocked[id] = _clock.UtcNow;
        _file?.Save(_unlocked, _scores);
        AchievementUnlocked?.Invoke(id);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        ArgumentNullException.ThrowIfNull(leaderboardId);
        ArgumentNullException.ThrowIfNull(onReported);
        Refuse("score report");
        if (!SignedIn || !LeaderboardIds.Contains(leaderboardId))
        {
            onReported(false);
            return;
        }
        // only a new best is worth a line in the history: the game reports the same total again and again
        if (Best(leaderboardId) is not { } best || score > best)
        {
            if (!_scores.TryGetValue(leaderboardId, out var entries)) _scores[leaderboardId] = entries = [];
            entries.Add(new ScoreEntry(_clock.UtcNow, score));
            _file?.Save(_unlocked, _scores);
        }
        onReported(true);
    }

    public void ShowAchievements() => Show(new GameServicesScreen(GameServicesScreenKind.Achievements));

    public void ShowLeaderboards() => Show(new GameServicesScreen(GameServicesScreenKind.Leaderboards));

    public void ShowLeaderboard(string leaderboardId)
    {
        ArgumentNullException.ThrowIfNull(leaderboardId);
        Show(new GameServicesScreen(GameServicesScreenKind.Leaderboards, leaderboardId));
    }

    private void Show(GameServicesScreen screen)
    {
        Refuse("screen");
        ScreenRequested?.Invoke(screen);
    }

    private void Refuse(string call)
    {
        if (_faults.Has(ServiceFaults.ServicesThrow))
            throw new InvalidOperationException($"The game services failed the {call} (fault {ServiceFaults.ServicesThrow}).");
    }
}
