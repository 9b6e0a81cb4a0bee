namespace Prickle.Game;

/// <summary>What the player is told about the save file; {0} and {1} are a file's name and folder.</summary>
public static partial class TextKeys
{
    /// <summary>{0} the kept copy's name, {1} its folder.</summary>
    public const string SaveUnreadable = "save_unreadable";

    /// <summary>{0} the save's name, {1} its folder.</summary>
    public const string SaveNotAFile = "save_not_a_file";

    /// <summary>{0} the save's folder.</summary>
    public const string SaveNotWritten = "save_not_written";
}
