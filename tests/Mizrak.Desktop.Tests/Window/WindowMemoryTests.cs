/*
 * Checks that the window's size and fullscreen state survive a save and a load through one file in
 * a folder, and that trouble with that file ends in a report instead of an exception. Each test
 * gives WindowMemory a fresh temporary folder and a list that collects its report lines. The cases
 * go from a clean round trip through unreadable content to paths that cannot be replaced, where
 * the folder's contents are checked as well.
 */
using Mizrak.Desktop.Tests.Support;
using Mizrak.Desktop.Window;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

public sealed class WindowMemoryTests
{
    [Fact]
    public void ASavedWindowIsReadBackAndAFirstRunHasNone()
    {
        using var folder = new TempFolder();
        var report = new List<string>();
        var memory = new WindowMemory(folder.Path, report.Add);

        Assert.Null(memory.Load());
        memory.Save(new WindowState(720, 1000, Fullscreen: true));
        Assert.Equal(new WindowState(720, 1000, true), memory.Load());
        memory.Save(new WindowState(600, 800, Fullscreen: false));
        Assert.Equal(new WindowState(600, 800, false), memory.Load());

        Assert.Empty(report);
        // The second save has replaced the first one's file, and neither has left a working file
        // beside it.
        Assert.Equal([WindowMemory.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each row breaks one rule: a missing closing brace, an array, a fraction, a number in quotes,
    /// a missing field, sizes out of range, and lone surrogates in property names. Those last two
    /// are well-formed JSON escapes that stand for no valid text, and the final row has all three
    /// fields right and still must be refused.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 600, \"height\": 800", "not valid JSON")]
    [InlineData("[600, 800]", "not an object")]
    [InlineData("{\"width\": 600.5, \"height\": 800, \"fullscreen\": false}", "not an object")]
    [InlineData("{\"width\": 600, \"height\": \"800\", \"fullscreen\": false}", "not an object")]
    [InlineData("{\"width\": 600, \"height\": 800}", "not an object")]
    [InlineData("{\"width\": 50, \"height\": 800, \"fullscreen\": false}", "50x800 is not a window size")]
    [InlineData("{\"width\": 600, \"height\": 99999, \"fullscreen\": false}", "600x99999 is not a window size")]
    [InlineData("{\"\\uD800\": 1, \"width\": 600, \"height\": 800, \"fullscreen\": false}", "not valid Unicode")]
    [InlineData("{\"width\": 600, \"height\": 800, \"fullscreen\": false, \"w\\uDC00x\": 1}", "not valid Unicode")]
    public void ABadFileIsReportedAndIgnoredAndTheNextSaveReplacesIt(string content, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(WindowMemory.FileName), content);
        var report = new List<string>();
        var memory = new WindowMemory(folder.Path, report.Add);

        Assert.Null(memory.Load());
        var line = Assert.Single(report);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains(WindowMemory.FileName, line, StringComparison.Ordinal);

        memory.Save(new WindowState(600, 800, false));
        Assert.Equal(new WindowState(600, 800, false), memory.Load());
    }

    /// <summary>
    /// Opening a named pipe to read can block until a writer comes, and /dev/zero never ends, so
    /// the kind of path has to be found out before its content is read.
    /// </summary>
    [Theory]
    [InlineData("named pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void APathThatIsNotARegularFileIsReportedOnceWithoutHangingAndLeftAsItIs(string what)
    {
        using var folder = new TempFolder();
        SpecialFiles.Make(what, folder.File(WindowMemory.FileName));
        var report = new List<string>();

        var memory = new WindowMemory(folder.Path, report.Add);
        Assert.Null(memory.Load());
        memory.Save(new WindowState(600, 800, false));

        Assert.Single(report); // the save at the end neither replaces it nor says so again
        Assert.True(SpecialFiles.IsStill(what, folder.File(WindowMemory.FileName)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(WindowMemory.FileName)); // a folder where the file would go
        var report = new List<string>();

        new WindowMemory(folder.Path, report.Add).Save(new WindowState(600, 800, false));

        // No Load has reported the folder beforehand, so here the save has to speak up itself.
        Assert.Contains("cannot save", Assert.Single(report), StringComparison.Ordinal);
        // Lists folders as well as files, because the one entry expected to remain is itself a
        // folder.
        Assert.Equal([WindowMemory.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
