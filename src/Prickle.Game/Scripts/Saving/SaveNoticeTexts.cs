using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Game.Saving;

/// <summary>
/// What the player is told when a save cannot be read or written, in the current language. File name and
/// folder are apart: a whole path is one word too long for a line of the dialog.
/// </summary>
public static class SaveNoticeTexts
{
    public static string Unreadable(string copy) => Format(TextKeys.SaveUnreadable, Path.GetFileName(copy), Folder(copy));

    public static string NotAFile(string path) => Format(TextKeys.SaveNotAFile, Path.GetFileName(path), Folder(path));

    public static string NotWritten(string path) => Format(TextKeys.SaveNotWritten, Folder(path));

    private static string? Folder(string path) => Path.GetDirectoryName(path);

    // The store is static and reaches the table through the engine whose frame runs; an engine without
    // a table still tells the player where the file is.
    private static string Format(string key, params object?[] arguments) =>
        GameEngine.Current?.FindSystem<Localization>() is { } localization
            ? localization.Format(key, arguments)
            : $"{key}: {string.Join(", ", arguments)}";
}
