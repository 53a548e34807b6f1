/*
 * Checks the order and timing of life-cycle calls on behaviours: waking, starting, the stages of a
 * frame, activation, destruction and scene reload. The tests give TestScene.Load a build action,
 * which runs inside the first frame, so a scene is already one frame old when Load returns.
 * Recorder components write their calls to a journal list that the test hands them, and the test
 * compares the entries with the expected order. Where only later frames matter, the journal is
 * cleared first.
 */
using Mizrak.Engine.SceneGraph;
using Xunit;

namespace Mizrak.Engine.Tests.SceneGraph;

public sealed class LifecycleTests
{
    [Fact]
    public void LoadedSceneRunsEveryAwakeBeforeAnyStart()
    {
        var journal = new List<string>();
        TestScene.Load(s =>
        {
            var a = s.CreateObject("a").AddComponent<Recorder>();
            // Label and Journal are set after AddComponent returns, yet a.Awake still lands in the
            // journal: during a load, Awake waits until the build action is done.
            a.Label = "a"; a.Journal = journal;
            var b = new GameObject("b", a.Transform).AddComponent<Recorder>();
            b.Label = "b"; b.Journal = journal;
        });
        int lastAwake = journal.FindLastIndex(e => e.EndsWith(".Awake", StringComparison.Ordinal));
        int firstStart = journal.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        // OnEnable directly follows the same recorder's Awake, so a is enabled before b wakes;
        // only Start waits for both.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal.GetRange(0, 4));
        Assert.True(lastAwake < firstStart);
    }

    [Fact]
    public void FrameRunsFixedStepsThenUpdateThenCoroutinesThenLateUpdate()
    {
        var journal = new List<string>();
        var rt = TestScene.Load(s =>
        {
            var r = s.CreateObject("r").AddComponent<Recorder>();
            r.Label = "r"; r.Journal = journal;
            r.OnStartDo = self => self.StartCoroutine(Tick(journal));
        });
        // Load already ran a frame, in which Start began the coroutine and took it to its first
        // yield, so only the next frame's calls are compared.
        journal.Clear();
        rt.Frame(0.02f); // exactly one physics step is due
        Assert.Equal(["r.FixedUpdate", "r.Update", "co", "r.LateUpdate"], journal);

        static System.Collections.IEnumerator Tick(List<string> j)
        {
            while (true) { yield return null; j.Add("co"); }
        }
    }

    [Fact]
    public void EachStageReachesTheBehavioursThatHaveItInTheOrderTheyWokeInheritedOnesToo()
    {
        var journal = new List<string>();
        var rt = TestScene.Load(s =>
        {
            var o = s.CreateObject("o");
            // Component order is LateOnly, Recorder, InheritsUpdate, so LateUpdate gives late
            // before r while Update gives r before inherited. The frame goes stage by stage, not
            // component by component.
            o.AddComponent<LateOnly>().Journal = journal;
            var r = o.AddComponent<Recorder>();
            r.Label = "r"; r.Journal = journal;
            o.AddComponent<InheritsUpdate>().Journal = journal;
        });
        journal.Clear();
        rt.Frame(0.02f);
        Assert.Equal(["r.FixedUpdate", "r.Update", "inherited.Update", "late.LateUpdate", "r.LateUpdate"], journal);
    }

    abstract class UpdatesInBase : Behaviour
    {
        public List<string> Journal = new();
        protected override void Update() => Journal.Add("inherited.Update");
    }

    /// <summary>
    /// Has no override of its own; a lookup limited to methods declared on the concrete type would
    /// miss the Update in its base.
    /// </summary>
    sealed class InheritsUpdate : UpdatesInBase { }

    sealed class LateOnly : Behaviour
    {
        public List<string> Journal = new();
        protected override void LateUpdate() => Journal.Add("late.LateUpdate");
    }

