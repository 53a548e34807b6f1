using System.Runtime.InteropServices;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The trigger work of one physics step. Every collider that a trigger may meet gets the box of the volume it swept since
/// last step; a grid over the ground plane (x, z) gives the candidate pairs, those whose boxes share a cell, so that the
/// work grows with the colliders and their true neighbours rather than with everything that lies in the same strip of
/// the arena; Jitter's exact overlap test (in slices for fast movers) decides; the pairs are compared with last step's to
/// give enter, stay and exit, which go to the scripts. Only pairs that someone hears are looked for: at least one side
/// must have a behaviour that answers trigger messages, so a collider that can meet no such partner (a ragdoll bone's
/// trigger beside the floor, say) never enters the pair search, nor is its pose followed: one that joins the search
/// starts from where it is then, as a new collider does. Who may pair with whom changes only with the members, the
/// listeners or the layer matrix (all of which start a new list of members), so it is worked out only then. Everything
/// is reused from step to step: steady play allocates nothing.
/// </summary>
internal sealed partial class TriggerTracker(PhysicsLayers layers)
{
    /// <summary>What the pair search needs of one collider, packed so that rejecting a candidate reads no collider.</summary>
    struct Entry
    {
        public float MinX, MaxX, MinY, MaxY, MinZ, MaxZ;
        public int Member;
        /// <summary>Id of the collider's rigid body, 0 for none.</summary>
        public int Body;
        public int Layer;
        /// <summary>The layers this one meets.</summary>
        public uint Meets;
        public bool IsTrigger;
        /// <summary>A behaviour on the collider's side answers trigger messages.</summary>
        public bool Listens;
        /// <summary>The first and last grid cells the box covers, on each axis.</summary>
        public int CellX, CellZ, CellX1, CellZ1;
        /// <summary>Too big for the grid: tested against every entry.</summary>
        public bool Large;
    }

    readonly List<Collider> members = new(128);
    /// <summary>The members that can meet a trigger.</summary>
    Entry[] entries = new Entry[128];
    int entryCount;
    /// <summary>For each member, whether a behaviour on its side answers trigger messages.</summary>
    bool[] listens = new bool[128];
    bool membersChanged = true;
    int listenerVersion = -1;
    /// <summary>Steps run, counted so that a pose last followed before the previous step is known to be stale.</summary>
    int stepCount;
    readonly CandidateGrid grid = new();
    /// <summary>Pairs and messages of one step the lists hold room for from the start: an arena of 72 bots makes about
    /// 600 pairs. The two pair lists swap every step, so each would otherwise grow on its own, in play.</summary>
    const int PairRoom = 1024;
    List<TriggerPair> current = new(PairRoom);
    List<TriggerPair> previous = new(PairRoom);
    readonly List<TriggerEvent> events = new(PairRoom);
    /// <summary>The room the pair sort works in: the pairs in key order, their keys and places, and a spare of each.</summary>
    List<TriggerPair> sorted = new(PairRoom);
    ulong[] keys = new ulong[PairRoom];
    int[] places = new int[PairRoom];
    ulong[] spareKeys = new ulong[PairRoom];
    int[] sparePlaces = new int[PairRoom];
    readonly int[] byteCounts = new int[256];
    int triggerCount;

    /// <summary>Colliders taking part in the trigger work.</summary>
    public int MemberCount => members.Count;

    /// <summary>Pairs overlapping after the last step.</summary>
    public int PairCount => previous.Count;

    /// <summary>A collider joins the trigger work.</summary>
    public void AddMember(Collider collider)
    {
        collider.MemberIndex = members.Count;
        members.Add(collider);
        membersChanged = true;
        if (entries.Length < members.Count)
        {
            Array.Resize(ref entries, members.Count * 2);
            Array.Resize(ref listens, members.Count * 2);
        }
    }

    /// <summary>A member changed what it is (trigger or solid, layer, body): the members are listed again.</summary>
    public void MemberChanged() => membersChanged = true;

