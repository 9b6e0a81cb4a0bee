namespace Prickle.Game;

/// <summary>The journal of the story's missions, in the meadow and from the menu.</summary>
public static partial class TextKeys
{
    public const string JournalTitle = "journal_title";
    public const string JournalButton = "journal_button";
    public const string JournalDone = "journal_done";
    public const string JournalNow = "journal_now";
    public const string JournalReward = "journal_reward";
    public const string JournalCloseHint = "journal_close_hint";
    public const string JournalSaved = "journal_saved";
}
