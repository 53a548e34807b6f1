using System.Collections;
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Platform;
using Mizrak.Game.Rewards;
using Mizrak.Game.Services;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Game;

// The jackpot screen, opened from the start screen: its slot machine may be spun once per cooldown of 5 minutes, a
// rewarded ad ends the cooldown at once, and a win is claimed from its prize preview. Two routines run here: the
// countdown writes the time left every second, the opening routine makes the machine spinnable when the time is up;
// at most one of each runs, every start replacing the one recorded in its handle.
public sealed partial class OyunKontrol
{
    /// <summary>Coins shown by the money prize.</summary>
    public const int JackpotParaAdedi = 15;
    /// <summary>The money prize.</summary>
    public const int JackpotParaOdulu = 400;

    /// <summary>The slot machine.</summary>
    public SlotMakinesi slotMakinesiScript = null!;
    /// <summary>The jackpot screen.</summary>
    public GameObject jackpotObje = null!;
    /// <summary>The start screen's button that opens the jackpot screen.</summary>
    public GameObject jackpotAcButon = null!;
    /// <summary>The jackpot screen's close button, shown while the machine cools down.</summary>
    public GameObject jackpotKapaButon = null!;
    /// <summary>The exclamation badge on the jackpot button: the machine became spinnable.</summary>
    public GameObject jackpotAcButonUnlemi = null!;
    /// <summary>The lights around the machine.</summary>
    public JackpotLedleri jackpotLedleri = null!;
    /// <summary>The lever's clip player; its default clip plays on a spin.</summary>
    public ClipPlayer jackpotKolAnim = null!;
    /// <summary>The spin panel with the spin button, shown while the machine is spinnable.</summary>
    public GameObject jackpotDondurmePaneli = null!;
    /// <summary>The reel panel, which shrinks away when a prize is won and is restored on the claim.</summary>
    public GameObject jackpotYedeklenen = null!;
    /// <summary>The congratulation over a won prize.</summary>
    public GameObject jackpotTebrikMesaji = null!;
    /// <summary>The prize preview; its <see cref="SlotOnileme"/> is <see cref="slotOnizleme"/>.</summary>
    public GameObject jackpotOdulOnizleme = null!;
    public SlotOnileme slotOnizleme = null!;
    /// <summary>The claim button under a won prize.</summary>
    public GameObject jackpotClaimButon = null!;
    /// <summary>Parent of the money prize's coins, children 0 to 14.</summary>
    public Transform jackpotAnimatifParalarParent = null!;
    /// <summary>The products the jackpot may give; a winning reveal takes its product out of it.</summary>
    public List<Urun> jackpottaVerilebilecekSkinler = new();
    /// <summary>The rewarded-ad button that ends the cooldown.</summary>
    public GameObject jackpotVideoOdulButon = null!;
    /// <summary>The running countdown routine.</summary>
    public Coroutine? jp_kronometre;
    /// <summary>The running opening routine.</summary>
    public Coroutine? jp_veriSayaci;
    /// <summary>The product chosen by the last winning reveal.</summary>
    public Urun? jackpottaAlinacakUrun;

    static readonly WaitForSeconds birSaniye = new(1f);
    static readonly WaitForSeconds kronometreKuculme = new(0.5f);
    Action? jackpotVideoOdulu;

    /// <summary>Opens the jackpot screen: bound to the start screen's jackpot button.</summary>
    public void JackpotAc()
    {
        StartButonlari(false);
        jackpotObje.SetActive(true);
        jackpotAcButonUnlemi.SetActive(false);
        EkranAcildiginda();
    }

    /// <summary>Closes the jackpot screen: bound to its close button, and the end of a claim.</summary>
    public void JackpotKapat()
    {
        StartButonlari(true);
        jackpotObje.SetActive(false);
        jackpotAcButonUnlemi.SetActive(false);
    }

