using Mizrak.Game.Util;

namespace Mizrak.Game.Rewards;

// Filling the reels once per scene load, so that no prize id ever fills three neighbouring cells of a reel.
public sealed partial class SlotMakinesi
{
    readonly List<int> havuz = new(6);

    /// <summary>
    /// Fills the reels from a pool holding every prize id twice: each cell's id is taken out of the pool, and the id
    /// two cells back goes back in, so the two previous picks of a reel are never drawn. After a reel its last pick
    /// goes back but its second-to-last does not: the pool holds 6, 5 and 4 ids when reels 1, 2 and 3 begin.
    /// </summary>
    public void Doldur()
    {
        if (seritlerinHedefIndisleri.Count == 0)
            for (int r = 0; r < seritSayisi; r++) seritlerinHedefIndisleri.Add(1);
        if (pozisyonReset.Count == 0)
            for (int r = 0; r < seritSayisi; r++) pozisyonReset.Add(seritler[r].LocalPosition);
        if (seritlerinHedefKonumlari.Count == 0)
            for (int r = 0; r < seritSayisi; r++) seritlerinHedefKonumlari.Add(default);

        seritIciIDler.Clear();
        for (int r = 0; r < seritSayisi; r++) seritIciIDler.Add(new List<int>(seritElemanSayisi));

        havuz.Clear();
        for (int id = 0; id < odulCesitSayisi; id++)
        {
            havuz.Add(id);
            havuz.Add(id);
        }
        for (int r = 0; r < seritSayisi; r++)
        {
            int? son = null, tutulan = null;
            var idler = seritIciIDler[r];
            for (int k = 0; k < seritElemanSayisi; k++)
            {
                int? onceki = son;
                int v = UzantiMetotlar.RastgeleElemanSecVeSil(havuz, Zar);
                if (tutulan is { } geriKonan) havuz.Add(geriKonan);
                son = v;
                idler.Add(v);
                HucreResmi(r, k).Sprite = OdulImagePrefablar[v];
                tutulan = onceki;
            }
            if (son is { } sonuncu) havuz.Add(sonuncu);
        }
    }

    /// <summary>How many ids the pool holds: 3 once the reels are filled (6, 5 and 4 when reels 1, 2 and 3 began).</summary>
    public int HavuzAdedi => havuz.Count;
}