    [Fact]
    public void ObjectMadeDuringPlayWakesAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        Recorder? made = null;
        var rt = TestScene.Load(s =>
        {
            var maker = s.CreateObject("maker").AddComponent<Recorder>();
            maker.OnUpdateDo = self =>
            {
                if (made != null) return;
                var go = new GameObject("late", self.Transform);
                made = go.AddComponent<Recorder>();
                journal.Add("after AddComponent");
                // Set too late for Awake, which has already written to the recorder's own default
                // list; that is why no late.Awake entry is expected.
                made.Label = "late"; made.Journal = journal;
            };
        });
        // Awake ran inside AddComponent, before the line after it.
        Assert.Equal("after AddComponent", journal[0]);
        rt.Frame(TestScene.Frame);
        Assert.Equal(["after AddComponent", "late.Start", "late.Update", "late.LateUpdate"], journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)).Take(4));
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var journal = new List<string>();
        GameObject? hidden = null;
        var rt = TestScene.Load(s =>
        {
            hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
            var r = hidden.AddComponent<Recorder>();
            r.Label = "h"; r.Journal = journal;
        });
        rt.Run(0.1f);
        Assert.Empty(journal);
        hidden!.SetActive(true);
        // Both calls happen inside SetActive, with no frame run in between.
        Assert.Equal(["h.Awake", "h.OnEnable"], journal);
        hidden.SetActive(false);
        Assert.Equal("h.OnDisable", journal[^1]);
    }

    [Fact]
    public void DisabledBehaviourGetsNoUpdatesAndStartsWhenEnabled()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var rt = TestScene.Load(s =>
        {
            r = s.CreateObject("r").AddComponent<Recorder>();
            r.Label = "r"; r.Journal = journal;
            // Disabling holds back OnEnable and Start but not Awake, as the object itself is
            // active.
            r.Enabled = false;
        });
        rt.Run(0.1f);
        Assert.Equal(["r.Awake"], journal);
        r!.Enabled = true;
        rt.Frame(TestScene.Frame);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal.Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        Recorder? victim = null;
        bool aliveAfterCall = false;
        var rt = TestScene.Load(s =>
        {
            victim = s.CreateObject("victim").AddComponent<Recorder>();
            victim.Label = "v"; victim.Journal = journal;
            var killer = s.CreateObject("killer").AddComponent<Recorder>();
            killer.OnUpdateDo = _ =>
            {
                // Asks only once: a request that is pending or done ends the action here.
                if (victim.IsDestroyed || victim.GameObject.DestroyRequested) return;
                Component.Destroy(victim.GameObject);
                aliveAfterCall = victim.IsAlive;
            };
        });
        Assert.True(aliveAfterCall);
        // Load ran a single frame, so the object whose end was requested in Update was gone before
        // that frame returned.
        Assert.True(victim!.IsDestroyed);
        Assert.Equal(["v.OnDisable", "v.OnDestroy"], journal.TakeLast(2));
        Assert.DoesNotContain(rt.Scene.Roots, r => r.Name == "victim");
        journal.Clear();
        rt.Frame(TestScene.Frame);
        Assert.Empty(journal);
    }

    [Fact]
    public void DestroyAfterSecondsWaitsGameTime()
    {
        GameObject? target = null;
        var rt = TestScene.Load(s => target = s.CreateObject("t"));
        Component.Destroy(target!, 0.5f);
        // 0.45 s is 27 frames, short of the 0.5 s delay; the 6 frames of the next Run bring the
        // total to 33, or 0.55 s.
        rt.Run(0.45f);
        Assert.True(target!.IsAlive);
        rt.Run(0.1f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void ReloadDestroysEverySceneObjectAndKeepsStatics()
    {
        int builds = 0;
        var rt = TestScene.Load(s =>
        {
            builds++;
            StaticHolder.Value++;
            s.CreateObject("thing").AddComponent<Recorder>();
        });
        var first = rt.Scene.Roots[0];
        // The counter already went up in the first build, so the reload is measured against this
        // reading and not against zero.
        int before = StaticHolder.Value;
        rt.LoadScene();
        Assert.True(first.IsAlive); // the request takes effect next frame
        rt.Frame(TestScene.Frame);
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, builds);
        Assert.Single(rt.Scene.Roots);
        Assert.Equal(before + 1, StaticHolder.Value);
    }

    static class StaticHolder { public static int Value; }
}
