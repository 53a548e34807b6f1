using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Shop;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Magaza;

/// <summary>
/// One product button: a tile named after its skin (the key its state is stored under) carrying the button, the
/// pop-in clip and the product; its first child is the portrait, then the frame lit while it is in use. An epic
/// product adds its lock band and its ad button with the "watched/needed" counter.
/// </summary>
public static class UrunButonu
{
    /// <summary>Side of a tile, in reference pixels.</summary>
    public const float Kenar = 200f;

    /// <summary>Side of the portrait inside a tile.</summary>
    public const float ResimKenari = Kenar - 20f;

    /// <summary>The tint of the portrait of a product not owned: a dim shape that owning lights up.</summary>
    static readonly Color SahipsizTon = Color.FromHex("#5A6478");
    static readonly Color Zemin = Color.FromHex("#3B4A6B");
    static readonly Color DenemeRengi = Color.White;

    public static Urun Kur(string kalanAnahtari, Skinler skin, Transform parent, Vector2 konum, Market market)
    {
        var tile = Kutu(SkinIsimleri.Isim(skin), parent, new Vector2(0.5f, 1f), konum, new Vector2(Kenar, Kenar), new Vector2(0.5f, 0.5f));
        var zemin = Resim(tile, Zemin, 36);
        zemin.RaycastTarget = true;
        var resim = Resim(Kutu("Resim", tile.Transform, Orta, Vector2.Zero, new Vector2(ResimKenari, ResimKenari)), SahipsizTon, 0, SkinResimleri.Resim(skin));
        resim.PreserveAspect = true;
        var cerceve = Kutu("Cerceve", tile.Transform, Orta, Vector2.Zero, new Vector2(Kenar + 24, Kenar + 24));
        Resim(cerceve, Color.White, 0, MarketGorselleri.Cerceve).Enabled = false;
        MarketKlipleri.Oynatici(cerceve.GameObject, false, MarketKlipleri.UrunSpawn());
        var deneme = DenemeCercevesi(tile.Transform);
        MarketKlipleri.Oynatici(tile.GameObject, false, MarketKlipleri.UrunSpawn());

        var urun = tile.GameObject.AddComponent<Urun>();
        var buton = tile.GameObject.AddComponent<Button>();
        buton.OnClick.AddListener(() => market.UrunEtkilesim(urun));
        urun.skin = skin;
        urun.resim = resim.Sprite!;
        urun.barResim = SkinResimleri.Siluet(skin);
        urun.cerceve = cerceve.GameObject;
        urun.denemeCercevesi = deneme;
        urun.market = market;
        urun.kalanUrunAdi = kalanAnahtari;
        return urun;
    }

    /// <summary>The tried-on frame: four white bars just inside the tile's edge, thinner than the gold in-use frame
    /// and of another colour, so a tile tried on never reads as the one worn; hidden.</summary>
    static GameObject DenemeCercevesi(Transform tile)
    {
        var cerceve = Kapla("DenemeCercevesi", tile);
        const float kalinlik = 10f, ic = Kenar - 8f;
        Resim(Kutu("Ust", cerceve.Transform, UstOrta, new Vector2(0, -4), new Vector2(ic, kalinlik)), DenemeRengi, kalinlik / 2);
        Resim(Kutu("Alt", cerceve.Transform, AltOrta, new Vector2(0, 4), new Vector2(ic, kalinlik)), DenemeRengi, kalinlik / 2);
        Resim(Kutu("Sol", cerceve.Transform, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(kalinlik, ic)), DenemeRengi, kalinlik / 2);
        Resim(Kutu("Sag", cerceve.Transform, new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(kalinlik, ic)), DenemeRengi, kalinlik / 2);
        cerceve.GameObject.SetActive(false);
        return cerceve.GameObject;
    }

    /// <summary>The lock band across an epic tile (it cannot be tapped until its ad offer opens) and its ad button,
    /// whose counter is the product's <see cref="Urun.reklamAdetText"/>.</summary>
    public static void EpikYap(Urun urun, int tasarimReklamAdet, int acilacakLevel)
    {
        var tile = urun.Transform;
        urun.GetComponent<Button>()!.Interactable = false;
        var bant = Kutu("KilitBant", tile, Orta, Vector2.Zero, new Vector2(Kenar + 10, 62));
        bant.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Resim(bant, Renkler.YaziKenar.WithAlpha(0.9f), 8);
        Yazi(Kapla("Yazi", bant.Transform), acilacakLevel > 0 ? "LEVEL " + acilacakLevel : "LOCKED", 40);
        urun.kilitBant = bant.GameObject;

        var reklam = Kutu("ReklamButon", tile, new Vector2(0.5f, 0f), new Vector2(0, -26), new Vector2(190, 68), new Vector2(0.5f, 0.5f));
        var zemin = Resim(reklam, MarketGorselleri.VideoRengi, 30);
        zemin.RaycastTarget = true;
        reklam.GameObject.AddComponent<Button>().OnClick.AddListener(urun.ReklamButon);
        urun.reklamAdetText = Yazi(Kutu("Sayac", reklam.Transform, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(110, 66), new Vector2(0f, 0.5f)), "0/0", 46);
        VideoIsareti.Ekle(reklam, 0.55f);
        urun.tasarimReklamAdet = tasarimReklamAdet;
        urun.acilacakLevel = acilacakLevel;
    }
}
