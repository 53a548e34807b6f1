using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The lose screen: the killed percentage, large and pulsing; the green respawn button with a video mark and its
/// countdown bar; the smaller give-up button below it, shown a moment after the death.
/// </summary>
public static class KaybetmeEkrani
{
    public static void Kur(Transform kok, OyunKontrol ok)
    {
        var ekran = Kutu("Lose", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        // The dimming covers the whole window, wider or taller than the reference screen as it may be.
        Resim(Kutu("Karartma", ekran.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ortu), Renkler.KoyuPanel);

        var yuzde = Etiket("YuzdeIlerleme", ekran.Transform, Orta, new Vector2(0, 420), new Vector2(1000, 320), "", 260);
        EkranKlipleri.Ekle(yuzde.GameObject, EkranKlipleri.ZonklayaYazi());
        Etiket("YuzdeAciklama", ekran.Transform, Orta, new Vector2(0, 200), new Vector2(1000, 100), "COMPLETED", 72);
        ok.yuzdeIlerlemeText = yuzde;

        var respawn = Kutu("Respawn", ekran.Transform, Orta, new Vector2(0, -180), new Vector2(720, 210));
        Dugme(respawn, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "RESPAWN", 100, ok.BolumRespawn);
        VideoIsareti.Ekle(respawn);
        EkranKlipleri.Ekle(respawn.GameObject, EkranKlipleri.KuculerekYokOlma());
        var barZemin = Kutu("RetryBar", respawn.Transform, Orta, new Vector2(0, -150), new Vector2(640, 34));
        Resim(barZemin, Renkler.CubukZemin, 17);
        // Pivot on the left: the bar empties toward its start.
        var bar = Kutu("RetryBarDolgu", barZemin.Transform, new Vector2(0, 0.5f), new Vector2(5, 0), new Vector2(630, 24), new Vector2(0, 0.5f));
        Resim(bar, Renkler.CubukDolgu, 12);
        ok.retryButonBarAnim = EkranKlipleri.Ekle(bar.GameObject, EkranKlipleri.RespawnAzalma(OyunKontrol.RespawnSuresi));
        ok.respawn_respawnObje = respawn.GameObject;

        var vazgec = Kutu("NoThanks", ekran.Transform, Orta, new Vector2(0, -480), new Vector2(520, 140));
        Dugme(vazgec, Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "NO THANKS", 70, ok.BolumLose);
        vazgec.GameObject.SetActive(false);
        ok.respawn_noThanksObje = vazgec.GameObject;

        TekrarIzlemeIsareti.Ekle(ekran.Transform);
        ekran.GameObject.SetActive(false);
        ok.loseObje = ekran.GameObject;
    }
}
