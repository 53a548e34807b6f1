using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Level;
using Mizrak.Game.Services;

namespace Mizrak.Game.Content;

/// <summary>Builds the one scene of the game: the camera, the arena and the screen UI with its controller.</summary>
public static class OyunSahnesi
{
    const float KameraGorusAcisi = 60f;
    /// <summary>Before the level the camera stands lower and closer behind the player, to show the character.</summary>
    static readonly Vector3 BaslangicUzakligi = new(0, 5.5f, -8f);
    static readonly Vector3 BaslangicBakisi = new(0, -0.4f, 0);
    /// <summary>During the level: behind and above, looking down at about 50 degrees (the spear's distance factor
    /// scales it from 1.1 to 2.2).</summary>
    static readonly Vector3 BolumUzakligi = new(0, 12f, -9.5f);

    public static void Kur(Scene sahne)
    {
        // The skin portraits, taken in the second frame: the start screen shows none of them.
        PortreCekimi.IkinciKarede(sahne);
        var alan = KameraKur(sahne);
        var zemin = ArenaKurucu.Kur(sahne);
        // Before the canvas: the generator sets the bot count before the start screen writes it.
        var uretim = BolumUretimKurucu.Kur(sahne, zemin, KarakterSablonu.Bot(), BotIsimleri.Liste);
        var odulluReklam = ReklamObjesi.Kur(sahne);
        alan.reklam = odulluReklam.GetComponent<ReklamScript>();
        ArayuzKur(sahne, odulluReklam, uretim);
    }

    static KameraAlani KameraKur(Scene sahne)
    {
        var kamera = sahne.CreateObject("Main Camera");
        kamera.Tag = "MainCamera";
        // The player starts at the arena centre: the camera starts where it will want to be.
        kamera.Transform.Position = BaslangicUzakligi;
        kamera.Transform.LookAt(BaslangicBakisi);
        var c = kamera.AddComponent<Camera>();
        c.FieldOfView = KameraGorusAcisi;
        c.SkyTop = Renkler.GokUst;
        c.SkyBottom = Renkler.GokAlt;
        kamera.AddComponent<KameraSarsintisi>();
        var takip = kamera.AddComponent<KameraTakip>();
        takip.uzaklik = BaslangicUzakligi;
        takip.bakilanKonum = BaslangicBakisi;
        takip.defaultUzaklik = BolumUzakligi;
        var alan = kamera.AddComponent<KameraAlani>();
        alan.arenaYaricapi = ArenaKurucu.ZeminYaricapi;
        return alan;
    }

    static void ArayuzKur(Scene sahne, OdulluReklamScript odulluReklam, BolumUretim uretim)
    {
        var kok = sahne.CreateObject("Canvas");
        kok.AddComponent<Canvas>();
        kok.AddComponent<RectTransform>();
        var ok = kok.AddComponent<OyunKontrol>();
        ok.odulluReklamScript = odulluReklam;
        ok.bolumUretim = uretim;
        // Child order is drawing order: the start screen lies over the HUD.
        LevelCubugu.Kur(kok.Transform, ok);
        UstBilgiler.Kur(kok.Transform, ok);
        NavigasyonKatmani.Kur(kok.Transform, ok);
        // The world's name labels go under everything, the off-screen arrows included.
        NickKatmani.Kur(kok.Transform);
        JoystickKatmani.Kur(kok.Transform);
        ok.startObje = BaslangicEkrani.Kur(kok.Transform, ok);
        ok.nickInputObje = NickAlani.Kur(kok.Transform, ok, sahne.Runtime.Preferences.GetString(KayitAnahtarlari.Nick));
        ok.ucluMizrakAcButon = UcluMizrakTeklifi.Kur(kok.Transform, ok);
        MarketButonu.Kur(kok.Transform, ok);
        JackpotButonu.Kur(kok.Transform, ok);
        OdulKelimesi.Kur(kok.Transform, ok);
        KazanmaEkrani.Kur(kok.Transform, ok);
        var studyo = PortreCekimi.TekStudyo(sahne);
        BarPaneli.Kur(kok.Transform, ok, studyo);
        KaybetmeEkrani.Kur(kok.Transform, ok);
        MarketEkrani.Kur(kok.Transform, ok);
        DunyaHaritasi.Kur(kok.Transform, ok);
        JackpotEkrani.Kur(sahne, kok.Transform, ok);
        AyarlarPaneli.Kur(kok.Transform, ok);
        // The level bar is a direct child of the canvas: its clips scale around the screen's UI scale, made again
        // whenever the window changes size.
        ok.olcegeBagliKurulum += oran => EkranKlipleri.SeviyeCubuguKlipleri(ok.levelObje, oran);
        // The skin portraits are drawn at the size they are shown: a resized window has them taken again.
        ok.olcegeBagliKurulum += oran => PortreCekimi.OlcegeGore(studyo, oran);
        ButonBloklayici.Kur(kok.Transform, ok);
        ok.duraklatmaObje = DuraklatmaPaneli.Kur(kok.Transform, ok, OyunKontrol.EkranOraniHesapla(sahne.Runtime.Screen.Width, sahne.Runtime.Screen.Height));
        kok.AddComponent<TusKomutlari>();
        EtiketOrtuleri.Kur(ok);
        OyuncuYerlesimi.Kur(sahne, ok);
        OnizlemeModeliKurucu.Kur(sahne, ok);
    }
}
