/*
 * Checks that pausing a runtime freezes game time, physics, scheduled calls and coroutines while
 * frames keep being counted. Make loads a scene with an ordinary World behaviour, a Listener that
 * opts out of the pause and a falling box. The tests then run frames, switch Paused and compare
 * counters and clock values from before and after. A scene load ends the pause, and a quit request
 * stays readable after a frame.
 */
using System.Collections;
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Tests.Physics;
using Mizrak.Engine.Tests.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.Loop;

public sealed class PauseTests
{
    /// <summary>
    /// Counts each kind of callback separately, so a pause that missed one of them shows up in its
    /// own counter. Ping serves Invoke, Tick counts coroutine resumes and Wait sets a flag once its
    /// game time has passed.
    /// </summary>
    sealed class World : Behaviour
    {
        public int Updates, FixedUpdates, LateUpdates, Pings, Ticks;
        public bool Waited;
        protected override void Update() => Updates++;
        protected override void FixedUpdate() => FixedUpdates++;
        protected override void LateUpdate() => LateUpdates++;
        public void Ping() => Pings++;
        public IEnumerator Tick()
        {
            while (true) { Ticks++; yield return null; }
        }
        public IEnumerator Wait(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Waited = true;
        }
    }

    sealed class Listener : Behaviour
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    static (Runtime Rt, World World, Listener Listener, Rigidbody Body) Make()
    {
        // The builder runs during the load, so these locals are filled by the time the tuple is
        // returned and the null-forgiving marks hold.
        World? w = null;
        Listener? l = null;
        Rigidbody? body = null;
        var rt = TestScene.Load(s =>
        {
            w = s.CreateObject("world").AddComponent<World>();
            l = s.CreateObject("listener").AddComponent<Listener>();
            l.RunsWhilePaused = true;
            body = PhysicsScene.Box(s, "falling", new Vector3(0, 10, 0), Vector3.One, Holder.Dynamic, gravity: true).GetComponent<Rigidbody>();
        });
        return (rt, w!, l!, body!);
    }

    [Fact]
    public void APausedFrameMovesNothingAndTheWorldGoesOnFromWhereItStoodOnResume()
    {
        var (rt, w, l, body) = Make();
        w.Invoke(nameof(World.Ping), 0.5f);
        w.StartCoroutine(w.Tick());
        w.StartCoroutine(w.Wait(0.5f));
        rt.Run(0.25f);
        rt.Paused = true;
        // One paused frame runs before the snapshot, so the values compared later are all taken
        // with the pause already in effect.
        rt.Frame(TestScene.Frame);

        var frozen = (Time: rt.Time.TimeAsDouble, Steps: rt.Time.FixedStepCount, Y: body.Transform.Position.Y,
            w.Updates, w.FixedUpdates, w.LateUpdates, w.Ticks, Frames: rt.Time.FrameCount, Listened: l.Updates);
        // Two seconds at 60 frames a second are the 120 frames expected below. They are also
        // longer than the 0.5 s waits, which would have fired if paused time counted towards them.
        rt.Run(2f);

        Assert.Equal(frozen.Time, rt.Time.TimeAsDouble);
        Assert.Equal(0f, rt.Time.FrameDeltaTime);
        Assert.Equal(frozen.Steps, rt.Time.FixedStepCount);
        Assert.Equal(frozen.Y, body.Transform.Position.Y);
        Assert.Equal((frozen.Updates, frozen.FixedUpdates, frozen.LateUpdates, frozen.Ticks), (w.Updates, w.FixedUpdates, w.LateUpdates, w.Ticks));
        Assert.Equal((0, false), (w.Pings, w.Waited));
        Assert.Equal(frozen.Frames + 120, rt.Time.FrameCount);
        Assert.Equal(frozen.Listened + 120, l.Updates);

        rt.Paused = false;
        rt.Run(0.2f);
        Assert.Equal((0, false), (w.Pings, w.Waited)); // 0.25 s of the 0.5 s had passed before the pause
        Assert.True(body.Transform.Position.Y < frozen.Y);
        Assert.True(w.Ticks > frozen.Ticks && w.FixedUpdates > frozen.FixedUpdates && w.LateUpdates > frozen.LateUpdates);
        // Game time is now about 0.25 + 0.2 + 0.1 = 0.55 s, past the 0.5 s due time, so both the
        // invoke and the wait have completed, the invoke just once.
        rt.Run(0.1f);
        Assert.Equal((1, true), (w.Pings, w.Waited));
    }

    [Fact]
    public void ASceneLoadEndsThePause()
    {
        var (rt, _, _, _) = Make();
        rt.Paused = true;
        rt.LoadScene();
        // The positive frame delta shows that time already advances in the frame that follows the
        // load request, not only that the flag was cleared.
        rt.Frame(TestScene.Frame);
        Assert.False(rt.Paused);
        Assert.True(rt.Time.FrameDeltaTime > 0f);
    }

    [Fact]
    public void AQuitRequestIsKeptForTheHost()
    {
        var (rt, _, _, _) = Make();
        Assert.False(rt.QuitRequested);
        rt.RequestQuit();
        rt.Frame(TestScene.Frame);
        Assert.True(rt.QuitRequested);
    }
}