    /// <summary>A collider leaves the trigger work; its pairs are kept, so that it gets its exits.</summary>
    public void RemoveMember(Collider collider)
    {
        int last = members.Count - 1;
        var moved = members[last];
        members[collider.MemberIndex] = moved;
        moved.MemberIndex = collider.MemberIndex;
        members.RemoveAt(last);
        collider.MemberIndex = -1;
        membersChanged = true;
    }

    /// <summary>Finds this step's pairs, compares them with last step's and delivers the messages.
    /// <paramref name="listeners"/> changes whenever a behaviour that answers trigger messages comes or goes.</summary>
    public void Step(int listeners)
    {
        current.Clear();
        stepCount++;
        if (members.Count > 0) FindPairs(members.Count, listeners);
        SortCurrent();
        Diff();
        (previous, current) = (current, previous);
        try { Deliver(); }
        finally { events.Clear(); }
    }

    /// <summary>Puts this step's pairs in key order: their keys and places are sorted by a radix sort over the bytes in
    /// which the keys differ (two or three for the ids of one level), then the pairs copied once in that order. Moving
    /// the pairs themselves, which hold references, in a comparison sort cost about four times more, and a crowd makes
    /// thousands of pairs a step. Keys are unique, so the order is the one any sort gives.</summary>
    void SortCurrent()
    {
        int n = current.Count;
        if (keys.Length < n)
        {
            int room = Math.Max(n, keys.Length * 2);
            keys = new ulong[room];
            places = new int[room];
            spareKeys = new ulong[room];
            sparePlaces = new int[room];
        }
        var pairs = CollectionsMarshal.AsSpan(current);
        ulong all = 0, common = ulong.MaxValue;
        for (int i = 0; i < n; i++)
        {
            ulong key = pairs[i].Key;
            keys[i] = key;
            places[i] = i;
            all |= key;
            common &= key;
        }
        ulong differing = all ^ common;
        for (int shift = 0; shift < 64; shift += 8)
        {
            if (((differing >> shift) & 0xFF) == 0) continue;
            SortByte(shift, n);
            (keys, spareKeys) = (spareKeys, keys);
            (places, sparePlaces) = (sparePlaces, places);
        }
        sorted.Clear();
        for (int i = 0; i < n; i++) sorted.Add(pairs[places[i]]);
        (current, sorted) = (sorted, current);
    }

    /// <summary>One stable counting pass of the radix sort on the byte at <paramref name="shift"/>, into the spares.</summary>
    void SortByte(int shift, int n)
    {
        Array.Clear(byteCounts);
        for (int i = 0; i < n; i++) byteCounts[(int)(keys[i] >> shift) & 0xFF]++;
        int start = 0;
        for (int b = 0; b < byteCounts.Length; b++)
        {
            int count = byteCounts[b];
            byteCounts[b] = start;
            start += count;
        }
        for (int i = 0; i < n; i++)
        {
            int to = byteCounts[(int)(keys[i] >> shift) & 0xFF]++;
            spareKeys[to] = keys[i];
            sparePlaces[to] = places[i];
        }
    }

    /// <summary>The layers, one bit each, of the members a collider may be paired with.</summary>
    struct Partners
    {
        public uint Triggers, ListeningTriggers, Listeners;
    }

    void FindPairs(int n, int listeners)
    {
        if (membersChanged || listeners != listenerVersion)
        {
            triggerCount = 0;
            for (int i = 0; i < n; i++)
            {
                listens[i] = TriggerListeners.Listen(members[i]);
                if (members[i].IsTrigger) triggerCount++;
            }
            listenerVersion = listeners;
            RebuildEntries(n, PartnersOf(n));
        }
        if (triggerCount == 0) return;
        RefreshEntries();
        grid.Update(entries, entryCount);
        grid.Pairs(this, entries, entryCount);
    }

