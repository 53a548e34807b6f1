/*
 * Checks how DataFolder picks the data folder from an option and two environment variables, and
 * how it creates that folder. Resolve reads its variables through a delegate, so the cases set
 * nothing process-wide; the Create test works inside a temporary folder.
 */
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/mizrak")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/mizrak")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/mizrak")] // relative values are ignored
    [InlineData(null, null, "/home/p", "/home/p/.local/share/mizrak")]
    public void The_folder_is_the_option_else_XDG_DATA_HOME_else_the_home_share_folder(string? option, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        // A name missing from the dictionary reads as null, the same as a variable that is not
        // set.
        Assert.Equal(expected, DataFolder.Resolve(option, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", _ => null));
    }

    [Fact]
    public void Creating_makes_missing_parents_and_reports_a_folder_that_cannot_be_made()
    {
        using var temp = new TempFolder();
        string nested = Path.Combine(temp.Path, "a", "b", "mizrak");
        File.WriteAllText(temp.File("file"), "");

        // Create answers null for success and something non-null for a failure, so a caller has to
        // look at the result instead of catching an exception.
        Assert.Null(DataFolder.Create(nested));
        Assert.True(Directory.Exists(nested));
        Assert.NotNull(DataFolder.Create(Path.Combine(temp.File("file"), "mizrak"))); // a file stands in the way
    }
}
