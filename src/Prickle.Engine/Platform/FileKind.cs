namespace Prickle.Engine.Platform;

/// <summary>What a path names, as far as reading a file from it is concerned.</summary>
public enum FileKind
{
    Missing,

    /// <summary>A regular file, or a link to one.</summary>
    Regular,

    Directory,

    /// <summary>A named pipe, socket or device: opening one to read it may block for ever or never end.</summary>
    Special,
}
