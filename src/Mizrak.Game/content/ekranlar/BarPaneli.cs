using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The level-end bar panel, between a won level and the win screen: a short title, the bar product's outline with
/// its picture over it filling from the bottom (on a card), and the buttons its routines show one by one: CONTINUE
/// after the first level of a pair; GET IT (an ad, with the video mark) and NO THANKS after the second.
/// </summary>
public static class BarPaneli
{
    /// <summary>The resting sizes of the outline and of the picture inside it. The portraits are square and keep
    /// their shape in their rectangles, so the level-2 product's taller rectangles
    /// (<see cref="OyunKontrol.IlkBarResimBoyutu"/>, <see cref="OyunKontrol.IlkBarDolguBoyutu"/>) show it just as
    /// these show the others: as wide, with the same thin rim of outline around the picture.</summary>
    static readonly Vector2 ResimBoyutu = new(300f, 300f), DolguBoyutu = new(295.2f, 295.2f);

    /// <summary>The pictures' holder scales them up to fill the card behind them.</summary>
    const float ResimOlcegi = 2.2f;

    static readonly Color KartRengi = Color.FromHex("#1F2A44F2");
    const float OrtuOpakligi = 0.94f;

    /// <summary>Seconds each fill clip takes: the routines show the next button when it ends.</summary>
    const float DolmaSuresi = 0.5f;

    /// <summary>The empty part of the bar: the outline in a dim tone that the picture fills in colour.</summary>
    static readonly Color BosTon = Color.FromHex("#5A6478");

    public static void Kur(Transform kok, OyunKontrol ok, Kostumler.PortreStudyosu? studyo)
    {
        var panel = Kutu("BarPanel", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        // Nearly opaque: through a lighter cover the dancing character's legs stood under the product's picture and
        // read as part of it.
        Resim(Kutu("Ortu", panel.Transform, Orta, Vector2.Zero, ArayuzOlculeri.Ortu), Renkler.KoyuPanel.WithAlpha(OrtuOpakligi));
        Etiket("Baslik", panel.Transform, UstOrta, new Vector2(0, -520), new Vector2(1150, 200), "NEW SKIN", 130);
        // A card behind the picture, so that it reads over the dancing character.
        Resim(Kutu("Kart", panel.Transform, Orta, new Vector2(0, -60), new Vector2(760, 760)), KartRengi, 60);

        var yuva = Kutu("BarUrun", panel.Transform, Orta, new Vector2(0, -60), ResimBoyutu);
        yuva.Transform.LocalScale = new Vector3(ResimOlcegi, ResimOlcegi, 1f);
        var siluet = Kutu("BarItemImage", yuva.Transform, Orta, Vector2.Zero, ResimBoyutu);
        ok.barItemImage = Resim(siluet, BosTon);
        ok.barItemImage.PreserveAspect = true;
        EkranKlipleri.Ekle(siluet.GameObject, EkranKlipleri.ZonklayaYazi());
        // A child of the outline: the outline's pulse carries the picture with it.
        var dolgu = Kutu("BarItemImageFill", siluet.Transform, Orta, Vector2.Zero, DolguBoyutu);
        ok.barItemImageFill = Resim(dolgu, Color.White);
        ok.barItemImageFill.PreserveAspect = true;
        ok.barItemImageFill.FillMethod = FillMethod.Vertical;
        EkranKlipleri.Ekle(dolgu.GameObject, Dolma(OyunKontrol.BarItem1, 0f, 0.5f));
        EkranKlipleri.Ekle(dolgu.GameObject, Dolma(OyunKontrol.BarItem2, 0.5f, 1f));

        var devam = Kutu("BarContinue", panel.Transform, Orta, new Vector2(0, -600), new Vector2(640, 180));
        Dugme(devam, Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "CONTINUE", 90, ok.BarPanelKapa);
        ok.barContinueObje = Gizli(devam);

        var al = Kutu("BarGetIt", panel.Transform, Orta, new Vector2(0, -600), new Vector2(700, 210));
        Dugme(al, Renkler.BaslatDugmesi, Renkler.BaslatDugmesiKenar, "GET IT", 110, ok.GetItButon);
        VideoIsareti.Ekle(al);
        EkranKlipleri.Ekle(al.GameObject, EkranKlipleri.ZonklayaYazi());
        ok.barGetItObje = Gizli(al);

        var birak = Kutu("BarLoseIt", panel.Transform, Orta, new Vector2(0, -850), new Vector2(440, 110));
        Dugme(birak, Renkler.SonrakiLevelDairesi, Renkler.YaziKenar, "NO THANKS", 60, ok.BarPanelKapa);
        ok.barLoseItOjbe = Gizli(birak);

        panel.GameObject.AddComponent<BarPortresi>().studyo = studyo;
        panel.GameObject.SetActive(false);
        ok.barPanelObje = panel.GameObject;
    }

    static GameObject Gizli(RectTransform rect)
    {
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The picture's fill amount runs from <paramref name="bas"/> to <paramref name="son"/>.</summary>
    static AnimationClip Dolma(string ad, float bas, float son)
    {
        var klip = new AnimationClip(ad);
        klip.SetCurve("", typeof(Image), AnimatedProperty.FillAmount, new AnimationCurve(new Keyframe(0f, bas), new Keyframe(DolmaSuresi, son)));
        return klip;
    }
}
