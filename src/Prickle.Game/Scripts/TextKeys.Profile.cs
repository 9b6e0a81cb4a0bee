namespace Prickle.Game;

/// <summary>The local profile's screens (what the achievements and the leaderboard hold) and the unlock toast.</summary>
public static partial class TextKeys
{
    /// <summary>"Achievement unlocked: {0}", the achievement's name.</summary>
    public const string ProfileToastUnlocked = "profile_toast_unlocked";

    /// <summary>"Unlocked {0}", the date.</summary>
    public const string ProfileUnlockedOn = "profile_unlocked_on";

    public const string ProfileNotSignedIn = "profile_not_signed_in";

    /// <summary>"Your best: {0} experience".</summary>
    public const string ProfileBestScore = "profile_best_score";
    public const string ProfileNoScore = "profile_no_score";
    public const string ProfileHistory = "profile_history";

    /// <summary>"{0}: {1} experience", a date and the score reached then.</summary>
    public const string ProfileHistoryLine = "profile_history_line";
}
