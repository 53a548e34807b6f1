using System.Runtime.InteropServices;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The trigger work of one physics step. Every collider that a trigger may meet gets the box of the volume it swept since
/// last step; a sort and sweep along x gives the candidate pairs; Jitter's exact overlap test (in slices for fast movers)
/// decides; the pairs are compared with last step's to give enter, stay and exit, which go to the scripts. Everything is
/// reused from step to step: steady play allocates nothing.
/// </summary>
internal sealed class TriggerTracker(PhysicsLayers layers)
{
    struct Entry : IComparable<Entry>
    {
        public float MinX, MaxX;
        public int Member;

        public readonly int CompareTo(Entry other)
        {
            int c = MinX.CompareTo(other.MinX);
            return c != 0 ? c : Member.CompareTo(other.Member);
        }
    }

    readonly List<Collider> members = new(128);
    Entry[] entries = new Entry[128];
    List<TriggerPair> current = new(64);
    List<TriggerPair> previous = new(64);
    readonly List<TriggerEvent> events = new(64);
    int triggerCount;

    /// <summary>Colliders taking part in the trigger work.</summary>
    public int MemberCount => members.Count;

    /// <summary>Pairs overlapping after the last step.</summary>
    public int PairCount => previous.Count;

    /// <summary>Starts a new list of members; the pairs are kept, so that members that left get their exits.</summary>
    public void BeginMembers()
    {
        members.Clear();
        triggerCount = 0;
    }

    public void AddMember(Collider collider)
    {
        members.Add(collider);
        if (collider.IsTrigger) triggerCount++;
        if (entries.Length < members.Count) Array.Resize(ref entries, members.Count * 2);
    }

    /// <summary>Finds this step's pairs, compares them with last step's and delivers the messages.</summary>
    public void Step()
    {
        current.Clear();
        int n = members.Count;
        // Every member keeps its pose up to date, so that none sweeps from a stale place when a trigger appears.
        for (int i = 0; i < n; i++) members[i].Pose.Update(members[i]);
        if (triggerCount > 0) FindPairs(n);
        CollectionsMarshal.AsSpan(current).Sort();
        Diff();
        (previous, current) = (current, previous);
        try { Deliver(); }
        finally { events.Clear(); }
    }

    void FindPairs(int n)
    {
        for (int i = 0; i < n; i++)
        {
            ref readonly var pose = ref members[i].Pose;
            entries[i] = new Entry { MinX = pose.Min.X, MaxX = pose.Max.X, Member = i };
        }
        var sorted = entries.AsSpan(0, n);
        sorted.Sort();
        for (int i = 0; i < n; i++)
        {
            float maxX = sorted[i].MaxX;
            var a = members[sorted[i].Member];
            for (int j = i + 1; j < n && sorted[j].MinX <= maxX; j++)
            {
                var b = members[sorted[j].Member];
                if (!CanPair(a, b)) continue;
                ref readonly var pa = ref a.Pose;
                ref readonly var pb = ref b.Pose;
                if (pa.Min.Y > pb.Max.Y || pb.Min.Y > pa.Max.Y || pa.Min.Z > pb.Max.Z || pb.Min.Z > pa.Max.Z) continue;
                if (TriggerPose.Overlap(pa, pb)) current.Add(new TriggerPair(a, b));
            }
        }
    }

    bool CanPair(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        var ra = a.Attached;
        var rb = b.Attached;
        if (ra == null && rb == null) return false;
        if (ra == rb) return false; // two shapes of one body
        return layers.Meets(a.GameObject.Layer, b.GameObject.Layer);
    }

    void Diff()
    {
        int i = 0, j = 0;
        while (i < current.Count || j < previous.Count)
        {
            if (j >= previous.Count || (i < current.Count && current[i].Key < previous[j].Key))
                events.Add(new TriggerEvent(TriggerPhase.Enter, current[i++]));
            else if (i >= current.Count || previous[j].Key < current[i].Key)
                events.Add(new TriggerEvent(TriggerPhase.Exit, previous[j++]));
            else
            {
                events.Add(new TriggerEvent(TriggerPhase.Stay, current[i++]));
                j++;
            }
        }
    }

    void Deliver()
    {
        // Scripts may destroy, deactivate or add things here: nothing below walks a list they can change.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Send(e.Phase, e.Pair.A, e.Pair.B);
            Send(e.Phase, e.Pair.B, e.Pair.A);
        }
    }

    static void Send(TriggerPhase phase, Collider self, Collider other)
    {
        var obj = self.GameObject;
        SendTo(obj, phase, other);
        var body = self.Attached;
        if (body != null && body.GameObject != obj) SendTo(body.GameObject, phase, other);
    }

    /// <summary>Every behaviour of a live, active object gets the message, enabled or not.</summary>
    static void SendTo(GameObject obj, TriggerPhase phase, Collider other)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var list = obj.components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.Awoken || b.IsDestroyed) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: b.CallTriggerEnter(other); break;
                case TriggerPhase.Stay: b.CallTriggerStay(other); break;
                default: b.CallTriggerExit(other); break;
            }
        }
    }

    /// <summary>Forgets everything (scene unload: no messages).</summary>
    public void Clear()
    {
        members.Clear();
        current.Clear();
        previous.Clear();
        events.Clear();
        triggerCount = 0;
    }
}
