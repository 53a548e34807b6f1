/*
 * Checks how coroutines and delayed calls by name keep time and how they end. Make loads a scene
 * with a single Timed component and returns it with its runtime after the first frame; the tests
 * then start work on the component from outside a frame and step the runtime. Timed logs what ran
 * and at what game time, so a test can tell both whether and when it happened.
 */
using System.Collections;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.SceneGraph;

public sealed class SchedulingTests
{
    sealed class Timed : Behaviour
    {
        public readonly List<(string What, float At)> Log = new();
        public void Ping() => Log.Add(("Ping", Time.Time));
        public IEnumerator Waits(float seconds)
        {
            Log.Add(("begin", Time.Time));
            yield return new WaitForSeconds(seconds);
            Log.Add(("end", Time.Time));
        }
        public IEnumerator Counted(int n)
        {
            for (int i = 0; i < n; i++) { Log.Add(($"step{i}", Time.Time)); yield return null; }
        }
    }

    static (Runtime, Timed) Make()
    {
        Timed? t = null;
        var rt = TestScene.Load(s => t = s.CreateObject("t").AddComponent<Timed>());
        return (rt, t!);
    }

    [Fact]
    public void CoroutineRunsToItsFirstYieldAtOnceAndResumesAfterItsWait()
    {
        var (rt, t) = Make();
        float startedAt = rt.Time.Time;
        t.StartCoroutine(t.Waits(0.5f));
        Assert.Equal([("begin", startedAt)], t.Log);
        // 0.48 s rounds to 29 frames, about 0.483 s, so the wait is still on; 3 more frames reach
        // about 0.533 s.
        rt.Run(0.48f);
        Assert.Single(t.Log);
        rt.Run(0.05f);
        Assert.Equal("end", t.Log[^1].What);
        // The coroutine resumes only as part of a frame, so it may be up to one frame late; 1e-4
        // allows for rounding.
        Assert.InRange(t.Log[^1].At - startedAt, 0.5f, 0.5f + TestScene.Frame + 1e-4f);
    }

    [Fact]
    public void YieldNullWaitsExactlyOneFrame()
    {
        var (rt, t) = Make();
        t.StartCoroutine("Counted", 3);
        Assert.Single(t.Log);
        rt.Frame(TestScene.Frame);
        Assert.Equal(2, t.Log.Count);
        // The second frame logs step2 and the third only lets the loop end, so the count stays 3
        // and no coroutine is left running.
        rt.Frame(TestScene.Frame);
        rt.Frame(TestScene.Frame);
        Assert.Equal(3, t.Log.Count);
        Assert.Equal(0, rt.Scheduler.RunningCount);
    }

    [Theory]
    [InlineData("stop handle")]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void CoroutineEndsWithItsOwner(string how)
    {
        var (rt, t) = Make();
        var handle = t.StartCoroutine(t.Waits(0.2f));
        switch (how)
        {
            case "stop handle": t.StopCoroutine(handle); break;
            case "stop all": t.StopAllCoroutines(); break;
            case "deactivate": t.GameObject.SetActive(false); break;
            // Destruction waits for the end of the next frame, well before the 0.2 s wait is over.
            default: Component.Destroy(t.GameObject); break;
        }
        rt.Run(0.5f);
        Assert.True(handle.IsDone);
        Assert.DoesNotContain(t.Log, e => e.What == "end");
    }

    [Fact]
    public void DelayedCallByNameRunsOnceAfterItsDelayAndCanBeCancelled()
    {
        var (rt, t) = Make();
        t.Invoke("Ping", 0.25f);
        Assert.True(t.IsInvoking("Ping"));
        rt.Run(0.2f);
        Assert.Empty(t.Log);
        rt.Run(0.1f);
        Assert.Single(t.Log);
        rt.Run(1f);
        Assert.Single(t.Log);

        t.Invoke("Ping", 0.1f);
        t.CancelInvoke();
        rt.Run(0.5f);
        Assert.Single(t.Log);
    }

    [Fact]
    public void DelayedCallOfAMissingMethodFailsAtOnceNamingIt()
    {
        var (_, t) = Make();
        // The name is looked up when Invoke is called, so no frame has to run for the error to
        // show.
        var e = Assert.Throws<MissingMethodException>(() => t.Invoke("Pong", 1f));
        Assert.Contains("Pong", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DelayedCallsEndWhenTheOwnerIsDestroyed()
    {
        var (rt, t) = Make();
        t.Invoke("Ping", 0.1f);
        Component.Destroy(t.GameObject);
        rt.Run(0.5f);
        Assert.Empty(t.Log);
        Assert.Equal(0, rt.Scheduler.PendingCallCount);
    }
}
