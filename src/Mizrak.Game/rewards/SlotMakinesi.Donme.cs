using Mizrak.Game.Game;
using Mizrak.Game.Services;
using Mizrak.Game.Util;

namespace Mizrak.Game.Rewards;

// A spin: the outcome is drawn first, then the three reels move to it together, each over its own duration.
public sealed partial class SlotMakinesi
{
    /// <summary>Draws the outcome (one spin in three is a guaranteed win) and starts the reels.</summary>
    public void JackpotHedefBelirle_DondurmeyeBasla() => HedefBelirle_DondurmeyeBasla(Zar.Range(0, 3) == 0);

    /// <summary>
    /// Starts a spin whose kind is given: a guaranteed win writes its prize into a cell of each reel's stop interval
    /// and stops every reel on the first cell there with that prize; a free spin stops at random cells and pays only
    /// when all three show the same kind, never a skin (reel 1 then stops one cell further).
    /// </summary>
    internal void HedefBelirle_DondurmeyeBasla(bool odulKesin)
    {
        var ok = OyunKontrol.ok;
        ok.jackpotDondurmePaneli.SetActive(false);
        AnalitikScript.SlotCevir(KayitliIlerleme.Level(Runtime.Preferences));
        odulKesinVerilecek = odulKesin;
        if (odulKesin) KesinOdulYerlestir(ok.jackpottaVerilebilecekSkinler.Count == 0 ? 1 : 0);
        else SerbestDur();
        ok.JackpotSonucunuSakla(verilecekOdulID, AciklamaGecikmesi);

        for (int r = 0; r < seritSayisi; r++)
        {
            var dinlenme = pozisyonReset[r];
            var hedef = dinlenme with { Y = dinlenme.Y - imagelarArasiMesafe * (seritlerinHedefIndisleri[r] - 1) };
            seritlerinHedefKonumlari[r] = hedef;
            Ext.DegiskenKonumAnimasyonYavaslayan(animasyonlar[r], KulvarKlipAdi(r), seritDonmeSureleri[r], dinlenme, hedef);
        }
    }

    /// <summary>The prize (from <paramref name="enKucukOdul"/>: 1 when no product is left to give) goes into a random
    /// cell of each stop interval; each reel stops on the first cell from the interval's start that shows it.</summary>
    void KesinOdulYerlestir(int enKucukOdul)
    {
        verilecekOdulID = Zar.Range(enKucukOdul, odulCesitSayisi);
        for (int r = 0; r < seritSayisi; r++)
        {
            var aralik = seritDurmaAraliklari[r];
            int c = Zar.Range(aralik.bas, aralik.son - 1);
            seritIciIDler[r][c] = verilecekOdulID;
            HucreResmi(r, c).Sprite = OdulImagePrefablar[verilecekOdulID];
        }
        for (int r = 0; r < seritSayisi; r++)
        {
            var idler = seritIciIDler[r];
            int i = seritDurmaAraliklari[r].bas;
            while (idler[i] != verilecekOdulID) i++;
            seritlerinHedefIndisleri[r] = i;
        }
    }

    void SerbestDur()
    {
        for (int r = 0; r < seritSayisi; r++)
        {
            var aralik = seritDurmaAraliklari[r];
            seritlerinHedefIndisleri[r] = Zar.Range(aralik.bas, aralik.son - 1);
        }
        int v = seritIciIDler[0][seritlerinHedefIndisleri[0]];
        bool ucAyni = true;
        for (int r = 1; r < seritSayisi; r++) ucAyni &= seritIciIDler[r][seritlerinHedefIndisleri[r]] == v;
        if (ucAyni && v == (int)SlotAktif.skin)
        {
            // A free spin never gives a skin: reel 1 goes one cell on.
            seritlerinHedefIndisleri[0]++;
            verilecekOdulID = -1;
        }
        else verilecekOdulID = ucAyni ? v : -1;
    }
}
