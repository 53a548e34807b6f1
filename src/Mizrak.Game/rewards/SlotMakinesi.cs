using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Rewards;

/// <summary>
/// The jackpot's three-reel slot machine. Each reel is a vertical strip of picture cells (child k of a strip is cell
/// k) showing a prize kind (<see cref="SlotAktif"/>); at rest cell 1 of every strip is on the pay line, and a strip
/// moved down by k − 1 cell spacings puts cell k there. Whether a spin wins is drawn before the reels move. Filling is
/// in SlotMakinesi.Doldur.cs, the spin in SlotMakinesi.Donme.cs, the reveal in SlotMakinesi.Sonuc.cs.
/// </summary>
public sealed partial class SlotMakinesi : Behaviour
{
    /// <summary>Number of reels.</summary>
    public const int seritSayisi = 3;

    /// <summary>The cooldown countdown label.</summary>
    public Text kronometreText = null!;
    /// <summary>Number of prize kinds.</summary>
    public int odulCesitSayisi = 3;
    /// <summary>Distance between neighbouring cells of a strip, in the strip's local units.</summary>
    public float imagelarArasiMesafe;
    /// <summary>The picture of each prize id, indexed by id.</summary>
    public List<Sprite> OdulImagePrefablar = new(seritSayisi);
    /// <summary>Spin duration of each reel, in seconds.</summary>
    public List<float> seritDonmeSureleri = new(seritSayisi);
    /// <summary>Number of cells per reel.</summary>
    public int seritElemanSayisi = 99;
    /// <summary>Stop interval of each reel.</summary>
    public List<SlotSeritDurmaAraligi> seritDurmaAraliklari = new(seritSayisi);
    /// <summary>The reel strips.</summary>
    public List<Transform> seritler = new(seritSayisi);
    /// <summary>One clip player per reel; reel n (from 1) has the clip "JackpotKulvar n".</summary>
    public List<ClipPlayer> animasyonlar = new(seritSayisi);
    /// <summary>The prize id of every cell of every reel.</summary>
    public List<List<int>> seritIciIDler = new(seritSayisi);
    /// <summary>Rest local position of each strip.</summary>
    public List<Vector3> pozisyonReset = new(seritSayisi);
    /// <summary>The cell index at which each reel stops in this spin.</summary>
    public List<int> seritlerinHedefIndisleri = new(seritSayisi);
    /// <summary>The local position of each strip when it stops.</summary>
    public List<Vector3> seritlerinHedefKonumlari = new(seritSayisi);
    /// <summary>This spin was drawn as a guaranteed win.</summary>
    public bool odulKesinVerilecek;
    /// <summary>Prize id of this spin; −1 for no prize. Kept until the claim hands the prize over.</summary>
    public int verilecekOdulID = -1;
    /// <summary>The cooldown in minutes (<see cref="SlotAcilisZamani.BeklemeSaniyesi"/> is the same in seconds).</summary>
    public float slotKacDakikaSonraAcilacak = 5;
    /// <summary>Name of the cooldown key.</summary>
    public string slotAcilacakTarihSaatTercihAdi = KayitAnahtarlari.SlotAcilacakTarihSaat;

    /// <summary>The start of the name of each reel's clip; the reel number follows.</summary>
    public const string KulvarKlibi = "JackpotKulvar ";

    static readonly string[] kulvarKlipleri = [KulvarKlibi + "1", KulvarKlibi + "2", KulvarKlibi + "3"];

    /// <summary>The clip name of reel <paramref name="serit"/> (from 0).</summary>
    public static string KulvarKlipAdi(int serit) => kulvarKlipleri[serit];

    /// <summary>
    /// The jackpot's own random source (the reels, the draws of a spin, the lights, the coins). Filling the reels at
    /// every load would otherwise shift every later draw of the game, so a level would play differently from the same
    /// seed for a reason the player never sees. Seeded from the game's seed and the scene load, so a seeded run repeats.
    /// </summary>
    public GameRandom Zar => zar ??= new GameRandom(Runtime.Random.Seed ^ ZarTohumFarki ^ (Runtime.Scene.LoadCount * 7919));
    GameRandom? zar;
    const int ZarTohumFarki = 0x51075;

    /// <summary>Seconds until the machine opens again (see <see cref="SlotAcilisZamani.KalanSaniye"/>).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The machine's members keep their names from the design vocabulary.")]
    public int kalanSaniyeler => SlotAcilisZamani.KalanSaniye(Runtime.Preferences, Runtime.Clock);

    /// <summary>Puts the three strips back at their rest positions.</summary>
    public void PozisyonReset()
    {
        for (int r = 0; r < seritSayisi; r++)
        {
            animasyonlar[r].Stop();
            seritler[r].LocalPosition = pozisyonReset[r];
        }
    }

    /// <summary>The image of cell <paramref name="hucre"/> of reel <paramref name="serit"/>.</summary>
    public Image HucreResmi(int serit, int hucre) => seritler[serit].GetChild(hucre).GameObject.GetComponent<Image>()!;
}
