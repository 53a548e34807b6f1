using Mizrak.Engine.Storage;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Tests.Shop;

/// <summary>What the first launch leaves in the store for the market, so that a test's returning player is one of
/// this version (a saved game without it runs the market's set-up and reloads once more).</summary>
internal static class MarketKaydi
{
    public static T Yaz<T>(T kayit) where T : IPreferenceStore
    {
        kayit.SetInt(SkinIsimleri.Isim(MarketUrunleri.Varsayilan), 2);
        kayit.SetInt(KayitAnahtarlari.KalanCommon, OyunKontrol.CommonAdet);
        kayit.SetInt(KayitAnahtarlari.KalanRare, OyunKontrol.RareAdet);
        kayit.SetInt(KayitAnahtarlari.KalanEpic, OyunKontrol.EpicAdet);
        for (int i = 0; i < OyunKontrol.IlkEpikReklamAdetleri.Length; i++)
            kayit.SetInt(KayitAnahtarlari.UrunHedefReklam(SkinIsimleri.Isim(MarketUrunleri.Epic[i])), OyunKontrol.IlkEpikReklamAdetleri[i]);
        return kayit;
    }
}
