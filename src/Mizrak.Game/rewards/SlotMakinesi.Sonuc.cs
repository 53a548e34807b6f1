using System.Collections;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Rewards;

// The reveal after a spin: a second before the slowest reel stops, either the prize with its claim button or the
// cooldown.
public sealed partial class SlotMakinesi
{
    /// <summary>Seconds the reel panel's shrink clip gets before the prize shows.</summary>
    public const float KuculmeSuresi = 0.35f;

    /// <summary>Seconds between the prize showing and its claim button.</summary>
    public const float ClaimGecikmesi = 1f;

    /// <summary>Seconds from the spin to its reveal: one second before the slowest reel stops.</summary>
    float AciklamaGecikmesi
    {
        get
        {
            float enUzun = 0f;
            for (int r = 0; r < seritDonmeSureleri.Count; r++) enUzun = MathF.Max(enUzun, seritDonmeSureleri[r]);
            return enUzun - 1f;
        }
    }

    /// <summary>Reveals the outcome, one second before the slowest reel stops. Started on the controller by the spin.</summary>
    public IEnumerator DonmeBitinceGerekliIslemleriYap()
    {
        yield return new WaitForSeconds(AciklamaGecikmesi);
        var ok = OyunKontrol.ok;
        var bloklayici = ok.skinMarket.butonBloklayici;
        if (verilecekOdulID != -1)
        {
            Runtime.Log($"jackpot spin: won {(SlotAktif)verilecekOdulID}{(odulKesinVerilecek ? " (a guaranteed win)" : "")}");
            Titresim.Oynat(this, TitresimTuru.Basari);
            ok.jackpotYedeklenen.GetComponent<ClipPlayer>()?.Play(OyunKontrol.KuculerekYokOlma);
            yield return new WaitForSeconds(KuculmeSuresi);
            ok.jackpotTebrikMesaji.SetActive(true);
            ok.jackpotOdulOnizleme.SetActive(true);
            ok.slotOnizleme.ParaAc(verilecekOdulID);
            var urunler = ok.jackpottaVerilebilecekSkinler;
            if (urunler.Count > 0)
            {
                var urun = UzantiMetotlar.RastgeleElemanSecVeSil(urunler, Zar);
                ok.slotOnizleme.SkinDegis(urun.skin);
                ok.jackpottaAlinacakUrun = urun;
                ok.JackpotUrununuSakla(urun);
            }
            yield return new WaitForSeconds(ClaimGecikmesi);
            ok.jackpotClaimButon.SetActive(true);
            bloklayici.SetActive(false);
        }
        else
        {
            Runtime.Log("jackpot spin: no prize; the machine cools down");
            ok.jackpotDondurmePaneli.SetActive(false);
            ok.jackpotKapaButon.SetActive(true);
            ok.KronometreyiGoster();
            ok.jackpotLedleri.beklemeSuresi = JackpotLedleri.YavasAralik;
            ok.jackpotAcButonUnlemi.SetActive(false);
            SlotAcilisZamani.Yaz(Runtime.Preferences, Runtime.Clock, SlotAcilisZamani.BeklemeSaniyesi);
            ok.KronometreBaslat();
            ok.AcilisBaslat();
            bloklayici.SetActive(false);
            Titresim.Oynat(this, TitresimTuru.Basarisizlik);
        }
    }
}