    /// <summary>A collider takes part in the pair search when a layer it meets holds a partner that makes a pair heard:
    /// a solid needs a trigger, and a side that answers no message needs a partner that does.</summary>
    bool CanPair(int i, in Partners partners)
    {
        var c = members[i];
        uint wanted = c.IsTrigger
            ? listens[i] ? uint.MaxValue : partners.Listeners
            : listens[i] ? partners.Triggers : partners.ListeningTriggers;
        return (layers.MaskOf(c.GameObject.Layer) & wanted) != 0;
    }

    Partners PartnersOf(int n)
    {
        var partners = default(Partners);
        for (int i = 0; i < n; i++)
        {
            uint bit = 1u << members[i].GameObject.Layer;
            bool trigger = members[i].IsTrigger;
            if (trigger) partners.Triggers |= bit;
            if (listens[i]) partners.Listeners |= bit;
            if (trigger && listens[i]) partners.ListeningTriggers |= bit;
        }
        return partners;
    }

    /// <summary>Lists the members in the pair search with what does not change from step to step (body, layer, kind).</summary>
    void RebuildEntries(int n, in Partners partners)
    {
        membersChanged = false;
        grid.Reset();
        entryCount = 0;
        for (int i = 0; i < n; i++)
        {
            if (!CanPair(i, partners)) continue;
            var c = members[i];
            ref var e = ref entries[entryCount++];
            e.Member = i;
            e.Listens = listens[i];
            e.Body = c.Attached?.Id ?? 0;
            e.Layer = c.GameObject.Layer;
            e.Meets = layers.MaskOf(e.Layer);
            e.IsTrigger = c.IsTrigger;
        }
    }

    /// <summary>Follows the pose of every member in the search and copies its swept box. A pose not followed in the last
    /// step (the member was out of the search, or there was no trigger) starts afresh rather than sweeping from where
    /// the collider was long ago.</summary>
    void RefreshEntries()
    {
        for (int i = 0; i < entryCount; i++)
        {
            ref var e = ref entries[i];
            var c = members[e.Member];
            if (c.PoseStep != stepCount - 1) c.Pose = default;
            c.PoseStep = stepCount;
            c.Pose.Update(c);
            ref readonly var pose = ref c.Pose;
            e.MinX = pose.Min.X;
            e.MaxX = pose.Max.X;
            e.MinY = pose.Min.Y;
            e.MaxY = pose.Max.Y;
            e.MinZ = pose.Min.Z;
            e.MaxZ = pose.Max.Z;
        }
    }

    /// <summary>Tests one candidate pair of entries and keeps it when the colliders overlap.</summary>
    void Test(in Entry ea, in Entry eb)
    {
        // Two solid colliders, two static ones or two shapes of one body never make a trigger pair; nor two sides that
        // answer no message.
        if (!ea.IsTrigger && !eb.IsTrigger) return;
        if (!ea.Listens && !eb.Listens) return;
        if (ea.Body == eb.Body) return;
        if ((ea.Meets & (1u << eb.Layer)) == 0) return;
        if (ea.MinX > eb.MaxX || eb.MinX > ea.MaxX || ea.MinY > eb.MaxY || eb.MinY > ea.MaxY || ea.MinZ > eb.MaxZ || eb.MinZ > ea.MaxZ)
            return;
        var ca = members[ea.Member];
        var cb = members[eb.Member];
        if (TriggerPose.Overlap(ca.Pose, cb.Pose)) current.Add(new TriggerPair(ca, cb));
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

    /// <summary>Every behaviour of a live, active object gets the message, enabled or not; one whose type answers no
    /// trigger message is passed over, as its call would do nothing.</summary>
    static void SendTo(GameObject obj, TriggerPhase phase, Collider other)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var list = obj.components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.HandlesTriggers || !b.Awoken || b.IsDestroyed) continue;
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
        grid.Reset();
        entryCount = 0;
        membersChanged = true;
        current.Clear();
        previous.Clear();
        // The sort's spare list still holds the pairs of an earlier step: cleared, it no longer keeps the colliders
        // of an unloaded scene (and so the whole scene) alive until the next step.
        sorted.Clear();
        events.Clear();
        triggerCount = 0;
    }
}
