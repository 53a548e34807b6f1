using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Content;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Services;

namespace Mizrak.Game.Game;

// The world progression map: a path through the first levels, set to the saved level before the first frame and
// opened from the start screen.
public sealed partial class OyunKontrol
{
    /// <summary>The levels the map covers; the scroll value is the last marker reached over this.</summary>
    public const int HaritaLevelSayisi = HaritaIlerlemesi.LevelSayisi;

    /// <summary>The markers a player past the map's last level sees, all of them.</summary>
    public const int HaritaIsaretSayisi = HaritaIlerlemesi.IsaretSayisi;

    /// <summary>Builds the map screen in its place among the screens; set by the scene's builder. Most levels never
    /// open the map, so it is built the first time anything uses it rather than on every level load.</summary>
    public Func<HaritaEkrani> worldProgressionKurucu = null!;
    /// <summary>The start screen's button that opens the map.</summary>
    public GameObject worldProgressionAcButon = null!;
    HaritaEkrani? harita;

    /// <summary>The map screen, built (and set to the saved level) on first use.</summary>
    HaritaEkrani Harita
    {
        get
        {
            if (harita != null) return harita;
            harita = worldProgressionKurucu();
            SonradanYerlestir(harita.GameObject.GetComponent<RectTransform>()!);
            WorldProgressionAyar();
            return harita;
        }
    }

    /// <summary>True while the map is open; false while it has never been built.</summary>
    public bool HaritaAcik => harita != null && harita.GameObject.ActiveInHierarchy;

#pragma warning disable IDE1006 // the names the map's parts had as the controller's fields, kept for their callers
    /// <summary>The map screen.</summary>
    public GameObject worldProgressionObje => Harita.GameObject;
    /// <summary>The map's close button.</summary>
    public GameObject worldProgressionKapaButon => Harita.kapaButon;
    /// <summary>The transform whose children are the map's markers, in order along the path, all hidden when built.</summary>
    public Transform worldProgressionGoruntu => Harita.goruntu;
    /// <summary>The scroll bar that moves the map's picture.</summary>
    public Scrollbar worldProgressionScroll => Harita.scroll;
    /// <summary>The pin on the map's picture that marks the player's place: on the last marker reached, or at the
    /// path's start before the first one.</summary>
    public RectTransform? worldProgressionBurasi => Harita.burasi;
#pragma warning restore IDE1006

    /// <summary>The last marker reached at <paramref name="level"/> (−1 for none; see <see cref="HaritaIlerlemesi"/>).</summary>
    public static int SonIsaret(int level) => HaritaIlerlemesi.SonIsaret(level);

    /// <summary>Switches on the markers the saved level has reached and scrolls the picture to the last of them.
    /// Markers are only switched on: the screen is built with all of them hidden.</summary>
    void WorldProgressionAyar()
    {
        int k = HaritaIlerlemesi.SonIsaret();
        for (int i = 0; i <= k && i < worldProgressionGoruntu.ChildCount; i++)
            worldProgressionGoruntu.GetChild(i).GameObject.SetActive(true);
        worldProgressionScroll.Value = HaritaIlerlemesi.Kaydirma(k);
        if (k >= 0 && k < worldProgressionGoruntu.ChildCount) BurasiniGoster(worldProgressionGoruntu.GetChild(k));
    }

    /// <summary>The last marker reached is the current one: its disc takes the current level's colour and the pin
    /// stands beside it, toward the window's middle.</summary>
    void BurasiniGoster(Transform isaret)
    {
        if (isaret.ChildCount > 0 && isaret.GetChild(0).GameObject.GetComponent<Image>() is { } disk) disk.Color = Renkler.LevelDairesi;
        if (worldProgressionBurasi == null) return;
        var yer = isaret.GameObject.GetComponent<RectTransform>()!.AnchoredPosition;
        float yan = yer.X > 0 ? -DunyaHaritasi.BurasiAraligi : DunyaHaritasi.BurasiAraligi;
        worldProgressionBurasi.AnchoredPosition = yer + new System.Numerics.Vector2(yan, 0f);
    }

    /// <summary>Opens the map: bound to the start screen's map button. The start screen's buttons go while it is open.</summary>
    public void ProgressionAc()
    {
        StartButonlari(false);
        worldProgressionObje.SetActive(true);
        AnalitikScript.Dunya(HaritaIlerlemesi.Level);
    }

    /// <summary>Closes the map: bound to its close button.</summary>
    public void ProgressionKapat()
    {
        worldProgressionObje.SetActive(false);
        StartButonlari(true);
    }

    /// <summary>The start screen's controls the map and the jackpot screen hide. The market button and the name field stay hidden on an
    /// all-impostor attempt, as the start screen shows them; the triple-spear offer stays hidden once the player holds
    /// the triple spear, so no ad is watched for what the player already has.</summary>
    void StartButonlari(bool goster)
    {
        bool kimliksiz = bolumUretim is { HerkesAmongUs: true };
        startObje.SetActive(goster);
        worldProgressionAcButon.SetActive(goster);
        jackpotAcButon.SetActive(goster);
        ucluMizrakAcButon.SetActive(goster && !UcluMizrakVar);
        skinMarketAcButon.SetActive(goster && !kimliksiz);
        nickInputObje.SetActive(goster && !kimliksiz);
        BaslangicBilgileri(goster);
    }

    /// <summary>The start screen's level circles and bots-left label, hidden under the screens opened over it: the
    /// market's preview model stands where the label is, and a skin prize's model stands among them.</summary>
    void BaslangicBilgileri(bool goster)
    {
        kalanOyuncuText.GameObject.SetActive(goster);
        levelNumaralariObje.SetActive(goster);
    }
}
