using Mizrak.Engine.Loop;

namespace Mizrak.Game.Level;

/// <summary>
/// The free cells of one level's placement: columns every 4 units across a disc of radius R around the arena centre,
/// each column with cells every 4 units from its own −h to h (h = √(R² − x²), truncated), less the cells around the
/// centre. A cell is drawn by picking a column uniformly, then one of its cells uniformly; a drawn cell is gone.
/// </summary>
public sealed class UretimIzgarasi
{
    /// <summary>Grid step (the generator's <c>seyreklik</c>).</summary>
    public const int Seyreklik = 4;

    /// <summary>Half-width of the square kept free around the centre (the generator's <c>merkezYaricap</c>).</summary>
    public const int MerkezYaricap = 5;

    readonly List<int> posXList = new();
    readonly List<List<int>> posZListeleri = new();
    int bosHucre;

    /// <summary>Builds the grid for the disc of radius <paramref name="yaricap"/> (the generator's <c>uretimDairesiCapi</c>).</summary>
    public UretimIzgarasi(int yaricap)
    {
        if (yaricap < 0) throw new ArgumentOutOfRangeException(nameof(yaricap), yaricap, "The placement disc's radius cannot be negative.");
        int kare = yaricap * yaricap;
        for (int x = -yaricap; x <= yaricap; x += Seyreklik)
        {
            int h = (int)MathF.Sqrt(kare - x * x);
            var tempZlist = new List<int>();
            bool merkezSutunu = -MerkezYaricap < x && x < MerkezYaricap;
            for (int z = -h; z <= h; z += Seyreklik)
                if (!merkezSutunu || z <= -MerkezYaricap || z >= MerkezYaricap) tempZlist.Add(z);
            // A column the centre emptied would be a dead draw; it is left out.
            if (tempZlist.Count == 0) continue;
            posXList.Add(x);
            posZListeleri.Add(tempZlist);
            bosHucre += tempZlist.Count;
        }
    }

    /// <summary>The x of every column that still has a free cell, in order.</summary>
    public IReadOnlyList<int> Sutunlar => posXList;

    /// <summary>The free z of the column at <paramref name="sutun"/> (an index into <see cref="Sutunlar"/>), in order.</summary>
    public IReadOnlyList<int> Hucreler(int sutun) => posZListeleri[sutun];

    /// <summary>Number of free cells left.</summary>
    public int BosHucre => bosHucre;

    /// <summary>
    /// Draws a free cell at least <paramref name="enAzUzaklik"/> from the disc's centre and takes it: uniformly a column
    /// among those that have such a cell, then uniformly one of its cells that lie that far out. With no distance this
    /// is <see cref="HucreSec(GameRandom)"/>, draw for draw.
    /// </summary>
    /// <exception cref="InvalidOperationException">No cell that far out is left.</exception>
    public (int x, int z) HucreSec(GameRandom rastgele, float enAzUzaklik)
    {
        if (enAzUzaklik <= 0f) return HucreSec(rastgele);
        ArgumentNullException.ThrowIfNull(rastgele);
        float kare = enAzUzaklik * enAzUzaklik;
        int uygun = 0;
        for (int i = 0; i < posXList.Count; i++)
            if (UzakHucreAdedi(i, kare) > 0) uygun++;
        if (uygun == 0)
            throw new InvalidOperationException($"The placement grid has no free cell {enAzUzaklik} or more from the centre: raise uretimDairesiCapi or place fewer objects.");
        int kalan = rastgele.Range(0, uygun);
        int sutun = 0;
        for (; ; sutun++)
            if (UzakHucreAdedi(sutun, kare) > 0 && kalan-- == 0) break;
        int posX = posXList[sutun];
        var zler = posZListeleri[sutun];
        int hucre = rastgele.Range(0, UzakHucreAdedi(sutun, kare));
        int sira = 0;
        for (; ; sira++)
            if (Uzak(posX, zler[sira], kare) && hucre-- == 0) break;
        return Al(sutun, sira);
    }

    int UzakHucreAdedi(int sutun, float kare)
    {
        int x = posXList[sutun], adet = 0;
        foreach (int z in posZListeleri[sutun])
            if (Uzak(x, z, kare)) adet++;
        return adet;
    }

    static bool Uzak(int x, int z, float kare) => (float)x * x + (float)z * z >= kare;

    /// <summary>Draws a free cell and takes it: a column uniformly, then one of its cells uniformly.</summary>
    /// <exception cref="InvalidOperationException">No cell is left.</exception>
    public (int x, int z) HucreSec(GameRandom rastgele)
    {
        ArgumentNullException.ThrowIfNull(rastgele);
        if (posXList.Count == 0)
            throw new InvalidOperationException("The placement grid has no free cell left: raise uretimDairesiCapi or place fewer objects.");
        int sutun = rastgele.Range(0, posXList.Count);
        return Al(sutun, rastgele.Range(0, posZListeleri[sutun].Count));
    }

    /// <summary>Takes the cell at <paramref name="sira"/> of the column at <paramref name="sutun"/>, and the column
    /// too when that was its last cell.</summary>
    (int x, int z) Al(int sutun, int sira)
    {
        int posX = posXList[sutun];
        var zler = posZListeleri[sutun];
        int posZ = zler[sira];
        zler.RemoveAt(sira);
        bosHucre--;
        if (zler.Count == 0)
        {
            posXList.RemoveAt(sutun);
            posZListeleri.RemoveAt(sutun);
        }
        return (posX, posZ);
    }
}
