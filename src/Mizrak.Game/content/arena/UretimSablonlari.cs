using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The templates the level generator copies (a bot without accessories and the accessory of every skin, a crate, a
/// coin holder, a spear piece, the obstacles), built on
/// the run's first load and kept for every later one: templates live outside the scene and copying never changes
/// them, so each load copied the same trees after building them anew.
/// </summary>
public static class UretimSablonlari
{
    sealed class Bellek
    {
        public GameObject? bot, kasa, paraYuvasi, mizrakParcasi;
        public List<GameObject>? engeller;
        public List<GameObject?>? aksesuarlar;
    }

    static Bellek Kurulan => OyunDurumu.Gecerli.Parca<Bellek>();

    /// <summary>A bot whose body carries no accessory: each copy is given the one of the skin it wears.</summary>
    public static GameObject Bot => Kurulan.bot ??= KarakterSablonu.Bot(aksesuarlarla: false);

    /// <summary>The accessory template of every skin, by its value (null for a skin without one).</summary>
    public static List<GameObject?> Aksesuarlar => Kurulan.aksesuarlar ??= [.. Enumerable.Range(0, SkinKatalogu.Adet).Select(s => SkinKatalogu.AksesuarSablonu((Skinler)s))];

    public static GameObject Kasa => Kurulan.kasa ??= KasaSablonu.Kasa();

    public static GameObject ParaYuvasi => Kurulan.paraYuvasi ??= KasaSablonu.ParaYuvasi();

    public static GameObject MizrakParcasi => Kurulan.mizrakParcasi ??= MizrakParcasiSablonu.Kur();

    /// <summary>A fresh list of the kept obstacle templates, two per floor colour.</summary>
    public static List<GameObject> Engeller => [.. Kurulan.engeller ??= DirekSablonlari.Kur()];
}
