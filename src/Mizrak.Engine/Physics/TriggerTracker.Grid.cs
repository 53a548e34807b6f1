namespace Mizrak.Engine.Physics;

internal sealed partial class TriggerTracker
{
    /// <summary>
    /// The broad phase of the trigger work: a uniform grid over x and z, kept from step to step in a fixed table of
    /// buckets (cells that fall into one bucket are told apart by their coordinates). Each step only the entries whose
    /// boxes now cover other cells move between buckets; most of an arena stands still, and a runner crosses a cell
    /// edge every few steps. Two entries are candidates when their boxes share a cell, and each pair is tested once, in
    /// the first cell both boxes cover. The cell size follows the entries' typical extent: the grid is laid anew when
    /// the entries are listed again or that extent drifts far from the cell size. Boxes too big for the grid (a floor,
    /// say) are tested against every entry instead. The candidates do not depend on how the grid was reached, so a kept
    /// grid finds the pairs a new one would.
    /// </summary>
    sealed class CandidateGrid
    {
        /// <summary>Cells per side of the bucket table; a box spanning more cells than this on an axis is too big for the grid.</summary>
        const int Side = 32;
        const int Buckets = Side * Side;
        /// <summary>Cells per side of the typical box: larger cells mean fewer cells per box but more boxes per cell.</summary>
        const float CellsPerBox = 2f;
        const float MinCell = 0.25f, MaxCell = 1024f;
        /// <summary>How far the typical extent may drift from the one the cells were sized for before they are sized again.</summary>
        const float Drift = 2f;
        /// <summary>Cell coordinates are kept within this, so that far boxes cannot overflow them.</summary>
        const float MaxCoordinate = 1 << 20;

        /// <summary>One cell an entry's box covers, with what rejects a candidate pair without reading the entries, and
        /// the next one in its bucket.</summary>
        struct Ref
        {
            public int Entry;
            public int CellX, CellZ;
            public int Next;
            public bool IsTrigger, Listens;
        }

        /// <summary>The buckets are lists threaded through one pool of cells: a crowd that gathers in a few buckets takes
        /// no more room than one spread over many, so the pool, sized when the grid is laid, only grows when the boxes
        /// cover far more cells in all than then.</summary>
        Ref[] refs = new Ref[1024];
        readonly int[] heads = NewHeads();
        int used;
        int free = -1;
        int[] large = new int[16];
        int largeCount;
        float cellSize;
        float inverseCell = 1f;
        bool laid;

        static int[] NewHeads()
        {
            var all = new int[Buckets];
            Array.Fill(all, -1);
            return all;
        }

        /// <summary>The entries were listed again: the grid is laid anew at the next update.</summary>
        public void Reset() => laid = false;

        /// <summary>Brings the grid in line with the entries' boxes.</summary>
        public void Update(Entry[] all, int count)
        {
            float size = CellSize(all, count);
            if (!laid || size > cellSize * Drift || size * Drift < cellSize) Lay(all, count, size);
            else
                for (int i = 0; i < count; i++) Move(all, i);
        }

        void Lay(Entry[] all, int count, float size)
        {
            Array.Fill(heads, -1);
            used = 0;
            free = -1;
            largeCount = 0;
            cellSize = size;
            inverseCell = 1f / size;
            laid = true;
            int cells = 0;
            for (int i = 0; i < count; i++)
            {
                ref var e = ref all[i];
                Place(ref e);
                if (!e.Large) cells += (e.CellX1 - e.CellX + 1) * (e.CellZ1 - e.CellZ + 1);
            }
            // Room for twice as many: boxes that turn or stretch over a cell edge cover more cells for a while.
            if (refs.Length < cells * 2) refs = new Ref[Math.Max(cells * 2, refs.Length * 2)];
            for (int i = 0; i < count; i++) Insert(in all[i], i);
        }

        /// <summary>Moves an entry to the cells its box covers now, when they changed.</summary>
        void Move(Entry[] all, int i)
        {
            ref var e = ref all[i];
            int x0 = e.CellX, x1 = e.CellX1, z0 = e.CellZ, z1 = e.CellZ1;
            bool wasLarge = e.Large;
            Place(ref e);
            if (!wasLarge && !e.Large && x0 == e.CellX && x1 == e.CellX1 && z0 == e.CellZ && z1 == e.CellZ1) return;
            if (wasLarge)
            {
                if (e.Large) return;
                RemoveLarge(i);
            }
            else
                for (int x = x0; x <= x1; x++)
                    for (int z = z0; z <= z1; z++) Remove(Bucket(x, z), i);
            Insert(in e, i);
        }

