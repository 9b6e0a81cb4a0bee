namespace Prickle.Engine.Platform;

/// <summary>
/// Game services that answer as a test tells them: at once with the answers set here, or, with
/// <see cref="AnswerAtOnce"/> off, only when the test completes the oldest waiting call. Every call
/// is recorded in <see cref="Calls"/>; with <see cref="Throws"/> every call throws instead.
/// </summary>
public sealed class ScriptedGameServices : IGameServices
{
    private readonly Queue<Action<SignInStatus>> _signIns = new();
    private readonly Queue<Action<IReadOnlyList<ServiceAchievement>?>> _loads = new();
    private readonly Queue<Action<bool>> _reports = new();

    public event Action<string>? AchievementUnlocked;

    public bool AnswerAtOnce { get; set; } = true;

    public SignInStatus SignInAnswer { get; set; } = SignInStatus.Success;

    /// <summary>What a load answers with; null is a load that found nothing.</summary>
    public IReadOnlyList<ServiceAchievement>? Achievements { get; set; } = [];

    public bool ReportAnswer { get; set; } = true;

    public bool Throws { get; set; }

    /// <summary>The calls in order: "sign-in", "load", "unlock ID", "report ID SCORE", "show achievements", "show leaderboards", "show leaderboard ID".</summary>
    public List<string> Calls { get; } = [];

    public void SignIn(Action<SignInStatus> onStatus)
    {
        Record("sign-in");
        if (AnswerAtOnce) onStatus(SignInAnswer);
        else _signIns.Enqueue(onStatus);
    }

    public void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>?> onLoaded)
    {
        Record("load");
        if (AnswerAtOnce) onLoaded(Achievements);
        else _loads.Enqueue(onLoaded);
    }

    public void UnlockAchievement(string id) => Record($"unlock {id}");

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        Record($"report {leaderboardId} {score}");
        if (AnswerAtOnce) onReported(ReportAnswer);
        else _reports.Enqueue(onReported);
    }

    public void ShowAchievements() => Record("show achievements");

    public void ShowLeaderboards() => Record("show leaderboards");

    public void ShowLeaderboard(string leaderboardId) => Record($"show leaderboard {leaderboardId}");

    public void CompleteSignIn(SignInStatus status) => _signIns.Dequeue()(status);

    public void CompleteLoad(IReadOnlyList<ServiceAchievement>? result) => _loads.Dequeue()(result);

    public void CompleteReport(bool reported) => _reports.Dequeue()(reported);

    /// <summary>Tells the game the service has recorded <paramref name="id"/>, as a service does after an unlock.</summary>
    public void RaiseUnlocked(string id) => AchievementUnlocked?.Invoke(id);

    private void Record(string call)
    {
        if (Throws) throw new InvalidOperationException($"The scripted game services refuse '{call}'.");
        Calls.Add(call);
    }
}
