using System.Collections;
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Game;

// The level-end bar: over each pair of levels a product's picture fills, to half after the first level and to full
// after the second, where the product is offered for one rewarded ad. It sits between the won level and the win screen.
public sealed partial class OyunKontrol
{
    /// <summary>The fill clips of the bar picture: empty to half, half to full.</summary>
    public const string BarItem1 = "BarItem1", BarItem2 = "BarItem2";

    /// <summary>The sizes of the outline and the filling picture of the bar product offered from level 2.</summary>
    public static readonly Vector2 IlkBarResimBoyutu = new(300f, 500f), IlkBarDolguBoyutu = new(295.2f, 490f);

    /// <summary>The bar panel.</summary>
    public GameObject barPanelObje = null!;
    /// <summary>The panel's continue button (first level of a pair).</summary>
    public GameObject barContinueObje = null!;
    /// <summary>The panel's get-it button (an ad for the product); it carries a clip player.</summary>
    public GameObject barGetItObje = null!;
    /// <summary>The panel's lose-it button: the product is let go.</summary>
    public GameObject barLoseItOjbe = null!;
    /// <summary>The product's outline picture; it carries a clip player.</summary>
    public Image barItemImage = null!;
    /// <summary>The product's picture over its outline, filled from the bottom; it carries a clip player.</summary>
    public Image barItemImageFill = null!;
    /// <summary>The level-end bar's products, in level order: at least six.</summary>
    public List<Urun> barUrunList = new();
    /// <summary>The bar product of this level, chosen before the first frame; null: no bar panel.</summary>
    public Urun? barAlinacakUrun;

    /// <summary>The bar product of the saved level: entry 0 for levels 1 and 2, 1 for 5 and 6, … 5 for 21 and 22;
    /// null for every other level.</summary>
    public Urun? BarUrunKontrol() => BarIlerlemesi.Urun(barUrunList);

    /// <summary>The first level of a pair: the picture fills from empty to half, then the continue button shows.</summary>
    IEnumerator BarPanelAnim1(int level)
    {
        barItemImageFill.FillAmount = BarIlerlemesi.BaslangicDolgusu(level);
        barPanelObje.SetActive(true);
        yield return new WaitForSeconds(0.1f);
        barItemImageFill.GetComponent<ClipPlayer>()!.Play(BarItem1);
        yield return new WaitForSeconds(0.5f);
        barContinueObje.SetActive(true);
    }

    /// <summary>The second level of a pair: the product's offer of one ad opens (it holds in the market even if it
    /// is let go here), the picture fills from half to full, then get-it shows and lose-it 1.2 s after it.</summary>
    IEnumerator BarPanelAnim2(int level)
    {
        barAlinacakUrun!.SonradanReklamButonuAc();
        barItemImageFill.FillAmount = BarIlerlemesi.BaslangicDolgusu(level);
        barPanelObje.SetActive(true);
        yield return new WaitForSeconds(0.1f);
        barItemImageFill.GetComponent<ClipPlayer>()!.Play(BarItem2);
        yield return new WaitForSeconds(0.5f);
        barItemImage.GetComponent<ClipPlayer>()!.Play(ZonklayaYazi);
        barGetItObje.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        barGetItObje.GetComponent<ClipPlayer>()!.Play(ZonklayaYazi);
        yield return new WaitForSeconds(0.7f);
        barLoseItOjbe.SetActive(true);
    }

    /// <summary>Closes the panel and goes on to the win screen: bound to the continue and lose-it buttons. A panel
    /// already closed (a reward that arrives late) stays closed and starts no second win screen.</summary>
    public void BarPanelKapa()
    {
        if (!barPanelObje.ActiveSelf) return;
        barPanelObje.SetActive(false);
        StartCoroutine(UI_WinDuzeniAnimBarSonrasi());
    }

    /// <summary>Offers a rewarded ad for the bar product: bound to the get-it button. With no ad ready nothing
    /// happens and the panel stays.</summary>
    public void GetItButon() => odulluReklamScript.OdulluReklam(BarItemAlindi);

    /// <summary>The get-it ad was watched: the product counts it (and is granted), and the win screen follows.</summary>
    public void BarItemAlindi()
    {
        Runtime.Log($"level-end bar: an ad watched for {barAlinacakUrun?.Name}");
        barAlinacakUrun?.BarItemAlindi();
        BarPanelKapa();
    }

    /// <summary>Puts the bar product's pictures on the panel (the level-2 product in its own sizes) and opens the
    /// panel of the first or the second level of its pair.</summary>
    void BarPaneliniAc(Urun urun, int level)
    {
        barItemImage.Sprite = urun.barResim;
        barItemImageFill.Sprite = urun.resim;
        if (urun.acilacakLevel == 2)
        {
            barItemImage.GetComponent<RectTransform>()!.SizeDelta = IlkBarResimBoyutu;
            barItemImageFill.GetComponent<RectTransform>()!.SizeDelta = IlkBarDolguBoyutu;
        }
        bool sunar = BarIlerlemesi.UrunuSunar(level);
        Runtime.Log($"level-end bar: level {level}, {urun.Name} fills to {(sunar ? "full" : "half")}");
        StartCoroutine(sunar ? BarPanelAnim2(level) : BarPanelAnim1(level));
    }
}