        /// <summary>Works out the cells the entry's box covers.</summary>
        void Place(ref Entry e)
        {
            e.CellX = Cell(e.MinX);
            e.CellX1 = Cell(e.MaxX);
            e.CellZ = Cell(e.MinZ);
            e.CellZ1 = Cell(e.MaxZ);
            e.Large = !(e.CellX1 - e.CellX < Side && e.CellZ1 - e.CellZ < Side); // NaN-safe: a box without a place is tested apart too
        }

        void Insert(in Entry e, int i)
        {
            if (e.Large)
            {
                if (large.Length == largeCount) Array.Resize(ref large, largeCount * 2);
                large[largeCount++] = i;
                return;
            }
            for (int x = e.CellX; x <= e.CellX1; x++)
                for (int z = e.CellZ; z <= e.CellZ1; z++)
                {
                    int b = Bucket(x, z);
                    int node = free;
                    if (node >= 0) free = refs[node].Next;
                    else
                    {
                        if (used == refs.Length) Array.Resize(ref refs, used * 2);
                        node = used++;
                    }
                    refs[node] = new Ref { Entry = i, CellX = x, CellZ = z, Next = heads[b], IsTrigger = e.IsTrigger, Listens = e.Listens };
                    heads[b] = node;
                }
        }

        void Remove(int b, int entry)
        {
            for (int prev = -1, node = heads[b]; node >= 0; prev = node, node = refs[node].Next)
            {
                if (refs[node].Entry != entry) continue;
                if (prev < 0) heads[b] = refs[node].Next;
                else refs[prev].Next = refs[node].Next;
                refs[node].Next = free;
                free = node;
                return;
            }
        }

        void RemoveLarge(int entry)
        {
            for (int k = 0; k < largeCount; k++)
            {
                if (large[k] != entry) continue;
                large[k] = large[--largeCount];
                return;
            }
        }

        /// <summary>Hands every candidate pair to <paramref name="owner"/>'s exact test.</summary>
        public void Pairs(TriggerTracker owner, Entry[] a, int entryCount)
        {
            var pool = refs;
            for (int b = 0; b < Buckets; b++)
            {
                for (int i = heads[b]; i >= 0; i = pool[i].Next)
                {
                    ref readonly var ri = ref pool[i];
                    for (int j = ri.Next; j >= 0; j = pool[j].Next)
                    {
                        ref readonly var rj = ref pool[j];
                        // Two solids, or two sides that answer no message, never make a pair heard.
                        if (!(ri.IsTrigger | rj.IsTrigger) || !(ri.Listens | rj.Listens)) continue;
                        if (rj.CellX != ri.CellX || rj.CellZ != ri.CellZ) continue;
                        ref readonly var ei = ref a[ri.Entry];
                        ref readonly var ej = ref a[rj.Entry];
                        // Only in the first cell that both boxes cover, so that a pair sharing several is tested once.
                        if (Math.Max(ei.CellX, ej.CellX) != ri.CellX || Math.Max(ei.CellZ, ej.CellZ) != ri.CellZ) continue;
                        owner.Test(ei, ej);
                    }
                }
            }
            for (int k = 0; k < largeCount; k++)
            {
                int l = large[k];
                for (int i = 0; i < entryCount; i++)
                    if (i != l && (!a[i].Large || i > l)) owner.Test(a[l], a[i]);
            }
        }

        /// <summary>The typical extent of a box on the ground plane, times <see cref="CellsPerBox"/>.</summary>
        static float CellSize(Entry[] all, int count)
        {
            if (count == 0) return 1f;
            double sum = 0;
            for (int i = 0; i < count; i++)
            {
                ref readonly var e = ref all[i];
                sum += MathF.Max(e.MaxX - e.MinX, e.MaxZ - e.MinZ);
            }
            float size = (float)(sum / count) * CellsPerBox;
            return float.IsFinite(size) ? Math.Clamp(size, MinCell, MaxCell) : MaxCell;
        }

        int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCell, -MaxCoordinate, MaxCoordinate));

        static int Bucket(int x, int z) => (x & (Side - 1)) * Side + (z & (Side - 1));
    }
}
