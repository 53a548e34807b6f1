/*
 * Checks the game's random numbers, the fixed-step clock and the local clock, which together
 * decide whether a run can be repeated. The random tests draw directly from GameRandom, while the
 * time tests push frames of a known length through a Runtime and compare its clocks with the sum.
 * A settable time provider stands in for the system clock where the source of the local time
 * matters.
 */
using Mizrak.Engine.Loop;
using Mizrak.Tests.Shared;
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
        // Reaching 2 but not 3 shows the upper bound is exclusive for integers, and sorting the
        // set makes the comparison independent of draw order.
        Assert.Equal([0, 1, 2], seen.Order());
        Assert.Equal(5, random.Range(5, 5)); // an empty range gives its lower bound
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        // Both generators have made the same 100 draws, so only the new seed can make the next
        // values differ.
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
            // Two seconds at 50 steps a second make 100 steps. The frame lengths are rounded
            // floats, so their sum can fall just short of the last step and leave 99.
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
        // 300 frames of 0.02 s add the 6 s expected on top of the moment that was set.
        for (int i = 0; i < 300; i++) rt.Frame(0.02f);
        Assert.Equal(moment.AddSeconds(6), rt.Clock.Now, TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void LocalClockReadsTheTimeProviderTheRuntimeWasGiven()
    {
        var start = new DateTimeOffset(2026, 3, 14, 9, 30, 0, TimeSpan.FromHours(3));
        var time = new SettableTime(start);

        // Game time: starts at the provider's local time, then follows the frames, not the provider.
        var headless = new Runtime(new RuntimeOptions { Clock = ClockMode.GameTime, TimeProvider = time });
        headless.SetSceneBuilder(static s => s.CreateObject("x"));
        Assert.Equal(new DateTime(2026, 3, 14, 9, 30, 0), headless.Clock.Now);
        for (int i = 0; i < 100; i++) headless.Frame(0.02f);
        // The provider jumps five hours, yet the clock reads only the 100 × 0.02 = 2 s of frames
        // past its start.
        time.Now = start.AddHours(5);
        Assert.Equal(new DateTime(2026, 3, 14, 9, 30, 2), headless.Clock.Now, TimeSpan.FromMilliseconds(1));

        // The wall clock: follows the provider, and a set moment goes on advancing with it.
        time.Now = start;
        var window = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = time });
        Assert.Same(time, window.Clock.Provider);
        time.Now = start.AddMinutes(10);
        Assert.Equal(new DateTime(2026, 3, 14, 9, 40, 0), window.Clock.Now);
        // Set is called with the provider at 9:40, so moving it to 9:41 puts the clock one minute
        // past the new moment.
        window.Clock.Set(new DateTime(2030, 1, 1, 0, 0, 0));
        time.Now = start.AddMinutes(11);
        Assert.Equal(new DateTime(2030, 1, 1, 0, 1, 0), window.Clock.Now);
    }
}
