using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Level;
using Mizrak.Game.Services;

namespace Mizrak.Game.Game;

/// <summary>
/// The game controller: one per scene, on the object that carries the whole screen UI (its direct children are the
/// screens and HUD elements). It restores the saved progress, holds the level state every other script reads, starts
/// a level, counts the bots down and ends every level by reloading the scene. Split by concern into partial files:
/// creation, before the first frame, the level's life, the bot counter, the screens.
/// </summary>
public sealed partial class OyunKontrol : Behaviour
{
#pragma warning disable IDE1006 // the game's class-wide names; each reads and writes this run's state (OyunDurumu)
    /// <summary>The live controller; set on creation.</summary>
    public static OyunKontrol ok { get => OyunDurumu.Gecerli.ok; set => OyunDurumu.Gecerli.ok = value; }

    /// <summary>True while a level is being played.</summary>
    public static bool oyunda { get => OyunDurumu.Gecerli.oyunda; set => OyunDurumu.Gecerli.oyunda = value; }

    /// <summary>Number of bots of the current level.</summary>
    public static int dusmanAdet { get => OyunDurumu.Gecerli.dusmanAdet; set => OyunDurumu.Gecerli.dusmanAdet = value; }

    /// <summary>Number of bots still alive.</summary>
    public static int kalanDusmanAdet { get => OyunDurumu.Gecerli.kalanDusmanAdet; set => OyunDurumu.Gecerli.kalanDusmanAdet = value; }

    /// <summary>True when this scene load found no saved level (first run).</summary>
    public static bool ilkOturum { get => OyunDurumu.Gecerli.ilkOturum; set => OyunDurumu.Gecerli.ilkOturum = value; }

    /// <summary>UI scale (<see cref="EkranOraniHesapla"/>); 1 at the start of a run.</summary>
    public static float ekranOrani { get => OyunDurumu.Gecerli.ekranOrani; set => OyunDurumu.Gecerli.ekranOrani = value; }
#pragma warning restore IDE1006

    /// <summary>True once the player has been brought back by a respawn in this level.</summary>
    public bool yenidenDogum;

    float bolumBaslamaZamani;

    /// <summary>Reference screen height in pixels the UI is laid out for.</summary>
    internal const float yukseklik = 2160f;
    /// <summary>Reference screen width in pixels (portrait 9:16): a window narrower than that shape scales the UI by
    /// its width instead, so nothing at the sides is cut off.</summary>
    internal const float genislik = 1215f;

    /// <summary>The UI scale for a screen of <paramref name="en"/> x <paramref name="boy"/> pixels: its height ÷
    /// 2160, or its width ÷ 1215 when that is smaller (a window taller than 9:16).</summary>
    public static float EkranOraniHesapla(float en, float boy) => MathF.Min(boy / yukseklik, en / genislik);

    // Screens and HUD elements (direct children of the controller's object).
    public GameObject startObje = null!;
    public GameObject levelObje = null!;
    public GameObject paraObje = null!;
    public GameObject infoObje = null!;
    public GameObject titresimObje = null!;
    public GameObject winObje = null!;
    public GameObject loseObje = null!;
    /// <summary>The nickname input field of the start screen; its end of edit calls <see cref="NickYazdir"/>.</summary>
    public GameObject nickInputObje = null!;
    /// <summary>The triple-spear offer of the start screen, bound to <see cref="UcluMizrakAc"/>.</summary>
    public GameObject ucluMizrakAcButon = null!;
    /// <summary>The level generator; the start screen asks it whether this attempt is an all-impostor level.</summary>
    public BolumUretim? bolumUretim;

    // The win screen: its title, the two collect buttons and the coins each of them shows.
    public Text winText = null!;
    public GameObject collect50Obje = null!;
    public GameObject collect50Paralar = null!;
    public GameObject collect150Paralar = null!;

    // The lose screen: the killed percentage, the respawn offer with its countdown bar, the give-up button.
    public Text yuzdeIlerlemeText = null!;
    public GameObject respawn_respawnObje = null!;
    public GameObject respawn_noThanksObje = null!;
    public ClipPlayer retryButonBarAnim = null!;

    /// <summary>The praise word that pops up on a kill by the player; carries a text and a clip player.</summary>
    public GameObject rewardWordObje = null!;
    /// <summary>The words the praise word draws from.</summary>
    public List<string> rewardKelimeList = new();

    /// <summary>The rewarded offers (respawn, collect 150, triple spear).</summary>
    public OdulluReklamScript odulluReklamScript = null!;

    // The level's characters.
    /// <summary>The current player character; replaced by the new character on respawn.</summary>
    public GameObject oyuncu = null!;
    /// <summary>Template of the player character, instantiated on respawn.</summary>
    public GameObject oyuncuPref = null!;
    /// <summary>The ring drawn around the player; the player writes its own ring here before its first frame.</summary>
    public GameObject oyuncuCember = null!;
    /// <summary>Every bot the level generator creates; nothing reads it.</summary>
    public List<GameObject> dusmanList = new();
    /// <summary>Template of the off-screen indicator each bot creates under <see cref="navigasyon"/>.</summary>
    public GameObject gosterge = null!;
    /// <summary>Parent of the off-screen indicators.</summary>
    public GameObject navigasyon = null!;

    // Labels.
    public Text paraText = null!;
    public Text mevcutLevelText = null!;
    public Text sonrakiLevelText = null!;
    /// <summary>The two level circles' holder.</summary>
    public GameObject levelNumaralariObje = null!;
    public Text kalanOyuncuText = null!;

    /// <summary>The level progress fill; its x scale is the fill; carries a clip player with the clip "LevelFill".</summary>
    public RectTransform levelFill = null!;

    /// <summary>The money pick-up effect.</summary>
    public ClipPlayer animatifPara = null!;

    /// <summary>Vibration (haptic feedback) is on.</summary>
    public bool titresimAciklik = true;
    public Sprite titresimAcikResim = null!;
    public Sprite titresimKapaliResim = null!;

    /// <summary>Seconds since start at the moment the level was started.</summary>
    public float BolumBaslamaZamani => bolumBaslamaZamani;
}
