using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Game.Tools;

/// <summary>The outcome of one level played by the pilot in a soak run. <paramref name="OyunSaniyesi"/> is the game
/// time of the whole attempt (start screen and end screens included); <paramref name="OynanisSaniyesi"/> counts only
/// the time a level was being played, and <paramref name="OlumSaniyesi"/> the time played until the player's first
/// death (NaN when the player never died). <paramref name="BotAdet"/> is the level's bot count and
/// <paramref name="ErkenOlenBot"/> how many of them were dead after <see cref="Dayaniklilik.ErkenSaniye"/> of play
/// (all the dead ones when play stopped sooner).</summary>
public readonly record struct SoakBolumu(int Level, int Seed, bool Kazanildi, float OyunSaniyesi, int SayacHatasi,
    float OynanisSaniyesi, float OlumSaniyesi, int BotAdet, int ErkenOlenBot);

/// <summary>
/// Plays level after level headless with the pilot and checks what must always hold: every level ends (last bot
/// dead or player dead) within the time limit, and the bots-left counter always equals the bots still alive.
/// Used by the soak test and the soak benchmark.
/// </summary>
public static class Dayaniklilik
{
    /// <summary>A level that has not ended after this much game time counts as stuck.</summary>
    public const float BolumSuresiSiniri = 300f;
    const int KontrolAraligi = 30;
    /// <summary>The opening whose bot deaths <see cref="SoakBolumu.ErkenOlenBot"/> counts, in seconds of play.</summary>
    public const float ErkenSaniye = 3f;

    /// <summary>Plays <paramref name="bolumSayisi"/> level attempts from <paramref name="baslangicLevel"/> with the
    /// given seed and returns one record per attempt.</summary>
    public static List<SoakBolumu> Oyna(int seed, int bolumSayisi, int baslangicLevel = 1) =>
        Oyna(seed, bolumSayisi, YeniKayit(baslangicLevel));

    /// <summary>A returning player's saved game on <paramref name="level"/> with no money.</summary>
    public static MemoryPreferenceStore YeniKayit(int level)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Level, level);
        kayit.SetInt(KayitAnahtarlari.Para, 0);
        kayit.SetInt(KayitAnahtarlari.Titresim, 0);
        return kayit;
    }

    /// <summary>Plays <paramref name="bolumSayisi"/> level attempts on the saved game <paramref name="kayit"/>.
    /// <paramref name="kuruldu"/> sees the runtime before the first frame, once the game is installed (to follow its
    /// log, add services or wrap the scene builder), and <paramref name="bolumBitti"/> each attempt as it ends.</summary>
    public static List<SoakBolumu> Oyna(int seed, int bolumSayisi, IPreferenceStore kayit, Action<Runtime>? kuruldu = null,
        Action<SoakBolumu>? bolumBitti = null)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, Preferences = kayit });
        GameSetup.Install(runtime);
        kuruldu?.Invoke(runtime);
        var pilot = new OtoPilot(runtime);
        var sonuclar = new List<SoakBolumu>(bolumSayisi);
        var npcler = new List<NPC_hareket>(32);
        runtime.Frame(HeadlessHost.FrameTime);
        for (int b = 0; b < bolumSayisi; b++)
        {
            int yukleme = runtime.Scene.LoadCount;
            int level = KayitliIlerleme.Level(kayit);
            double basla = runtime.Time.TimeAsDouble;
            int hata = 0, erkenOlen = -1, botAdet = 0, olen = 0;
            long kare = 0;
            var sure = new OynanisSuresi();
            while (runtime.Scene.LoadCount == yukleme && runtime.Time.TimeAsDouble - basla < BolumSuresiSiniri)
            {
                pilot.Adim();
                runtime.Frame(HeadlessHost.FrameTime);
                if (runtime.Scene.LoadCount != yukleme) break;
                sure.Izle(runtime.Time.TimeAsDouble);
                // Read while this level is loaded: the counters belong to the next one once it has loaded.
                botAdet = OyunKontrol.dusmanAdet;
                olen = botAdet - OyunKontrol.kalanDusmanAdet;
                if (erkenOlen < 0 && (sure.Simdiye(runtime.Time.TimeAsDouble) >= ErkenSaniye || !double.IsNaN(sure.IlkOlum)))
                    erkenOlen = olen;
                if (++kare % KontrolAraligi == 0 && !runtime.IsLoadPending)
                    hata += SayacUyusmuyor(runtime, npcler) ? 1 : 0;
            }
            sure.Bitir(runtime.Time.TimeAsDouble);
            bool bitti = runtime.Scene.LoadCount != yukleme;
            bool kazanildi = bitti && KayitliIlerleme.Level(kayit) > level;
            if (erkenOlen < 0) erkenOlen = olen;
            var sonuc = new SoakBolumu(level, seed, kazanildi, bitti ? (float)(runtime.Time.TimeAsDouble - basla) : float.PositiveInfinity, hata,
                (float)sure.Oynanan, (float)sure.IlkOlum, botAdet, erkenOlen);
            sonuclar.Add(sonuc);
            bolumBitti?.Invoke(sonuc);
            if (!bitti) break;
        }
        return sonuclar;
    }

    /// <summary>Adds up the time a level is being played (the respawn offer and the end screens do not count) and
    /// notes when the player first died: play stopping with bots still left.</summary>
    struct OynanisSuresi
    {
        public double Oynanan;
        public double IlkOlum;
        double? baslangic;

        public OynanisSuresi() => IlkOlum = double.NaN;

        public void Izle(double simdi)
        {
            if (OyunKontrol.oyunda)
            {
                baslangic ??= simdi;
                return;
            }
            if (baslangic == null) return;
            Bitir(simdi);
            if (OyunKontrol.kalanDusmanAdet > 0 && double.IsNaN(IlkOlum)) IlkOlum = Oynanan;
        }

        /// <summary>The time played so far, the open span included.</summary>
        public readonly double Simdiye(double simdi) => Oynanan + (baslangic is { } b ? simdi - b : 0);

        /// <summary>Closes a span of play still open (a level cut off by the time limit).</summary>
        public void Bitir(double simdi)
        {
            if (baslangic is not { } b) return;
            Oynanan += simdi - b;
            baslangic = null;
        }
    }

    static bool SayacUyusmuyor(Runtime runtime, List<NPC_hareket> npcler)
    {
        npcler.Clear();
        runtime.Scene.FindAll(npcler);
        int yasayan = 0;
        foreach (var n in npcler)
            if (!n.oldu) yasayan++;
        return yasayan != OyunKontrol.kalanDusmanAdet;
    }
}
