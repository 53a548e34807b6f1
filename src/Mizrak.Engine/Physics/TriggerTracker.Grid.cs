namespace Mizrak.Engine.Physics;

internal sealed partial class TriggerTracker
{
    /// <summary>
    /// The broad phase of the trigger work: a uniform grid over x and z, rebuilt every step by a counting sort into a
    /// fixed table of buckets (cells that fall into one bucket are told apart by their coordinates). Two entries are
    /// candidates when their boxes share a cell, and each pair is tested once, in the first cell both boxes cover. The
    /// cell size follows the entries' typical extent. Boxes too big for the grid (a floor, say) are tested against
    /// every entry instead.
    /// </summary>
    sealed class CandidateGrid
    {
        /// <summary>Cells per side of the bucket table; a box spanning more cells than this on an axis is too big for the grid.</summary>
        const int Side = 32;
        const int Buckets = Side * Side;
        /// <summary>Cells per side of the typical box: larger cells mean fewer cells per box but more boxes per cell.</summary>
        const float CellsPerBox = 2f;
        const float MinCell = 0.25f, MaxCell = 1024f;
        /// <summary>Cell coordinates are kept within this, so that far boxes cannot overflow them.</summary>
        const float MaxCoordinate = 1 << 20;

        struct Ref
        {
            public int Entry;
            public int CellX, CellZ;
        }

        readonly int[] starts = new int[Buckets + 1];
        readonly int[] filled = new int[Buckets];
        Ref[] refs = new Ref[256];
        int[] large = new int[16];
        int largeCount;
        Entry[] entries = [];
        int entryCount;
        float inverseCell = 1f;

        public void Fill(Entry[] all, int count)
        {
            entries = all;
            entryCount = count;
            inverseCell = 1f / CellSize();
            Array.Clear(starts);
            largeCount = 0;
            int refCount = 0;
            for (int i = 0; i < count; i++)
            {
                ref var e = ref all[i];
                var (x0, x1, z0, z1) = Cells(e);
                e.CellX = x0;
                e.CellZ = z0;
                e.Large = !(x1 - x0 < Side && z1 - z0 < Side); // NaN-safe: a box without a place is tested apart too
                if (e.Large)
                {
                    if (large.Length == largeCount) Array.Resize(ref large, largeCount * 2);
                    large[largeCount++] = i;
                    continue;
                }
                for (int x = x0; x <= x1; x++)
                    for (int z = z0; z <= z1; z++) starts[Bucket(x, z) + 1]++;
                refCount += (x1 - x0 + 1) * (z1 - z0 + 1);
            }
            for (int b = 0; b < Buckets; b++) starts[b + 1] += starts[b];
            if (refs.Length < refCount) refs = new Ref[refCount * 2];
            Array.Copy(starts, filled, Buckets);
            for (int i = 0; i < count; i++)
            {
                ref readonly var e = ref all[i];
                if (e.Large) continue;
                var (x0, x1, z0, z1) = Cells(e);
                for (int x = x0; x <= x1; x++)
                    for (int z = z0; z <= z1; z++)
                        refs[filled[Bucket(x, z)]++] = new Ref { Entry = i, CellX = x, CellZ = z };
            }
        }

        /// <summary>Hands every candidate pair to <paramref name="owner"/>'s exact test.</summary>
        public void Pairs(TriggerTracker owner)
        {
            var a = entries;
            for (int b = 0; b < Buckets; b++)
            {
                int end = starts[b + 1];
                for (int i = starts[b]; i < end; i++)
                {
                    var ri = refs[i];
                    ref readonly var ei = ref a[ri.Entry];
                    for (int j = i + 1; j < end; j++)
                    {
                        var rj = refs[j];
                        if (rj.CellX != ri.CellX || rj.CellZ != ri.CellZ) continue;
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
        float CellSize()
        {
            if (entryCount == 0) return 1f;
            double sum = 0;
            for (int i = 0; i < entryCount; i++)
            {
                ref readonly var e = ref entries[i];
                sum += MathF.Max(e.MaxX - e.MinX, e.MaxZ - e.MinZ);
            }
            float size = (float)(sum / entryCount) * CellsPerBox;
            return float.IsFinite(size) ? Math.Clamp(size, MinCell, MaxCell) : MaxCell;
        }

        (int X0, int X1, int Z0, int Z1) Cells(in Entry e) =>
            (Cell(e.MinX), Cell(e.MaxX), Cell(e.MinZ), Cell(e.MaxZ));

        int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCell, -MaxCoordinate, MaxCoordinate));

        static int Bucket(int x, int z) => (x & (Side - 1)) * Side + (z & (Side - 1));
    }
}
