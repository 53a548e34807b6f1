using Mizrak.Engine.Physics;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class SteadyStepTests
{
    [Fact]
    public void TwoRuntimesWithTheSameScene_GiveBitIdenticalPosesAfter300Steps()
    {
        var first = PhysicsScene.Load(BusyScene.Build);
        var second = PhysicsScene.Load(BusyScene.Build);
        first.Steps(300);
        second.Steps(300);

        var a = BusyScene.Poses(first);
        var b = BusyScene.Poses(second);
        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Position, b[i].Position);
            Assert.Equal(a[i].Rotation, b[i].Rotation);
        }
    }

    [Fact]
    public void SteadyPlay_AllocatesNothingPerStepBeyondJittersOwnContactBookkeeping()
    {
        var rt = PhysicsScene.Load(BusyScene.Build);
        rt.Steps(100);
        var counters = new List<BusyScene.TriggerCounter>();
        rt.Scene.FindAll(counters);
        int messages = counters.Sum(c => c.Stays);

        long allocated = Allocations.LeastOfWindows(() => rt.Steps(200));

        // Jitter's world step itself allocates a few bytes per step on average as contacts come and go (about 550 bytes in
        // these 200 steps); one object of ours per step would be 4,800 bytes at least.
        Assert.True(allocated < 2048, $"{allocated} bytes in 200 steps");
        Assert.True(counters.Sum(c => c.Stays) > messages, "the scene should keep its triggers busy");
    }
}
