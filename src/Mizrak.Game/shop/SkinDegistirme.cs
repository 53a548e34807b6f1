using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Spear;
using Mizrak.Game.Util;

namespace Mizrak.Game.Shop;

/// <summary>
/// Switches the skin of one character model (the player, a bot, or a preview model): the body colour and the
/// accessories of the worn skin. The <see cref="Skinler.AmongUs"/> skin swaps the whole body: on the player and the
/// bots through their movement scripts, on a preview model through its own <see cref="amongAdam"/> renderer. The
/// player's switcher forwards every change to the market's preview model. The records are in SkinDegistirme.Kayitlar.cs.
/// </summary>
public sealed partial class SkinDegistirme : Behaviour
{
    /// <summary>One record per skin this character can wear.</summary>
    public List<SkinDeger> skinler = new();

    /// <summary>The skin now worn; its starting value is set in the template.</summary>
    public Skinler aktifSkin;

    /// <summary>The record of <see cref="aktifSkin"/>.</summary>
    public SkinDeger? aktifSkinDeger;

    /// <summary>The body renderer whose colour is the skin colour; its parent holds the accessories.</summary>
    public MeshRenderer mesh = null!;

    /// <summary>Further body parts that wear the skin colour (sleeves).</summary>
    public List<MeshRenderer> ekParcalar = new();

    /// <summary>Body parts that wear a darker shade of the skin colour (trousers).</summary>
    public List<MeshRenderer> koyuParcalar = new();

    /// <summary>On a preview model: its own <see cref="Skinler.AmongUs"/> body, swapped with <see cref="mesh"/>.</summary>
    public MeshRenderer? amongAdam;

    /// <summary>On a preview model built of many parts: the model of its <see cref="Skinler.AmongUs"/> body, active
    /// instead of this model while that skin is worn (swapping one renderer each would leave the rest of the other
    /// body standing).</summary>
    public GameObject? amongBedeni;

    /// <summary>On the player's switcher: the switcher of the market's preview model.</summary>
    public SkinDegistirme? onizleme;

    /// <summary>True on the player's switcher.</summary>
    public bool oyuncuMu;

    /// <summary>How much darker the trousers are than the skin colour.</summary>
    const float KoyuTon = 0.7f;

    protected override void Awake()
    {
        KayitlariKendineBagla();
        // Set at creation rather than before the first frame: the level generator dresses bots the moment they exist.
        aktifSkinDeger = SkinDegerDondur(SkinIsimleri.Isim(aktifSkin));
    }

    /// <summary>Wears <paramref name="yeniSkin"/>; on the player's switcher the preview model follows.</summary>
    public void SkinDegis(Skinler yeniSkin)
    {
        if (yeniSkin == aktifSkin) return;
        if (aktifSkin == Skinler.AmongUs) AmongUsBedenindenCik();
        if (aktifSkinDeger != null) Goster(aktifSkinDeger, false);
        aktifSkin = yeniSkin;
        aktifSkinDeger = SkinDegerDondur(SkinIsimleri.Isim(yeniSkin));
        if (aktifSkinDeger != null)
        {
            Goster(aktifSkinDeger, true);
            Boya(aktifSkinDeger.renk);
        }
        else UzantiMetotlar.Log($"'{GameObject.Name}' has no record for the skin {yeniSkin}: only its accessories were taken off.");
        if (yeniSkin == Skinler.AmongUs) AmongUsBedenineGir();
        if (oyuncuMu && onizleme != null) onizleme.SkinDegis(yeniSkin);
    }

    /// <summary>Wears <paramref name="onizlenecek"/> on the market's preview model only.</summary>
    public void Onizle(Skinler onizlenecek) => onizleme?.SkinDegis(onizlenecek);

    /// <summary>The record named <paramref name="isim"/> (the last one when several match), or null.</summary>
    public SkinDeger? SkinDegerDondur(string isim)
    {
        SkinDeger? bulunan = null;
        for (int i = 0; i < skinler.Count; i++)
            if (string.Equals(skinler[i].isim, isim, StringComparison.Ordinal)) bulunan = skinler[i];
        return bulunan;
    }

    /// <summary>Destroys every inactive accessory: the other skins' accessories are gone for the rest of the level.</summary>
    public void FazlalikSil()
    {
        var kap = mesh.Transform.Parent!;
        for (int i = 0; i < kap.ChildCount; i++)
        {
            var cocuk = kap.GetChild(i).GameObject;
            if (!cocuk.ActiveSelf) Destroy(cocuk);
        }
    }

    /// <summary>The first transform named <paramref name="isim"/> among <paramref name="hedef"/> and its active
    /// descendants, depth first; null when there is none.</summary>
    public static Transform? ObjeBul(Transform hedef, string isim)
    {
        if (!hedef.GameObject.ActiveInHierarchy) return null;
        if (hedef.Name == isim) return hedef;
        for (int i = 0; i < hedef.ChildCount; i++)
        {
            var bulunan = ObjeBul(hedef.GetChild(i), isim);
            if (bulunan != null) return bulunan;
        }
        return null;
    }

    static void Goster(SkinDeger kayit, bool acik)
    {
        var objeler = kayit.skinObjeleri;
        for (int i = 0; i < objeler.Count; i++)
            if (objeler[i].IsAlive) objeler[i].SetActive(acik);
    }

    void Boya(Color renk)
    {
        mesh.Color = renk;
        for (int i = 0; i < ekParcalar.Count; i++) ekParcalar[i].Color = renk;
        var koyu = renk.Scaled(KoyuTon);
        for (int i = 0; i < koyuParcalar.Count; i++) koyuParcalar[i].Color = koyu;
    }

    void AmongUsBedenindenCik()
    {
        if (amongAdam != null)
        {
            amongAdam.Enabled = false;
            mesh.Enabled = true;
            OnizlemeBedeniGiy(false);
            return;
        }
        var karakter = Transform.Parent!;
        if (karakter.CompareTag("NPC")) karakter.GameObject.GetComponent<OyuncuCarpisma>()!.npcHareket!.AmongUsKapa();
        else karakter.GameObject.GetComponent<OyuncuHareket>()!.AmongUsKapa();
    }

    void AmongUsBedenineGir()
    {
        if (amongAdam != null)
        {
            amongAdam.Enabled = true;
            mesh.Enabled = false;
            OnizlemeBedeniGiy(true);
            return;
        }
        var karakter = Transform.Parent!;
        if (karakter.CompareTag("NPC")) karakter.GameObject.GetComponent<OyuncuCarpisma>()!.npcHareket!.AmongUsGec();
        else karakter.GameObject.GetComponent<OyuncuHareket>()!.AmongUsGec(false);
    }

    void OnizlemeBedeniGiy(bool among)
    {
        if (amongBedeni == null) return;
        amongBedeni.SetActive(among);
        GameObject.SetActive(!among);
    }
}
