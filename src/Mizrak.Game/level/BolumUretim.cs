using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Level;

/// <summary>
/// The level generator. Before the first frame of every scene load it reads the level, decides the bot count and
/// whether this attempt is an all-impostor level, colours the floor, places obstacles, crates with coins, spear
/// pieces and bots on a grid inside a disc around the arena centre, and hands the bot count to the controller. Its
/// object must come to life before the controller's, so that the start screen shows the count it sets. The placing
/// is in BolumUretim.Yerlestirme.cs.
/// </summary>
public sealed partial class BolumUretim : Behaviour
{
    int mevcutLevel;

    /// <summary>A bot.</summary>
    public GameObject dusmanPrefab = null!;
    /// <summary>A money crate; its local y scale also sets the height of crates and bots.</summary>
    public GameObject paraKutusuPrefab = null!;
    /// <summary>A loose spear piece.</summary>
    public GameObject mizrakParcasiPrefab = null!;
    /// <summary>A coin holder that goes inside a crate.</summary>
    public GameObject paraParentPrefab = null!;
    /// <summary>Obstacles, two per floor colour: entries 2t and 2t + 1 belong to colour t.</summary>
    public List<GameObject> engelPrefabList = new();
    /// <summary>The renderer of the floor's top, which takes the level's colour.</summary>
    public MeshRenderer zeminUstMat = null!;
    /// <summary>Floor colours, one per group of four levels, in a cycle.</summary>
    public List<Color> zeminRenkList = new();
    /// <summary>The renderers of the floor's rim, which take the rim colour of the level's floor colour.</summary>
    public List<MeshRenderer> zeminKenarMatList = new();
    /// <summary>Rim colours, parallel to <see cref="zeminRenkList"/>.</summary>
    public List<Color> zeminKenarRenkList = new();
    public int uretilecekEngelAdet;
    public int uretilecekParaKutusuAdet;
    public int uretilecekMizrakParcasiAdet;
    /// <summary>Bots to place; overwritten from the level before use (6, 12 or 18).</summary>
    public int uretilecekDusmanAdet;
    /// <summary>Radius of the placement disc in world units.</summary>
    public int uretimDairesiCapi;
    /// <summary>Radius of the space around the arena centre, where the player starts, that no bot starts in (0: only
    /// the kept-free centre of the grid): a bot that starts near the player and happens to face it runs its spear
    /// into it before the player has found its way.</summary>
    public float dusmanMerkezBoslugu;
    /// <summary>Names bots may carry; each is used at most once per level.</summary>
    public List<string> dusmanNickList = new();
    bool herkesAmongUs;

    /// <summary>True on an all-impostor attempt (every bot and the player in the impostor body), known once the
    /// generator has run before the first frame. The start screen keeps the nickname field and the market button
    /// hidden then.</summary>
    public bool HerkesAmongUs => herkesAmongUs;

    /// <summary>The level number read before the first frame.</summary>
    public int MevcutLevel => mevcutLevel;

    protected override void Start()
    {
        var kayit = Runtime.Preferences;
        mevcutLevel = KayitliIlerleme.Level(kayit);
        uretilecekDusmanAdet = BotAdedi(mevcutLevel);
        if (mevcutLevel != 1 && mevcutLevel != 2 && mevcutLevel % 5 == 0)
        {
            // Only the first generation of such a level is all-impostor; a retry or a replay is a normal level.
            string anahtar = KayitAnahtarlari.Oynandi(mevcutLevel);
            if (kayit.GetInt(anahtar) != 1)
            {
                herkesAmongUs = true;
                kayit.SetInt(anahtar, 1);
            }
        }
        RenkleriDuzenle();
        BolumUret();
        OyunKontrol.dusmanAdet = uretilecekDusmanAdet;
        OyunKontrol.kalanDusmanAdet = uretilecekDusmanAdet;
    }

    /// <summary>6 bots on level 1, 12 on level 2, 18 on every other.</summary>
    public static int BotAdedi(int level) => level switch
    {
        1 => 6,
        2 => 12,
        _ => 18,
    };

    /// <summary>The floor colour of <paramref name="level"/>: one per group of four levels, in a cycle of
    /// <paramref name="renkAdedi"/>.</summary>
    public static int RenkIndeksi(int level, int renkAdedi)
    {
        // Levels start at 1; a damaged save with a level below that still lands inside the list.
        int t = (level - 1) / 4 % renkAdedi;
        return t < 0 ? t + renkAdedi : t;
    }

    void RenkleriDuzenle()
    {
        int t = RenkIndeksi(mevcutLevel, zeminRenkList.Count);
        zeminUstMat.Color = zeminRenkList[t];
        for (int i = 0; i < zeminKenarMatList.Count; i++) zeminKenarMatList[i].Color = zeminKenarRenkList[t];
    }
}
