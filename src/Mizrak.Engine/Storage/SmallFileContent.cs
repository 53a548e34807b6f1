namespace Mizrak.Engine.Storage;

/// <summary>The outcome of <see cref="RegularFile.Read"/>: the bytes of the file, or why there are none.</summary>
/// <param name="Kind">What the path names; <see cref="FileKind.Regular"/> whenever <paramref name="Bytes"/> is set.</param>
/// <param name="Bytes">The whole file, when it was read.</param>
/// <param name="Problem">
/// Why a file that exists could not be used, as a clause for a message ("it is a named pipe, not a regular file");
/// <see langword="null"/> when the file was read or is missing.
/// </param>
public readonly record struct SmallFileContent(FileKind Kind, byte[]? Bytes, string? Problem)
{
    /// <summary>Whether the path names nothing, which callers usually treat as a first run.</summary>
    public bool IsMissing => Kind == FileKind.Missing;
}
