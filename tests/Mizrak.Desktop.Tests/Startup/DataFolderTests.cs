/*
 * Checks which data folder the game picks on each system, how the folder is made, and how saves in
 * the former place are taken over. The first three tests work on paths alone: they hand DataFolder
 * a lookup over a dictionary and a HostSystem value, so the rules of all three systems can be
 * checked on one machine. The others act on real files, each inside a TempFolder of its own, so
 * the tests share no state and can run in any order.
 */
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

public sealed class DataFolderTests
{
    // Each row is one system's environment as the player's machine would have it: HOME, XDG_DATA_HOME, LOCALAPPDATA,
    // USERPROFILE (null when unset).
    [Theory]
    [InlineData(HostSystem.Linux, "/home/p", "/xdg", null, null, "/xdg/mizrak")]
    [InlineData(HostSystem.Linux, "/home/p", "", null, null, "/home/p/.local/share/mizrak")]
    [InlineData(HostSystem.Linux, "/home/p", "relative/xdg", null, null, "/home/p/.local/share/mizrak")] // relative values are ignored
    [InlineData(HostSystem.Linux, "/home/p/", null, null, null, "/home/p/.local/share/mizrak")]
    [InlineData(HostSystem.Windows, null, null, @"C:\Users\p\AppData\Local", @"C:\Users\p", @"C:\Users\p\AppData\Local\Mizrak")]
    [InlineData(HostSystem.Windows, "/home/p", "/xdg", @"D:\Local\", @"C:\Users\p", @"D:\Local\Mizrak")] // a Unix shell's variables do not count
    [InlineData(HostSystem.Windows, null, null, null, @"C:\Users\p", @"C:\Users\p\AppData\Local\Mizrak")]
    [InlineData(HostSystem.Windows, null, null, "relative", null, null)]
    [InlineData(HostSystem.MacOS, "/Users/p", "/xdg", null, null, "/Users/p/Library/Application Support/Mizrak")]
    [InlineData(HostSystem.MacOS, "relative", null, null, null, null)]
    public void EachSystemKeepsTheDataInItsOwnPlace(HostSystem system, string? home, string? xdg, string? localAppData, string? profile, string? expected)
    {
        // GetValueOrDefault gives null both for a null value and for a missing name, and both
        // stand for an unset variable. The empty string in the second row stays an empty string,
        // so that row covers a variable that is set but blank.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg, ["LOCALAPPDATA"] = localAppData, ["USERPROFILE"] = profile };

        // The null first argument means that no folder was given as an option, so the environment
        // decides. A null result means that no usable base was found, as with a relative
        // LOCALAPPDATA and no USERPROFILE.
        Assert.Equal(expected, DataFolder.Resolve(null, name => env.GetValueOrDefault(name), system));
    }

    [Theory]
    [InlineData(HostSystem.Linux)]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.MacOS)]
    public void TheOptionWinsAndARelativeOneIsTakenFromTheWorkingFolder(HostSystem system)
    {
        // These values would give each of the three systems a folder of its own, so a result built
        // from "saves" shows that the option was preferred to them.
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["LOCALAPPDATA"] = @"C:\Local" };

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", name => env.GetValueOrDefault(name), system));
    }

    [Fact]
    public void TheFormerPlaceIsTheLinuxPlaceOnTheOtherSystems()
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/Users/p", ["USERPROFILE"] = @"C:\Users\p" };
        // The dictionary is read at each call, so the change to HOME further down is seen by the
        // next lookup.
        string? Read(string name) => env.GetValueOrDefault(name);

        // On Linux the former place and the present one are the same, so there is nothing to move
        // and the answer is null.
        Assert.Null(DataFolder.FormerPlace(Read, HostSystem.Linux));
        Assert.Equal("/Users/p/.local/share/mizrak", DataFolder.FormerPlace(Read, HostSystem.MacOS));
        env["HOME"] = null; // a Windows player has no HOME: the old versions used the profile folder
        Assert.Equal(@"C:\Users\p\.local\share\mizrak", DataFolder.FormerPlace(Read, HostSystem.Windows));
    }

    [Fact]
    public void CreatingMakesMissingParentsAndReportsAFolderThatCannotBeMade()
    {
        using var temp = new TempFolder();
        string nested = Path.Combine(temp.Path, "a", "b", "mizrak");
        File.WriteAllText(temp.File("file"), "");

        // Create returns null when the folder could be made and something else when it could not,
        // so null is the good outcome here.
        Assert.Null(DataFolder.Create(nested));
        Assert.True(Directory.Exists(nested));
        Assert.NotNull(DataFolder.Create(Path.Combine(temp.File("file"), "mizrak"))); // a file stands in the way
    }

    [Fact]
    public void OldSavesMoveToTheNewPlaceOnceAndAreReported()
    {
        using var temp = new TempFolder();
        string former = Path.Combine(temp.Path, "home", ".local", "share", "mizrak");
        string target = Path.Combine(temp.Path, "Library", "Application Support", "Mizrak");
        Directory.CreateDirectory(former);
        File.WriteAllText(Path.Combine(former, "prefs.json"), "{\"Para\":\"40\"}");

        // Adopt returns the folder the game should use together with a message, which is null when
        // there is nothing to tell.
        var (folder, report) = FormerDataFolder.Adopt(former, target);

        Assert.Equal(target, folder);
        Assert.Contains(former, report);
        Assert.Equal("{\"Para\":\"40\"}", File.ReadAllText(Path.Combine(target, "prefs.json")));
        Assert.False(Directory.Exists(former));
        Assert.Equal((target, null), FormerDataFolder.Adopt(former, target)); // the second start has nothing to move
    }

    [Fact]
    public void AnEmptyNewFolderTakesTheOldSavesAndAUsedOneLeavesThemAlone()
    {
        using var temp = new TempFolder();
        string former = temp.File("old"), target = temp.File("new");
        Directory.CreateDirectory(former);
        File.WriteAllText(Path.Combine(former, "prefs.json"), "old");
        // Directory.Move refuses a destination that already exists, so an empty target is a case
        // of its own, apart from a missing one.
        Directory.CreateDirectory(target);

        Assert.Equal(target, FormerDataFolder.Adopt(former, target).Folder);
        Assert.Equal("old", File.ReadAllText(Path.Combine(target, "prefs.json")));

        Directory.CreateDirectory(former);
        // The text differs from the first save, so the assertions below can tell which of the two
        // files ended up in which folder.
        File.WriteAllText(Path.Combine(former, "prefs.json"), "older");
        Assert.Equal((target, null), FormerDataFolder.Adopt(former, target));
        Assert.Equal("older", File.ReadAllText(Path.Combine(former, "prefs.json")));
        Assert.Equal("old", File.ReadAllText(Path.Combine(target, "prefs.json")));
    }

    [Fact]
    public void SavesThatCannotBeMovedAreUsedWhereTheyAre()
    {
        using var temp = new TempFolder();
        string former = temp.File("old");
        Directory.CreateDirectory(former);
        File.WriteAllText(Path.Combine(former, "prefs.json"), "old");
        File.WriteAllText(temp.File("file"), "");
        string target = Path.Combine(temp.File("file"), "Mizrak"); // a file stands where the parent would be

        var (folder, report) = FormerDataFolder.Adopt(former, target);

        // When the move fails, the former folder itself is returned, so the player's saves stay in
        // use instead of an empty start elsewhere.
        Assert.Equal(former, folder);
        Assert.Contains("cannot move", report);
        Assert.True(File.Exists(Path.Combine(former, "prefs.json")));
    }
}
