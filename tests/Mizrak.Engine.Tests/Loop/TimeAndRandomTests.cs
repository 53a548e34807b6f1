using Xunit;

namespace Mizrak.Engine.Tests.Loop;

public sealed class TimeAndRandomTests
{
    [Fact]
    public void IntegerDrawNeverReachesItsUpperBoundAndFractionalDrawStaysInItsClosedRange()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int n = random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            seen.Add(n);
            Assert.InRange(random.Range(0.05f, 0.2f), 0.05f, 0.2f);
        }
        Assert.Equal([0, 1, 2], seen.Order());
        Assert.Equal(5, random.Range(5, 5)); // an empty range gives its lower bound
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        b.Reseed(43);
        Assert.NotEqual(a.NextUInt(), b.NextUInt());
    }

    [Fact]
    public void FixedStepsRunAtFiftyPerSecondWhateverTheFrameRate()
    {
        foreach (float frame in new[] { 1f / 30, 1f / 60, 1f / 144 })
        {
            var rt = new Runtime(new RuntimeOptions { Seed = 1 });
            rt.SetSceneBuilder(static s => s.CreateObject("x"));
            int frames = (int)MathF.Round(2f / frame);
            for (int i = 0; i < frames; i++) rt.Frame(frame);
            Assert.InRange(rt.Time.FixedStepCount, 99, 100);
            Assert.Equal(2f, rt.Time.Time, 3);
        }
    }

    [Fact]
    public void LocalClockFollowsGameTimeAndCanBeSet()
    {
        var rt = new Runtime(new RuntimeOptions { Clock = ClockMode.GameTime });
        rt.SetSceneBuilder(static s => s.CreateObject("x"));
        var moment = new DateTime(2026, 12, 23, 10, 0, 0);
        rt.Clock.Set(moment);
        for (int i = 0; i < 300; i++) rt.Frame(0.02f);
        Assert.Equal(moment.AddSeconds(6), rt.Clock.Now, TimeSpan.FromMilliseconds(1));
    }
}
