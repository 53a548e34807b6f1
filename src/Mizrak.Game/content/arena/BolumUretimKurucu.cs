using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Level;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The level generator's object with its templates, counts and colours. It must be built before the controller's
/// canvas: objects come to life in the order they were built, so the generator's before-first-frame step (which sets
/// the bot count) runs before the controller's (which writes the bots-left label).
/// </summary>
public static class BolumUretimKurucu
{
    /// <summary>Radius of the placement disc: the bumper ring stands 4 units further out, so nothing is placed
    /// against the wall. Raised from 32 so that no level opens with a bot a few steps from another's spear.</summary>
    public const int UretimDairesiCapi = 40;
    // With the radius 40 the grid has 318 cells and a level of 18 bots uses 50 of them (radius 32: 198 cells, radius
    // 20: 78), so bots start about 10 units apart instead of 8 (5). Nearly every bot that another bot killed in the
    // first 3 s had run straight at a neighbour it started next to, without turning: the spacing decides the opening,
    // not the chase. A multiple of 4 keeps the nearest cells 6.4 units from the centre; other radii shift the columns
    // and bring a cell to 5.
    /// <summary>No bot starts nearer the player's start than this. With bots anywhere outside the kept-free centre,
    /// 1.8 % of the pilot's attempts at 18 bots ended with its death in the first 5 s (34 of 1920 first attempts
    /// of level 3), nearly all against a bot that had started facing the centre and met it head on; 20 units
    /// halved that (18), 24 brought it to 9. A bot then needs about 2.5 s to reach the centre, time to see it coming.</summary>
    public const float DusmanMerkezBoslugu = 24f;
    public const int EngelAdet = 8;
    public const int ParaKutusuAdet = 6;
    public const int MizrakParcasiAdet = 18;

    public static BolumUretim Kur(Scene sahne, ArenaKurucu.Zemin zemin, GameObject dusmanSablonu, IReadOnlyList<string> botIsimleri)
    {
        var obj = sahne.CreateObject("BolumUretim");
        var uretim = obj.AddComponent<BolumUretim>();
        uretim.dusmanPrefab = dusmanSablonu;
        uretim.paraKutusuPrefab = KasaSablonu.Kasa();
        uretim.paraParentPrefab = KasaSablonu.ParaYuvasi();
        uretim.mizrakParcasiPrefab = MizrakParcasiSablonu.Kur();
        uretim.engelPrefabList = DirekSablonlari.Kur();
        uretim.zeminUstMat = zemin.Ust;
        uretim.zeminKenarMatList = zemin.Kenarlar;
        uretim.zeminRenkList = [.. ArenaRenkleri.Zeminler];
        uretim.zeminKenarRenkList = [.. ArenaRenkleri.Kenarlar];
        uretim.uretilecekEngelAdet = EngelAdet;
        uretim.uretilecekParaKutusuAdet = ParaKutusuAdet;
        uretim.uretilecekMizrakParcasiAdet = MizrakParcasiAdet;
        uretim.uretimDairesiCapi = UretimDairesiCapi;
        uretim.dusmanMerkezBoslugu = DusmanMerkezBoslugu;
        // A fresh list per load: the generator takes the names it gives out.
        uretim.dusmanNickList = [.. botIsimleri];
        return uretim;
    }
}
