using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Startup;

/// <summary>The runtime the program makes builds a draw list only when a window will draw it.</summary>
public sealed class HeadlessDrawListTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OnlyAWindowRunBuildsTheDrawList(bool headless, bool builds)
    {
        using var temp = new TempFolder();
        using var log = new GameLog(TextWriter.Null, temp.Path, TimeProvider.System);

        var runtime = DesktopApp.Create(new DesktopOptions { Headless = headless, Seed = 1 }, temp.Path, log);

        Assert.Equal(builds, runtime.GetSystem<SceneDrawSystem>() != null);
    }
}
