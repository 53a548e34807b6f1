/*
 * Steps coroutines and runs timed calls against the game clock, both kept in lists in the order
 * they were made. A coroutine takes its first step inside Start; after that RunFrame decides each
 * frame which ones are due and hands them to Advance, which runs one until it must wait. Stopping
 * or cancelling leaves entries in their list, and RunFrame sweeps them out after each pass, so
 * indexes hold while scripts run. Only Clear empties both lists at once.
 */
using System.Collections;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Loop;

/// <summary>
/// Runs the coroutines and delayed calls of one runtime, once per frame after the updates. Everything is owned by a
/// behaviour and ends with it.
/// </summary>
public sealed class Scheduler
{
    struct DelayedCall
    {
        public Behaviour Owner;
        public string Name;
        public Action<Behaviour> Method;
        public double DueAt;
        public bool Cancelled;
    }

    readonly GameTime time;
    readonly List<Coroutine> running = new(64);
    readonly List<DelayedCall> calls = new(64);

    internal Scheduler(GameTime time) => this.time = time;

    /// <summary>Number of coroutines currently running.</summary>
    public int RunningCount => running.Count;

    /// <summary>Number of delayed calls waiting.</summary>
    public int PendingCallCount => calls.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        // Listed before its first step runs, so a routine that stops its owner's coroutines during
        // that step is found too.
        running.Add(c);
        Advance(c);
        return c;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.Stop();
    }

    /// <summary>
    /// A negative delay counts as zero. At time 2.0 a delay of 0.5 gives DueAt 2.5, and the call
    /// runs in the first pass whose time has reached that.
    /// </summary>
    internal void Invoke(Behaviour owner, string name, Action<Behaviour> method, float seconds) =>
        calls.Add(new DelayedCall { Owner = owner, Name = name, Method = method, DueAt = time.TimeAsDouble + Math.Max(0f, seconds) });

    internal void CancelInvokes(Behaviour owner, string? name)
    {
        // The entries are structs, so the flag must be set through a span over the list's storage;
        // setting it on a copy would be lost.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (name == null || span[i].Name == name)) span[i].Cancelled = true;
    }

    internal bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var call in calls)
            if (!call.Cancelled && call.Owner == owner && call.Name == name) return true;
        return false;
    }

    /// <summary>Ends everything owned by behaviours of an object that went inactive or was destroyed.</summary>
    internal void EndOwnedBy(GameObject obj, bool includeDelayedCalls)
    {
        foreach (var c in running)
            if (c.Owner.GameObject == obj) c.Stop();
        if (!includeDelayedCalls) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner.GameObject == obj) span[i].Cancelled = true;
    }

    internal void Clear()
    {
        foreach (var c in running) c.Stop();
        running.Clear();
        calls.Clear();
    }

    /// <summary>Runs the due delayed calls, then resumes the coroutines that are due, in the order they were made.</summary>
    internal void RunFrame()
    {
        // Calls added by a method run below lie past this count and wait for the next frame, even
        // with a delay of zero.
        int callCount = calls.Count;
        double now = time.TimeAsDouble;
        for (int i = 0; i < callCount; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.DueAt > now) continue;
            // Marked before the method runs, so IsInvoking no longer reports this call from inside
            // it, and a method that queues itself again adds a separate entry.
            MarkCancelled(i);
            if (!call.Owner.IsDestroyed) call.Method(call.Owner);
        }
        calls.RemoveAll(static c => c.Cancelled);

        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone) continue;
            // A coroutine that already ran a step this frame (it was started now) waits at least until the next one.
            if (c.LastAdvancedFrame == time.FrameCount) continue;
            // If the awaited coroutine sits earlier in the list and ends in this pass, the waiter
            // resumes in the same frame; if it sits later, one frame after.
            if (c.WaitingFor != null)
            {
                if (!c.WaitingFor.IsDone) continue;
                c.WaitingFor = null;
            }
            else if (c.ResumeAt > now) continue;
            Advance(c);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    void MarkCancelled(int index)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        span[index].Cancelled = true;
    }

    void Advance(Coroutine c)
    {
        // Zero makes the coroutine due at the next pass, which is how a yielded null waits one
        // frame.
        c.ResumeAt = 0;
        c.LastAdvancedFrame = time.FrameCount;
        while (c.Frames.Count > 0 && !c.IsDone)
        {
            var top = c.Frames.Peek();
            if (!top.MoveNext())
            {
                c.Frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds wait:
                    c.ResumeAt = time.TimeAsDouble + wait.Seconds;
                    return;
                case Coroutine other:
                    // Goes round the while loop again, so waiting on a finished coroutine costs no
                    // frame.
                    if (other.IsDone) continue;
                    c.WaitingFor = other;
                    return;
                case IEnumerator nested:
                    // The nested routine takes its first step in this same frame, and once it ends
                    // and is popped, its parent carries on without a frame's wait.
                    c.Frames.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException(
                        $"Coroutine of {c.Owner.GetType().Name} yielded {top.Current.GetType().Name}: yield null, WaitForSeconds, a Coroutine or an IEnumerator.");
            }
        }
        if (c.Frames.Count == 0) c.Stop();
    }
}