    /// <summary>With a stored cooldown, the countdown and the opening routine start again from it, unless a prize
    /// waits for its claim.</summary>
    public void EkranAcildiginda()
    {
        // A prize waiting for its claim keeps the screen as it is: the routines would open the machine under it.
        if (JackpotOdulBekliyor || !Runtime.Preferences.HasKey(KayitAnahtarlari.SlotAcilacakTarihSaat)) return;
        KronometreBaslat();
        AcilisBaslat();
    }

    /// <summary>The spin button: the lever, fast lights, input blocked, the reels spinning and their reveal.</summary>
    public void JackpotDondur() => Dondur(null);

    /// <summary>A spin whose draw is given: <paramref name="odulKesin"/> makes it a guaranteed win (see
    /// <see cref="SlotMakinesi.HedefBelirle_DondurmeyeBasla"/>).</summary>
    internal void JackpotDondur(bool odulKesin) => Dondur(odulKesin);

    void Dondur(bool? odulKesin)
    {
        jackpotKolAnim.Play();
        jackpotLedleri.beklemeSuresi = JackpotLedleri.HizliAralik;
        jackpotDondurmePaneli.SetActive(false);
        skinMarket.butonBloklayici.SetActive(true);
        if (odulKesin is { } kesin) slotMakinesiScript.HedefBelirle_DondurmeyeBasla(kesin);
        else slotMakinesiScript.JackpotHedefBelirle_DondurmeyeBasla();
        StartCoroutine(slotMakinesiScript.DonmeBitinceGerekliIslemleriYap());
        Titresim.Oynat(this, TitresimTuru.HafifDarbe);
    }

    /// <summary>The claim button: the prize view closes, the cooldown starts and the prize is handed over. The
    /// countdown itself starts the next time the screen opens.</summary>
    public void JackpotClaim()
    {
        jackpotObje.SetActive(false);
        jackpotLedleri.beklemeSuresi = JackpotLedleri.YavasAralik;
        jackpotKapaButon.SetActive(true);
        jackpotYedeklenen.Transform.LocalScale = Vector3.One;
        jackpotOdulOnizleme.SetActive(false);
        jackpotTebrikMesaji.SetActive(false);
        JackpotKapat();
        KronometreyiGoster();
        jackpotClaimButon.SetActive(false);
        SlotAcilisZamani.Yaz(Runtime.Preferences, Runtime.Clock, SlotAcilisZamani.BeklemeSaniyesi);
        AcilisBaslat();
        JackpotBekleyenOdulBitti();
        JackpotOduluTeslimEt(slotMakinesiScript.verilecekOdulID);
    }

    /// <summary>Gives the prize of kind <paramref name="id"/> (<see cref="SlotAktif"/>); any other value gives nothing.</summary>
    public void JackpotOduluTeslimEt(int id)
    {
        switch (id)
        {
            case (int)SlotAktif.skin:
                Runtime.Log($"jackpot prize claimed: the skin {jackpottaAlinacakUrun?.Name ?? "(none left to give)"}");
                SkinOdulunuVer();
                break;
            case (int)SlotAktif.para:
                Runtime.Log($"jackpot prize claimed: {JackpotParaOdulu} money");
                StartCoroutine(ParaAnimAdi, JackpotParaOdulu);
                StartCoroutine(JackpotAnimatifParalarAnim());
                skinMarket.SatinAlmaButonuKapanmaAyari();
                break;
            case (int)SlotAktif.mizrak:
                Runtime.Log("jackpot prize claimed: the triple spear");
                ReklamdanSonraMizrakAc();
                break;
        }
    }

    /// <summary>The won product is owned and put on, and its class counts one product fewer left to sell. The list
    /// is not filtered by ownership: a product the player already owns is put on again, but it is not counted again,
    /// since the counter is what is left to sell and a second count would close the market's offers early.</summary>
    void SkinOdulunuVer()
    {
        var urun = jackpottaAlinacakUrun;
        if (urun == null) return;
        var market = skinMarket;
        bool yeni = !urun.sahiplik;
        if (market.kullanilanSkin != null) UrunIslemleri.KullanimdanCikar(market.kullanilanSkin);
        UrunIslemleri.SatinAl(urun, 0);
        UrunIslemleri.Kullan(urun);
        market.SkinOnizle(urun);
        market.kullanilanSkin = urun;
        if (yeni && urun.kalanUrunAdi.Length > 0) market.Alimlar.KalaniAzalt(urun.kalanUrunAdi);
        slotOnizleme.SkinDegis(urun.skin);
        if (urun.reklamAdetText != null) urun.reklamAdetText.Transform.Parent!.GameObject.SetActive(false);
    }

