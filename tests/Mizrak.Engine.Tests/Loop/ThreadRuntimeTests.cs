/*
 * Checks which runtime Runtime.OfThread returns as runtimes are made and run, on two threads and
 * nested in one another's frames. The lambdas only record what they see; the assertions follow
 * once the thread has joined or the outer frame has returned.
 */
using Mizrak.Engine.Loop;
using Xunit;

namespace Mizrak.Engine.Tests.Loop;

public sealed class ThreadRuntimeTests
{
    [Fact]
    public void AThreadWorksForTheRuntimeItMadeOrRanLastAndARuntimeMadeOrRunInsideAnothersFrameGivesItBack()
    {
        var a = new Runtime(new RuntimeOptions { Seed = 1 });
        Assert.Same(a, Runtime.OfThread);

        Runtime? elsewhere = null, seenThere = null;
        var thread = new Thread(() =>
        {
            elsewhere = new Runtime(new RuntimeOptions { Seed = 2 });
            elsewhere.SetSceneBuilder(static _ => { });
            elsewhere.Frame(1f / 60f);
            seenThere = Runtime.OfThread;
        });
        thread.Start();
        thread.Join();
        Assert.Same(elsewhere, seenThere);
        Assert.Same(a, Runtime.OfThread);

        var inner = new Runtime(new RuntimeOptions { Seed = 3 });
        inner.SetSceneBuilder(static _ => { });
        Assert.Same(inner, Runtime.OfThread);
        Runtime? madeInside = null, seenInInner = null, seenAfterInner = null, seenAfterMaking = null;
        a.SetSceneBuilder(_ =>
        {
            madeInside = new Runtime(new RuntimeOptions { Seed = 4 });
            seenAfterMaking = Runtime.OfThread;
            inner.SetSceneBuilder(_ => seenInInner = Runtime.OfThread);
            inner.Frame(1f / 60f);
            seenAfterInner = Runtime.OfThread;
        });
        // Before this call the thread's runtime is inner. Running a makes it current, the runtime
        // made and the one run inside its builder each hand the thread back to a, and a stays
        // current afterwards.
        a.Frame(1f / 60f);
        Assert.Same(a, seenAfterMaking);
        Assert.Same(inner, seenInInner);
        Assert.Same(a, seenAfterInner);
        Assert.Same(a, Runtime.OfThread);
        Assert.NotNull(madeInside);
    }
}
