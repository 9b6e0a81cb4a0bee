namespace Prickle.Game;

/// <summary>What the player is told when a save cannot be read or written; English until the localization table has them.</summary>
public static class SaveNoticeTexts
{
    public static string Unreadable(string copy) => $"Your save could not be read. A copy is kept at {copy}.";

    public static string NotAFile(string path) => $"Your save could not be read: {path} is not a regular file.";

    public static string NotWritten(string path) => $"Your progress could not be saved to {path}. Check the free space and permissions there.";
}
