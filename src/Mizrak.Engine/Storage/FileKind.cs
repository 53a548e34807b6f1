namespace Mizrak.Engine.Storage;

/// <summary>What a path names, after following symbolic links.</summary>
public enum FileKind
{
    /// <summary>Nothing: the path, one of its folders or the target of its link does not exist.</summary>
    Missing,

    /// <summary>A regular file, the only kind the game reads or writes.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A named pipe (FIFO): opening it for reading waits for a writer, and it never ends.</summary>
    NamedPipe,

    /// <summary>A character device such as <c>/dev/zero</c> or <c>/dev/full</c>.</summary>
    CharacterDevice,

    /// <summary>A block device, such as a disk.</summary>
    BlockDevice,

    /// <summary>A local socket.</summary>
    Socket,

    /// <summary>The path could not be examined (for example a folder on the way cannot be searched).</summary>
    Unknown,
}
