namespace Prickle.Game;

/// <summary>
/// What the player is told when a save cannot be read or written; English until the localization table has
/// them. File name and folder are apart: a whole path is one word too long for a line of the dialog.
/// </summary>
public static class SaveNoticeTexts
{
    public static string Unreadable(string copy) => $"Your save could not be read. A copy is kept as {Path.GetFileName(copy)} in {Folder(copy)}.";

    public static string NotAFile(string path) => $"Your save could not be read: {Path.GetFileName(path)} in {Folder(path)} is not a regular file.";

    public static string NotWritten(string path) => $"Your progress could not be saved in {Folder(path)}. Check the free space and permissions there.";

    private static string? Folder(string path) => Path.GetDirectoryName(path);
}
