using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// The skin market: three tabs (common, rare, epic) over three sections of product buttons. Common and rare products
/// are bought at random for money (Market.Satin.cs); a common one can be won for an ad, the rare section's ad gives
/// money, and epic products are earned with ads (<see cref="Urun"/>). Tapping an owned product puts it on, an unowned
/// one is only shown on the preview model. The controller prepares it before the first frame and opens and closes it.
/// </summary>
public sealed partial class Market : Behaviour
{
    public Transform commonButon = null!;
    public Transform rareButon = null!;
    public Transform epicButon = null!;
    public GameObject commonBolumu = null!;
    public GameObject rareBolumu = null!;
    public GameObject epicBolumu = null!;
    /// <summary>The tab now pressed.</summary>
    public Transform basiliButon = null!;
    /// <summary>The section now open.</summary>
    public GameObject acikBolum = null!;
    /// <summary>The product in use (worn by the player).</summary>
    public Urun? kullanilanSkin;
    /// <summary>The default product, owned from the first launch.</summary>
    public Urun varsayilanSkin = null!;
    /// <summary>The market's background; nothing changes it.</summary>
    public Transform marketArkaplan = null!;
    /// <summary>Full-screen cover that takes every press while an animation must not be interrupted (also the win
    /// screen's and the jackpot's).</summary>
    public GameObject butonBloklayici = null!;
    /// <summary>The image colour the pressed tab had before it was pressed.</summary>
    public Color varsayilanRenk;
    public Sprite randomButonKapaliImage = null!;
    public Sprite randomVideoButonKapaliImage = null!;
    public Sprite randomButonAcikImage = null!;
    public Sprite randomVideoButonAcikImage = null!;
    /// <summary>The common price; its parent is the random-common buy button.</summary>
    public Text commonFiyatText = null!;
    /// <summary>The rare price; its parent is the random-rare buy button.</summary>
    public Text rareFiyatText = null!;
    /// <summary>The rare section's ad button (200 money); always enabled.</summary>
    public Transform rareRandomVideo = null!;
    /// <summary>The common section's ad button (a free common product).</summary>
    public Transform commonRandomVideo = null!;
    /// <summary>The epic section's task badge; hidden once no epic product is left.</summary>
    public ClipPlayer epicTask = null!;
    /// <summary>The rare products.</summary>
    public List<Urun> rareList = new();
    /// <summary>Price of a random common product.</summary>
    public int commonSkinFiyat;
    /// <summary>Price of a random rare product.</summary>
    public int rareSkinFiyat;
    /// <summary>The preview model, shown exactly while the market is.</summary>
    public OnizlemeModeli? onizlemeModeli;

    MarketAlimi? alimlar;

    /// <summary>The purchases as the store keeps them; made on first use.</summary>
    internal MarketAlimi Alimlar => alimlar ??= new(Runtime.Preferences, Runtime.Random);

    /// <summary>The clip a tab plays when pressed, and the one it plays when another tab is pressed.</summary>
    public const string BasilmaKlibi = "MarketButonBasilma", BasilmaGeriKlibi = "MarketButonBasilmaGeri";

    protected override void Awake()
    {
        basiliButon = commonButon;
        acikBolum = commonBolumu;
        varsayilanRenk = TabResmi(commonButon).Color;
    }

    /// <summary>Every time the market shows, the preview model wears the product in use again.</summary>
    protected override void OnEnable()
    {
        onizlemeModeli?.Goster();
        if (kullanilanSkin != null) SkinOnizle(kullanilanSkin);
    }

    protected override void OnDisable()
    {
        onizlemeModeli?.Gizle();
        RedBitir();
    }

    /// <summary>Presses the tab <paramref name="buton"/> and opens its section; any other transform reopens the
    /// section that was open. Bound to each tab with its own transform.</summary>
    public void MarketButon(Transform buton)
    {
        TabResmi(basiliButon).Color = varsayilanRenk;
        TabButonu(basiliButon).Interactable = true;
        TabYazisi(basiliButon).Color = Color.White;
        basiliButon.GameObject.GetComponent<ClipPlayer>()?.Play(BasilmaGeriKlibi);

        basiliButon = buton;
        var resim = TabResmi(buton);
        varsayilanRenk = resim.Color;
        resim.Color = Color.White;
        TabButonu(buton).Interactable = false;
        TabYazisi(buton).Color = varsayilanRenk;
        buton.GameObject.GetComponent<ClipPlayer>()?.Play(BasilmaKlibi);

        acikBolum.SetActive(false);
        if (buton == commonButon) acikBolum = commonBolumu;
        else if (buton == rareButon) acikBolum = rareBolumu;
        else if (buton == epicButon) acikBolum = epicBolumu;
        acikBolum.SetActive(true);
    }

    /// <summary>The product the preview model tries on, other than the one in use; its tile is framed.</summary>
    Urun? denenen;

    /// <summary>Shows <paramref name="urun"/>'s skin on the market's preview model alone; a product not in use is
    /// framed as the one tried on, so the player sees which tile the model shows.</summary>
    public void SkinOnizle(Urun urun)
    {
        OyunKontrol.ok.skinDegistirme.Onizle(urun.skin);
        if (denenen != null && denenen.IsAlive) denenen.DenemeyiGoster(false);
        denenen = urun.kullanim ? null : urun;
        denenen?.DenemeyiGoster(true);
    }

    /// <summary>A product button was tapped: an owned product not in use is put on, any other is only previewed.</summary>
    public void UrunEtkilesim(Urun urun)
    {
        if (!urun.sahiplik || urun == kullanilanSkin) SkinOnizle(urun);
        else KontrolluUrunKullan(urun);
    }

    /// <summary>Puts the owned <paramref name="urun"/> on in place of the product in use.</summary>
    public void KontrolluUrunKullan(Urun urun)
    {
        if (kullanilanSkin != null) UrunIslemleri.KullanimdanCikar(kullanilanSkin);
        UrunIslemleri.Kullan(urun);
        SkinOnizle(urun);
        kullanilanSkin = urun;
    }

    static Image TabResmi(Transform tab) => tab.GameObject.GetComponent<Image>()!;
    static Button TabButonu(Transform tab) => tab.GameObject.GetComponent<Button>()!;
    static Text TabYazisi(Transform tab) => tab.GetChild(0).GameObject.GetComponent<Text>()!;
}
