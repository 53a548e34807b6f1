using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Game;

// The settings: the sound, music, vibration and replay switches and the panel that holds them.
public sealed partial class OyunKontrol
{
    /// <summary>Sound effects are on (<see cref="Ses.Cal"/> plays nothing otherwise).</summary>
    public bool sesAcik = true;
    /// <summary>The music loop is on.</summary>
    public bool muzikAcik = true;
    /// <summary>Every level attempt is recorded for playback (the front end's recorder reads the saved switch at
    /// each load, so a flip counts from the next attempt).</summary>
    public bool tekrarAcik = true;

    /// <summary>The gear button that opens the settings panel; hidden while a level is played.</summary>
    public GameObject ayarlarAcButon = null!;
    /// <summary>The settings panel with its cover; hidden until the gear is pressed.</summary>
    public GameObject ayarlarObje = null!;
    /// <summary>The faces of the four switches of the panel.</summary>
    public Image sesAnahtari = null!, muzikAnahtari = null!, titresimAnahtari = null!, tekrarAnahtari = null!;
    /// <summary>The sound, music and replay icons of the panel.</summary>
    public Image sesIkonu = null!, muzikIkonu = null!, tekrarIkonu = null!;

    const string AcikYazisi = "ON", KapaliYazisi = "OFF";
    static readonly Color KapaliRenk = Color.FromHex("#8A8FA3");

    /// <summary>On creation: reads the sound, music and replay switches, shows all four and gives the music switch
    /// to the sound service.</summary>
    void AyarlariYukle()
    {
        var kayit = Runtime.Preferences;
        sesAcik = KayitliAyarlar.Acik(kayit, KayitAnahtarlari.Ses);
        muzikAcik = KayitliAyarlar.Acik(kayit, KayitAnahtarlari.Muzik);
        tekrarAcik = KayitliAyarlar.Acik(kayit, KayitAnahtarlari.Tekrarlar);
        AyarlariGoster();
    }

    /// <summary>Opens the settings panel, or closes it when it is open: bound to the gear.</summary>
    public void AyarlarButon()
    {
        Ses.Cal(this, SesTuru.Buton);
        ayarlarObje.SetActive(!ayarlarObje.ActiveSelf);
    }

    /// <summary>Closes the settings panel: bound to the cover around it.</summary>
    public void AyarlarKapat() => ayarlarObje.SetActive(false);

    /// <summary>Flips the sound effects switch and saves it.</summary>
    public void SesButon()
    {
        sesAcik = !sesAcik;
        KayitliAyarlar.Yaz(Runtime.Preferences, KayitAnahtarlari.Ses, sesAcik);
        Ses.Cal(this, SesTuru.Buton);
        AyarlariGoster();
    }

    /// <summary>Flips the music switch and saves it.</summary>
    public void MuzikButon()
    {
        muzikAcik = !muzikAcik;
        KayitliAyarlar.Yaz(Runtime.Preferences, KayitAnahtarlari.Muzik, muzikAcik);
        Ses.Cal(this, SesTuru.Buton);
        AyarlariGoster();
    }

    /// <summary>Flips the replay recording switch and saves it.</summary>
    public void TekrarButon()
    {
        tekrarAcik = !tekrarAcik;
        KayitliAyarlar.Yaz(Runtime.Preferences, KayitAnahtarlari.Tekrarlar, tekrarAcik);
        Ses.Cal(this, SesTuru.Buton);
        AyarlariGoster();
    }

    /// <summary>Flips the vibration switch of the panel (saved as it always was).</summary>
    public void TitresimAnahtarButon()
    {
        TitresimButon();
        Ses.Cal(this, SesTuru.Buton);
        AyarlariGoster();
    }

    /// <summary>Shows the four switches and hands the music switch to the sound service.</summary>
    void AyarlariGoster()
    {
        AnahtarGoster(sesAnahtari, sesAcik);
        AnahtarGoster(muzikAnahtari, muzikAcik);
        AnahtarGoster(titresimAnahtari, titresimAciklik);
        AnahtarGoster(tekrarAnahtari, tekrarAcik);
        sesIkonu.Sprite = sesAcik ? AyarGorselleri.SesAcik : AyarGorselleri.SesKapali;
        muzikIkonu.Sprite = muzikAcik ? AyarGorselleri.MuzikAcik : AyarGorselleri.MuzikKapali;
        tekrarIkonu.Sprite = tekrarAcik ? AyarGorselleri.TekrarAcik : AyarGorselleri.TekrarKapali;
        titresimObje.GetComponent<Image>()!.Sprite = titresimAciklik ? titresimAcikResim : titresimKapaliResim;
        if (Runtime.Services.TryGet<ISesServisi>(out var servis)) servis.MuzikAcik = muzikAcik;
    }

    static void AnahtarGoster(Image yuz, bool acik)
    {
        yuz.Color = acik ? Renkler.Nane : KapaliRenk;
        yuz.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value = acik ? AcikYazisi : KapaliYazisi;
    }
}
