namespace Prickle.Engine.Platform;

/// <summary>What a path names, as far as reading a file from it is concerned.</summary>
public enum FileKind
{
    Missing,

    /// <summary>A regular file, or a link to one.</summary>
    Regular,

    /// <summary>A directory, a named pipe, a device or a socket: opening one may block or read without end.</summary>
    Other,
}
