using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Game;

namespace Mizrak.Game.Tests.Shop;

/// <summary>A returning player's game at level 3 with the market's helpers: its products by skin, opening it and
/// pressing its buttons as a player would.</summary>
internal static class MarketOyunu
{
    public static MemoryPreferenceStore Kayit(int para = 0)
    {
        var kayit = BolumYasamiTests.Donen(3);
        kayit.SetInt("Para", para);
        return kayit;
    }

    public static Urun Urun(this OyunTestHost oyun, Skinler skin) =>
        oyun.Ok.skinMarket.GameObject.GetComponentsInChildren<Urun>(includeInactive: true).Single(u => u.skin == skin);

    /// <summary>The skin the player wears and the one the preview model wears.</summary>
    public static (Skinler Oyuncu, Skinler Onizleme) Giyilen(this OyunTestHost oyun) =>
        (oyun.Ok.skinDegistirme.aktifSkin, oyun.Ok.skinDegistirme.onizleme!.aktifSkin);

    public static void Bas(this OyunTestHost oyun, Mizrak.Engine.SceneGraph.GameObject obje)
    {
        oyun.Tikla(obje);
        oyun.Host.Step(2);
    }

    public static void MarketiAc(this OyunTestHost oyun) => oyun.Bas(oyun.Ok.skinMarketAcButon);

    public static bool Acik(Mizrak.Engine.SceneGraph.Transform buton) => buton.GameObject.GetComponent<Button>()!.Interactable;
}
