using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// One skin as the player can own it: a product button of the market. Its ownership and use are stored under the
/// object's name (0 not owned, 1 owned, 2 in use), so every product object has a unique, stable name. Products that
/// are earned with ads also store the ads watched and needed (<see cref="KayitAnahtarlari.UrunReklam"/>,
/// <see cref="KayitAnahtarlari.UrunHedefReklam"/>). The button carries the button and a clip player; its first
/// child carries the picture. The ad offer is in Urun.Reklam.cs, the repair of stored values in Urun.Onarim.cs.
/// </summary>
public sealed partial class Urun : Behaviour
{
    /// <summary>The player owns the product.</summary>
    public bool sahiplik;
    /// <summary>The product is in use: its skin is worn.</summary>
    public bool kullanim;
    /// <summary>The product's picture.</summary>
    public Sprite resim = null!;
    /// <summary>The frame around the button; its image is enabled exactly while the product is in use.</summary>
    public GameObject cerceve = null!;
    /// <summary>The frame around the button while the market's preview model tries the product on (not in use).</summary>
    public GameObject? denemeCercevesi;
    /// <summary>The market that shows the product.</summary>
    public Market market = null!;
    /// <summary>The skin the product gives.</summary>
    public Skinler skin;
    /// <summary>For products of the level-end bar: the level from which the bar offers it.</summary>
    public int acilacakLevel;
    /// <summary>The picture shown on the level-end bar.</summary>
    public Sprite? barResim;
    /// <summary>Lock band over a product that cannot be previewed yet; forgotten once the product has an ad offer.</summary>
    public GameObject? kilitBant;
    /// <summary>The key counting the unsold products of this product's class ("kalanCommon", "kalanRare", "kalanEpic").</summary>
    public string kalanUrunAdi = "";
    /// <summary>Ads needed to unlock the product; 0 or less: no ad offer.</summary>
    public int reklamAdet;
    /// <summary>The "watched/needed" counter on the product's ad button (its parent object); null: no ad unlock.</summary>
    public Text? reklamAdetText;
    /// <summary>Ads watched for the product.</summary>
    public int izlenmisReklamAdet;
    /// <summary>The ads this product needs by design (0: none until an offer opens it), which a stored need that
    /// cannot be right is repaired to.</summary>
    public int tasarimReklamAdet;

    /// <summary>Seconds between the pop-ins of two neighbouring buttons of a section.</summary>
    public const float SpawnAraligi = 0.03f;

    /// <summary>The pop-in clip of the button and its frame.</summary>
    public const string SpawnKlibi = "UrunSpawn";

    protected override void Awake()
    {
        var kayit = Runtime.Preferences;
        int durum = DurumuOku(kayit);
        if (reklamAdetText != null)
        {
            ReklamSayilariniOku(kayit, durum);
            if (reklamAdet <= 0) ReklamButonu.SetActive(false);
            else
            {
                SayaciYaz();
                if (kilitBant != null)
                {
                    kilitBant.SetActive(false);
                    kilitBant = null;
                }
            }
            if (durum is 1 or 2) ReklamButonu.SetActive(false);
            if (durum == 0 && kilitBant == null && !kullanim)
            {
                UrunIslemleri.OnizlenebilirDurum(this);
                Resim.Sprite = resim;
            }
        }
        if (durum == 2)
        {
            sahiplik = kullanim = true;
            market.kullanilanSkin = this;
            UrunIslemleri.KullanimDurumu(this);
            SkinAyarla();
            market.SkinOnizle(this);
        }
        else if (durum == 1) sahiplik = true;
        if (sahiplik && !kullanim) UrunIslemleri.SahiplikDurumu(this);
    }

    /// <summary>Every time the product shows (its section opens), it pops in after its place in the row.</summary>
    protected override void OnEnable() => Invoke(nameof(SpawnAnim), Transform.GetSiblingIndex() * SpawnAraligi);

    /// <summary>The player wears the product's skin; the player's switcher forwards it to the preview model.</summary>
    public void SkinAyarla() => OyunKontrol.ok.skinDegistirme.SkinDegis(skin);

    /// <summary>The picture at full colour.</summary>
    public void ResimDegis()
    {
        var r = Resim;
        r.Sprite = resim;
        r.Color = Color.White;
    }

    /// <summary>Shows or hides the tried-on frame.</summary>
    public void DenemeyiGoster(bool goster) => denemeCercevesi?.SetActive(goster);

    /// <summary>Pops the button and its frame in.</summary>
    public void SpawnAnim()
    {
        GetComponent<ClipPlayer>()?.Play(SpawnKlibi);
        cerceve.GetComponent<ClipPlayer>()?.Play(SpawnKlibi);
    }

    /// <summary>The image of the first child, which shows the picture.</summary>
    internal Image Resim => Transform.GetChild(0).GameObject.GetComponent<Image>()!;

    /// <summary>The frame's image.</summary>
    internal Image CerceveResmi => cerceve.GetComponent<Image>()!;

    /// <summary>The ad button: the parent of the counter.</summary>
    GameObject ReklamButonu => reklamAdetText!.Transform.Parent!.GameObject;

    void SayaciYaz() =>
        reklamAdetText!.Value = izlenmisReklamAdet.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
            + reklamAdet.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
