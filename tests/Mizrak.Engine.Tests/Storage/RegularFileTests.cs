/*
 * Checks how RegularFile tells kinds of paths apart and reads small files within a byte limit. The
 * tests set up something at a path in a temporary folder, then compare what Read returns: the
 * kind, the bytes and the words of a problem, with bytes and problem both null when nothing is
 * there. KindOf has to agree with Read on the kind. PreferenceFolder serves here only for its
 * folder, which Dispose deletes after the test.
 */
using Mizrak.Engine.Storage;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private const int Bound = 64;

    private readonly PreferenceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, FileKind, string?> Paths => new()
    {
        // what is at the path, the kind found, words of the problem (null: no problem)
        { "missing", FileKind.Missing, null },
        { "dangling link", FileKind.Missing, null },
        { "under a file", FileKind.Missing, null },
        { "named pipe", FileKind.NamedPipe, "it is a named pipe, not a regular file" },
        { "link to /dev/zero", FileKind.CharacterDevice, "it is a character device, not a regular file" },
        { "link to /dev/full", FileKind.CharacterDevice, "it is a character device, not a regular file" },
        { "folder", FileKind.Directory, "it is a folder, not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void OnlyRegularFilesAreOpenedAndNothingBlocks(string what, FileKind kind, string? problem)
    {
        string path = System.IO.Path.Combine(_folder.Path, "settings.json");
        switch (what)
        {
            case "missing":
                break;
            case "dangling link":
                // The target is never made, so following the link finds nothing and the kind is
                // Missing.
                File.CreateSymbolicLink(path, System.IO.Path.Combine(_folder.Path, "gone"));
                break;
            case "under a file":
                File.WriteAllText(path, "");
                // A regular file stands where a folder would have to be; this counts as Missing,
                // not as an error.
                path = System.IO.Path.Combine(path, "inner.json");
                break;
            default:
                SpecialFiles.Make(what, path);
                break;
        }

        // A pipe with no writer could block the read forever; the time limit makes that a failed
        // test.
        SmallFileContent read = SpecialFiles.WithinSeconds(10, () => RegularFile.Read(path, Bound));

        Assert.Equal(kind, read.Kind);
        Assert.Null(read.Bytes);
        Assert.Equal(problem, read.Problem);
        Assert.Equal(kind, RegularFile.KindOf(path));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(Bound, true)]
    [InlineData(Bound + 1, false)]
    [InlineData(10 * Bound, false)]
    public void ARegularFileIsReadWholeUpToTheBound(int size, bool accepted)
    {
        // Values repeat after 255, as the cast keeps the low byte: index 256 gives 0.
        byte[] content = [.. Enumerable.Range(0, size).Select(i => (byte)i)];
        string path = System.IO.Path.Combine(_folder.Path, "settings.json");
        File.WriteAllBytes(path, content);

        SmallFileContent read = RegularFile.Read(path, Bound);

        Assert.Equal(FileKind.Regular, read.Kind);
        if (accepted)
        {
            Assert.Equal(content, read.Bytes);
            Assert.Null(read.Problem);
        }
        else
        {
            // Too large a file gives no bytes at all, not its first 64.
            Assert.Null(read.Bytes);
            Assert.Equal($"it is larger than {Bound} bytes, more than such a file ever holds", read.Problem);
        }
    }

    [Fact]
    public void APathWithANulInsideIsRefusedRatherThanCutShort()
    {
        string path = System.IO.Path.Combine(_folder.Path, "settings.json");
        File.WriteAllText(path, "{}");

        // Native calls end a path at NUL, so this one would otherwise name the settings.json that
        // exists here, and reading it would succeed.
        Assert.Throws<ArgumentException>("path", () => RegularFile.Read(path + "\0.extra"));
        Assert.Throws<ArgumentException>("path", () => RegularFile.KindOf(path + "\0.extra"));
    }

    [Fact]
    public void ALinkToARegularFileIsFollowed()
    {
        string target = System.IO.Path.Combine(_folder.Path, "real.json");
        File.WriteAllText(target, "{}");
        string link = System.IO.Path.Combine(_folder.Path, "settings.json");
        File.CreateSymbolicLink(link, target);

        Assert.Equal("{}"u8.ToArray(), RegularFile.Read(link).Bytes);
        Assert.Equal(FileKind.Regular, RegularFile.KindOf(link));
    }
}
