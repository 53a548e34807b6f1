/*
 * Checks which level a message gets in the runtime's log and which runtime receives it. Each test
 * subscribes to the log events before the first frame, because that frame runs the scene builder
 * and can already produce warnings. Animation faults arrive as warnings and lines from Log arrive
 * as debug entries.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Tests.Animation;
using Xunit;

namespace Mizrak.Engine.Tests.Loop;

public sealed class RuntimeLogTests
{
    [Fact]
    public void ClipAndAnimatorFaultsAreWarningsOfTheRuntimeLogAndScriptLinesAreDebugLines()
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        var lines = new List<string>();
        var entries = new List<(LogLevel, string)>();
        rt.LogWritten += lines.Add;
        rt.LogEntryWritten += (level, line) => entries.Add((level, line));
        ClipPlayer player = null!;
        rt.SetSceneBuilder(s =>
        {
            player = s.CreateObject("player").AddComponent<ClipPlayer>();
            var figure = AnimatorFixture.BuildFigure(s.CreateObject("figure"));
            // The pose addresses a path the figure cannot resolve, and the warning has to name
            // that path.
            var broken = AnimatorFixture.Pose("broken", ("Hips/Tail", AnimatedProperty.LocalPositionX, 1f));
            figure.AddComponent<Animator>().Controller = new AnimatorControllerBuilder("broken").State("Only", broken).Build();
        });
        rt.Frame(1f / 60f);

        player.Play("missing");
        rt.Log("a line of the game");

        Assert.Equal(3, entries.Count);
        // Both events must deliver the same texts in the same order; the entry event only adds the
        // level.
        Assert.Equal(lines, entries.Select(e => e.Item2));
        Assert.Contains(entries, e => e.Item1 == LogLevel.Warning && e.Item2.Contains("'Hips/Tail'", StringComparison.Ordinal));
        Assert.Contains(entries, e => e.Item1 == LogLevel.Warning && e.Item2.Contains("'missing'", StringComparison.Ordinal));
        Assert.Equal((LogLevel.Debug, "a line of the game"), entries[^1]);
    }

    [Fact]
    public void ATemplateHandledDuringAFrameWarnsInTheLogOfTheRuntimeWhoseFrameRuns()
    {
        var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        var entries = new List<(LogLevel, string)>();
        rt.LogEntryWritten += (level, line) => entries.Add((level, line));
        rt.SetSceneBuilder(s =>
        {
            // The template is created directly rather than through the scene, so its warning can
            // reach this log only by way of the runtime whose frame is running the builder.
            var template = new GameObject("template");
            template.AddComponent<ClipPlayer>().Play("missing");
        });
        rt.Frame(1f / 60f);

        var (level, line) = Assert.Single(entries);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("'template'", line, StringComparison.Ordinal);
    }
}
