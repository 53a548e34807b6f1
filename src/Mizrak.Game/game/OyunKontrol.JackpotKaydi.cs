using System.Numerics;
using Mizrak.Game.Rewards;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Game;

// A spin's outcome is stored the moment it is drawn, before the reels move: a stop while they turn, or before the
// prize is claimed, comes back to that spin's result (the prize waiting for CLAIM, or the cooldown of a loss), never
// to a fresh spin and never to nothing.
public sealed partial class OyunKontrol
{
    /// <summary>The spin just drawn: a prize is stored as waiting for its claim, a loss as its cooldown, counted from
    /// the moment the reveal will show it.</summary>
    internal void JackpotSonucunuSakla(int odulId, float aciklamayaKalan)
    {
        var kayit = Runtime.Preferences;
        if (odulId == -1)
            SlotAcilisZamani.Yaz(kayit, Runtime.Clock, SlotAcilisZamani.BeklemeSaniyesi + (int)MathF.Ceiling(MathF.Max(0f, aciklamayaKalan)));
        else
        {
            kayit.SetInt(KayitAnahtarlari.SlotBekleyenOdul, odulId);
            kayit.SetString(KayitAnahtarlari.SlotBekleyenUrun, "");
        }
    }

    /// <summary>The reveal chose the product a skin prize gives: stored with the waiting prize.</summary>
    internal void JackpotUrununuSakla(Urun urun) => Runtime.Preferences.SetString(KayitAnahtarlari.SlotBekleyenUrun, urun.Name);

    /// <summary>The prize was claimed: nothing waits any more (stored in the same frame as the prize and the cooldown).</summary>
    void JackpotBekleyenOdulBitti() => Runtime.Preferences.SetInt(KayitAnahtarlari.SlotBekleyenOdul, -1);

    /// <summary>A prize waits for its claim while the jackpot shows it.</summary>
    bool JackpotOdulBekliyor => slotMakinesiScript.verilecekOdulID != -1 && jackpotClaimButon.ActiveSelf;

    /// <summary>Before the first frame: a prize drawn in an earlier run and never claimed is shown again, with its
    /// claim button, in place of the spin panel. Returns whether one was.</summary>
    bool BekleyenJackpotOdulunuGoster()
    {
        var kayit = Runtime.Preferences;
        if (!kayit.HasKey(KayitAnahtarlari.SlotBekleyenOdul)) return false;
        int id = kayit.GetInt(KayitAnahtarlari.SlotBekleyenOdul);
        if (id is < (int)SlotAktif.skin or > (int)SlotAktif.mizrak) return false;
        var slot = slotMakinesiScript;
        slot.verilecekOdulID = id;
        var urunler = jackpottaVerilebilecekSkinler;
        string ad = kayit.GetString(KayitAnahtarlari.SlotBekleyenUrun);
        int sira = urunler.FindIndex(u => u.Name == ad);
        // Stopped before the reveal chose the product: it is chosen now, as the reveal would have.
        if (sira < 0 && urunler.Count > 0) sira = slot.Zar.Range(0, urunler.Count);
        if (sira >= 0)
        {
            var urun = urunler[sira];
            urunler.RemoveAt(sira);
            jackpottaAlinacakUrun = urun;
            JackpotUrununuSakla(urun);
            slotOnizleme.SkinDegis(urun.skin);
        }
        jackpotDondurmePaneli.SetActive(false);
        jackpotKapaButon.SetActive(false);
        slotMakinesiScript.kronometreText.GameObject.SetActive(false);
        jackpotYedeklenen.Transform.LocalScale = Vector3.Zero; // as the win's shrink clip leaves it
        jackpotTebrikMesaji.SetActive(true);
        jackpotOdulOnizleme.SetActive(true);
        slotOnizleme.ParaAc(id);
        jackpotClaimButon.SetActive(true);
        jackpotAcButonUnlemi.SetActive(true);
        Runtime.Log($"jackpot: the {(SlotAktif)id} prize of an earlier spin waits for its claim");
        return true;
    }
}
