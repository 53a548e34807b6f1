using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Engine.Tests.Physics;

public sealed class SteadyStepTests
{
    [Fact]
    public void TwoRuntimesWithTheSameSceneGiveBitIdenticalPosesAfter300Steps()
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
    public void SteadyPlayAllocatesNothing()
    {
        var rt = PhysicsScene.Load(BusyScene.Build);
        rt.Steps(100);
        var counters = new List<BusyScene.TriggerCounter>();
        rt.Scene.FindAll(counters);
        int messages = counters.Sum(c => c.Stays);

        long allocated = Allocations.LeastOfWindows(() => rt.Steps(200));

        // Contacts come and go in these steps; the room made in advance takes them all.
        Assert.Equal(0, allocated);
        Assert.True(counters.Sum(c => c.Stays) > messages, "the scene should keep its triggers busy");
    }

    /// <summary>A body's first contact ever (a box landing) fills sets that Jitter starts empty: room was made for them
    /// when the body joined, so the landing allocates nothing. A first wave of boxes lands and goes, so that the floor
    /// and the world have held as many contacts before; then a second wave of new boxes lands. The least of three runs
    /// leaves out the first compilation of the code.</summary>
    [Fact]
    public void NewBodiesLandingForTheFirstTimeAllocateNothing()
    {
        long allocated = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            var rt = PhysicsScene.Load(scene => PhysicsScene.Floor(scene));
            var first = Drop(rt);
            rt.Steps(60);
            foreach (var box in first) Component.Destroy(box);
            var second = Drop(rt);
            rt.Steps(2);
            allocated = Math.Min(allocated, Allocations.LeastOfWindows(() => rt.Steps(60), windows: 1));
            Assert.All(second, b => Assert.True(b.Transform.Position.Y < 0.6f, $"{b.Name} has not landed"));
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>The first pile a world ever holds, with no wave before it: two dozen boxes land on the floor (more
    /// contacts than a body holds room for) and on one another (islands merge), then every other box goes (islands go
    /// back to the pool, the tree frees nodes) and the rest settle apart. The room made with the world takes all of it:
    /// once the boxes are made, nothing allocates. The least of three runs leaves out the first compilation.</summary>
    [Fact]
    public void AFirstPileLandingAndBreakingUpAllocatesNothing()
    {
        long allocated = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            var rt = PhysicsScene.Load(scene => PhysicsScene.Floor(scene));
            var boxes = new List<GameObject>();
            for (int i = 0; i < 24; i++)
                boxes.Add(PhysicsScene.Box(rt.Scene, "Box" + i, new Vector3(i % 6 * 1.05f - 3, 0.6f + i / 6 * 1.1f, 0.3f * (i % 2)),
                    Vector3.One, Holder.Dynamic, gravity: true));
            rt.Steps(2);
            allocated = Math.Min(allocated, Allocations.LeastOfWindows(() =>
            {
                rt.Steps(90);
                for (int i = 0; i < boxes.Count; i += 2) Component.Destroy(boxes[i]);
                rt.Steps(90);
            }, windows: 1));
            Assert.True(boxes[1].Transform.Position.Y < 1.5f, "the pile should have come down");
        }

        Assert.Equal(0, allocated);
    }

    static List<GameObject> Drop(Runtime rt)
    {
        var boxes = new List<GameObject>();
        for (int i = 0; i < 12; i++)
            boxes.Add(PhysicsScene.Box(rt.Scene, "Box" + i, new Vector3(i * 2 - 11, 1.5f + 0.1f * i, 0), Vector3.One,
                Holder.Dynamic, gravity: true));
        return boxes;
    }
}
