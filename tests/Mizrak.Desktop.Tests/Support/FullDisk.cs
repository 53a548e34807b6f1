using System.Diagnostics;
using Xunit;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>
/// A tiny file system of its own (tmpfs), mounted for one test and filled by a filler file that <see cref="Free"/>
/// removes. Mounting needs root and a system that allows it; elsewhere the test is skipped.
/// </summary>
public sealed class FullDisk : IDisposable
{
    readonly TempFolder mountPoint = new();

    /// <param name="pagesLeft">Pages of 4096 bytes left free, so that a write can fill the disk half-way.</param>
    public FullDisk(int pagesLeft = 0)
    {
        Path = mountPoint.Path;
        using (var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=128k", "tmpfs", Path]) { RedirectStandardError = true }))
        {
            string error = mount!.StandardError.ReadToEnd();
            mount.WaitForExit();
            if (mount.ExitCode != 0) mountPoint.Dispose();
            Assert.SkipUnless(mount.ExitCode == 0, $"a small tmpfs cannot be mounted here ({error.Trim()})");
        }
        // Unbuffered, so that closing it does not try to write again.
        using var filler = new FileStream(FillerPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full
        }
        filler.SetLength(filler.Length / block.Length * block.Length - pagesLeft * block.Length);
    }

    public string Path { get; }

    string FillerPath => System.IO.Path.Combine(Path, "filler");

    /// <summary>Frees the space the filler took.</summary>
    public void Free() => File.Delete(FillerPath);

    public void Dispose()
    {
        using (var umount = Process.Start("umount", [Path])) umount.WaitForExit();
        mountPoint.Dispose();
    }
}
