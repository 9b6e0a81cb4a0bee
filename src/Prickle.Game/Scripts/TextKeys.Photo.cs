namespace Prickle.Game;

/// <summary>The photo mode's hint and the lines it says after a picture.</summary>
public static partial class TextKeys
{
    public const string PhotoHint = "photo_hint";

    /// <summary>Takes the picture's path.</summary>
    public const string PhotoSaved = "photo_saved";

    /// <summary>Takes the path it was meant for, or nothing when there was no pictures folder.</summary>
    public const string PhotoFailed = "photo_failed";
}
