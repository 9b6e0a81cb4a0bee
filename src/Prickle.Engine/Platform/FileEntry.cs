namespace Prickle.Engine.Platform;

/// <summary>
/// What the file system says of one name itself, a link not followed: its kind, whether it is a link, its size,
/// which file it is (device and inode) and when it or its entries last changed.
/// </summary>
public readonly record struct FileEntry(FileKind Kind, bool IsLink, long Size, long Device, long Inode, long Modified, long Changed)
{
    /// <summary>Whether both name the very same file.</summary>
    public bool SameFile(FileEntry other) => Device == other.Device && Inode == other.Inode;
}