    /// <summary>The money prize's coins come up one after another, then go.</summary>
    public IEnumerator JackpotAnimatifParalarAnim()
    {
        var bloklayici = skinMarket.butonBloklayici;
        bloklayici.SetActive(true);
        for (int i = 0; i < JackpotParaAdedi; i++)
        {
            jackpotAnimatifParalarParent.GetChild(i).GameObject.SetActive(true);
            yield return new WaitForSeconds(slotMakinesiScript.Zar.Range(0.02f, 0.12f));
        }
        for (int i = 0; i < JackpotParaAdedi; i++) jackpotAnimatifParalarParent.GetChild(i).GameObject.SetActive(false);
        bloklayici.SetActive(false);
    }

    /// <summary>The rewarded-ad button: the ad, whose reward ends the cooldown.</summary>
    public void JackpotVideoOdulButon() => odulluReklamScript.OdulluReklam(jackpotVideoOdulu ??= JackpotVideoOdul);

    /// <summary>The ad's reward: the machine opens now (the countdown shows 00 : 00 and the machine is spinnable the
    /// next frame).</summary>
    public void JackpotVideoOdul()
    {
        SlotAcilisZamani.Yaz(Runtime.Preferences, Runtime.Clock, 0);
        KronometreBaslat();
        AcilisBaslat();
        AnalitikScript.Slotizle(KayitliIlerleme.Level(Runtime.Preferences));
    }

    /// <summary>The countdown: the time left, read once, counted down on the label every second to 00 : 00.</summary>
    public IEnumerator KronometreSureVarsaOynat()
    {
        int s = slotMakinesiScript.kalanSaniyeler;
        while (s >= 0)
        {
            slotMakinesiScript.kronometreText.Value = KronometreYazilari.Yazi(s);
            s--;
            yield return birSaniye;
        }
    }

    /// <summary>The opening routine: once the time left (read once) has passed, the machine is spinnable: the strips
    /// at rest, the badge on the start screen's button, the spin panel instead of the close button, and the countdown
    /// shrinking away.</summary>
    public IEnumerator SureBitinceAcmaKapamaYap()
    {
        int s = slotMakinesiScript.kalanSaniyeler;
        if (s > 0) yield return new WaitForSeconds(s);
        else yield return null;
        slotMakinesiScript.PozisyonReset();
        jackpotAcButonUnlemi.SetActive(true);
        jackpotKapaButon.SetActive(false);
        jackpotDondurmePaneli.SetActive(true);
        slotMakinesiScript.kronometreText.GameObject.GetComponent<ClipPlayer>()?.Play(KuculerekYokOlma);
        yield return kronometreKuculme;
        slotMakinesiScript.kronometreText.GameObject.SetActive(false);
    }

    /// <summary>Starts the countdown in place of the one running.</summary>
    public void KronometreBaslat()
    {
        StopCoroutine(jp_kronometre);
        jp_kronometre = StartCoroutine(KronometreSureVarsaOynat());
    }

    /// <summary>Starts the opening routine in place of the one running.</summary>
    public void AcilisBaslat()
    {
        StopCoroutine(jp_veriSayaci);
        jp_veriSayaci = StartCoroutine(SureBitinceAcmaKapamaYap());
    }

    /// <summary>Shows the countdown label at its full size: its shrink clip, played when the machine last opened,
    /// left it at scale 0.</summary>
    public void KronometreyiGoster()
    {
        var etiket = slotMakinesiScript.kronometreText.GameObject;
        etiket.GetComponent<ClipPlayer>()?.Stop();
        etiket.Transform.LocalScale = Vector3.One;
        etiket.SetActive(true);
    }
}
