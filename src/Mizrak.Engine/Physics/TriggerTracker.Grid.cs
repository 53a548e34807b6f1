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

        /// <summary>One cell an entry's box covers, with what rejects a candidate pair without reading the entries.</summary>
        struct Ref
        {
            public int Entry;
            public int CellX, CellZ;
            public bool IsTrigger, Listens;
        }

        /// <summary>Cells a bucket holds room for from the start: a crowd that wanders into cells no one stood in before
        /// finds room there, and a bucket grows only past the most it ever held.</summary>
        const int BucketRoom = 16;

        readonly Ref[][] buckets = NewBuckets();
        readonly int[] counts = new int[Buckets];
        int[] large = new int[16];
        int largeCount;
        float cellSize;
        float inverseCell = 1f;
        bool laid;

        static Ref[][] NewBuckets()
        {
            var all = new Ref[Buckets][];
            for (int b = 0; b < Buckets; b++) all[b] = new Ref[BucketRoom];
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
            Array.Clear(counts);
            largeCount = 0;
            cellSize = size;
            inverseCell = 1f / size;
            laid = true;
            for (int i = 0; i < count; i++)
            {
                ref var e = ref all[i];
                Place(ref e);
                Insert(in e, i);
            }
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
            var r = new Ref { Entry = i, IsTrigger = e.IsTrigger, Listens = e.Listens };
            for (int x = e.CellX; x <= e.CellX1; x++)
                for (int z = e.CellZ; z <= e.CellZ1; z++)
                {
                    int b = Bucket(x, z);
                    if (counts[b] == buckets[b].Length) Array.Resize(ref buckets[b], counts[b] * 2);
                    r.CellX = x;
                    r.CellZ = z;
                    buckets[b][counts[b]++] = r;
                }
        }

        void Remove(int b, int entry)
        {
            var refs = buckets[b];
            int n = counts[b];
            for (int k = 0; k < n; k++)
            {
                if (refs[k].Entry != entry) continue;
                refs[k] = refs[n - 1];
                counts[b] = n - 1;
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
            for (int b = 0; b < Buckets; b++)
            {
                int end = counts[b];
                if (end < 2) continue;
                var refs = buckets[b];
                for (int i = 0; i < end; i++)
                {
                    var ri = refs[i];
                    for (int j = i + 1; j < end; j++)
                    {
                        var rj = refs[j];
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
