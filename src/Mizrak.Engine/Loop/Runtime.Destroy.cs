/*
 * Ends game objects and components in two stages: requests only fill a queue or a timer list, and
 * ProcessDestroys later moves due timers into the queue, runs the teardown and sweeps the dead
 * behaviours out of the runtime's lists. DestroyScene skips the queue and tears down from the
 * scene's roots at once.
 */
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

public sealed partial class Runtime
{
    struct TimedDestroy
    {
        public GameObject Target;
        /// <summary>
        /// Absolute game time in seconds: a 2 s delay requested at 10 s is due at 12.
        /// </summary>
        public double DueAt;
    }

    readonly List<object> destroyQueue = new(32);
    readonly List<TimedDestroy> timedDestroys = new(32);
    /// <summary>
    /// Set by a teardown so that ProcessDestroys sweeps the behaviour lists only after something
    /// has died.
    /// </summary>
    bool anyDestroyed;

    /// <summary>Number of objects waiting for a destruction timer.</summary>
    public int TimedDestroyCount => timedDestroys.Count;

    internal void RequestDestroy(GameObject obj, float seconds)
    {
        // A timer alone does not set DestroyRequested, so an object may hold several timers or
        // still be destroyed at once; the earliest wins and later ones are dropped when due.
        if (obj.DestroyRequested) return;
        if (seconds > 0f)
        {
            timedDestroys.Add(new TimedDestroy { Target = obj, DueAt = Time.TimeAsDouble + seconds });
            return;
        }
        obj.DestroyRequested = true;
        destroyQueue.Add(obj);
    }

    internal void RequestDestroy(Component component)
    {
        // Components are checked against the queue itself, a linear search.
        if (component.IsDestroyed || destroyQueue.Contains(component)) return;
        destroyQueue.Add(component);
    }

    void ProcessDestroys()
    {
        if (timedDestroys.Count > 0)
        {
            double now = Time.TimeAsDouble;
            // Backwards, so RemoveAt shifts only entries already visited.
            for (int i = timedDestroys.Count - 1; i >= 0; i--)
            {
                var t = timedDestroys[i];
                if (t.DueAt > now) continue;
                timedDestroys.RemoveAt(i);
                if (!t.Target.DestroyRequested && !t.Target.IsDestroyed)
                {
                    t.Target.DestroyRequested = true;
                    destroyQueue.Add(t.Target);
                }
            }
        }
        // OnDestroy may destroy more; those go in this same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            if (destroyQueue[i] is GameObject obj) DestroyObjectNow(obj);
            else DestroyComponentNow((Component)destroyQueue[i]);
        }
        destroyQueue.Clear();
        if (anyDestroyed)
        {
            behaviours.RemoveAll(static b => b.IsDestroyed);
            foreach (var list in staged) list.RemoveAll(static b => b.IsDestroyed);
            anyDestroyed = false;
        }
    }

    void DestroyObjectNow(GameObject obj)
    {
        // True when an ancestor queued earlier has already taken this object down.
        if (obj.IsDestroyed) return;
        TearDown(obj);
        obj.Transform.DetachForDestroy();
    }

    /// <summary>Disables, then destroys, an object and everything under it (children first).</summary>
    void TearDown(GameObject obj)
    {
        var children = obj.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--) TearDown(children[i].GameObject);
        var list = obj.components;
        for (int i = list.Count - 1; i >= 0; i--) EndComponent(list[i]);
        obj.IsDestroyed = true;
        // Comes after the components' callbacks, so it follows whatever they schedule.
        Scheduler.EndOwnedBy(obj, includeDelayedCalls: true);
        anyDestroyed = true;
    }

    void EndComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour { Awoken: true, HandlesTriggers: true }) TriggerListenerVersion++;
        // A component that never awoke gets no callbacks and is only marked.
        if (c.Awoken)
        {
            if (c.GameObject.activeInHierarchy) c.OnDisableInternal();
            if (c is Behaviour b)
            {
                b.CallOnDisable();
                b.CallOnDestroy();
            }
            c.OnDestroyInternal();
        }
        // Marked last, so callbacks still see a live component; a destroy request they make for it
        // is queued, then skipped by the guard above.
        c.IsDestroyed = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        EndComponent(c);
        if (c is Behaviour b)
        {
            Scheduler.StopAll(b);
            Scheduler.CancelInvokes(b, null);
        }
        c.GameObject.RemoveComponentEntry(c);
        anyDestroyed = true;
    }

    /// <summary>Destroys every scene object at once (the first step of a scene load).</summary>
    void DestroyScene()
    {
        var roots = Scene.RootList;
        for (int i = roots.Count - 1; i >= 0; i--) TearDown(roots[i]);
        roots.Clear();
        behaviours.Clear();
        foreach (var list in staged) list.Clear();
        // Cleared after the teardown, so destroy requests made by callbacks during it are
        // discarded too.
        pendingStarts.Clear();
        destroyQueue.Clear();
        timedDestroys.Clear();
        Scheduler.Clear();
        anyDestroyed = false;
    }
}
