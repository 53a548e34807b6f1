using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>Marks what the world's name labels must never show through: the HUD elements and the start screen's
/// controls, and the screens that take the whole screen while they are up (the level circles mark themselves, the world
/// map marks itself when it is built).</summary>
public static class EtiketOrtuleri
{
    public static void Kur(OyunKontrol ok)
    {
        GameObject[] ogeler =
        [
            ok.levelObje, ok.kalanOyuncuText.GameObject, ok.paraObje, ok.ayarlarAcButon, ok.infoObje, ok.rewardWordObje,
            ok.nickInputObje, ok.ucluMizrakAcButon, ok.skinMarketAcButon, ok.worldProgressionAcButon, ok.jackpotAcButon,
            ok.startObje.Transform.Find("StartButon")!.GameObject, ok.startObje.Transform.Find("Ipucu")!.GameObject,
        ];
        foreach (var oge in ogeler) EtiketOrtusu.Ekle(oge);
        foreach (var ekran in new[] { ok.winObje, ok.loseObje, ok.barPanelObje, ok.skinMarketObje, ok.jackpotObje, ok.ayarlarObje, ok.duraklatmaObje })
            EtiketOrtusu.Ekle(ekran, tumEkran: true);
    }
}
