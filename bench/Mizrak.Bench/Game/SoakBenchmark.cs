using System.Diagnostics;
using Mizrak.Game.Tools;

namespace Mizrak.Bench.Game;

/// <summary>200 level attempts played by the pilot, 10 in a row on each of 20 seeds: every level must end within
/// the limit and the bots-left counter must always equal the living bots. Also shows how much faster than real time
/// the game runs headless, and the pace of the 18-bot levels (level 3 on): how long a won one is played, how long
/// the player lasts in a lost one, and how many are won; and how fair the opening is: attempts lost to a death of the
/// player early in play, and bots dead in the first seconds. The local ad network answers the pilot's ads
/// (<see cref="BenchAds"/>), so respawns, rewarded collects and interstitials are played through as well.</summary>
public sealed class SoakBenchmark : IBenchmark
{
    const int Tohumlar = 20, SeriUzunlugu = 10;
    /// <summary>The first level with 18 bots.</summary>
    const int TamLevel = 3;
    /// <summary>A player's death this early in play counts as a death in the opening, in seconds.</summary>
    const float AcilisOlumu = 5f;

    public string Name => "soak";

    public IReadOnlyList<Figure> Run()
    {
        var hepsi = new List<SoakBolumu>(Tohumlar * SeriUzunlugu);
        long begin = Stopwatch.GetTimestamp();
        for (int seed = 1; seed <= Tohumlar; seed++)
        {
            int tohum = seed;
            hepsi.AddRange(Dayaniklilik.Oyna(tohum, SeriUzunlugu, Dayaniklilik.YeniKayit(1), r => BenchAds.Install(r, tohum)));
        }
        double wall = Stopwatch.GetElapsedTime(begin).TotalSeconds;

        int kazanilan = 0, takilan = 0, hata = 0, enYuksek = 0;
        double toplam = 0, enUzun = 0;
        var tamKazanilan = new List<double>();
        var tamOlum = new List<double>();
        int tamDeneme = 0, erkenOlum = 0, erkenBot = 0, botlar = 0;
        foreach (var s in hepsi)
        {
            if (s.Kazanildi) kazanilan++;
            if (float.IsInfinity(s.OyunSaniyesi)) { takilan++; continue; }
            hata += s.SayacHatasi;
            if (s.OlumSaniyesi < AcilisOlumu) erkenOlum++;
            erkenBot += s.ErkenOlenBot;
            botlar += s.BotAdet;
            toplam += s.OyunSaniyesi;
            enUzun = Math.Max(enUzun, s.OyunSaniyesi);
            enYuksek = Math.Max(enYuksek, s.Level);
            if (s.Level < TamLevel) continue;
            tamDeneme++;
            if (s.Kazanildi) tamKazanilan.Add(s.OynanisSaniyesi);
            else if (!float.IsNaN(s.OlumSaniyesi)) tamOlum.Add(s.OlumSaniyesi);
        }
        int biten = hepsi.Count - takilan;
        return
        [
            new("level attempts", hepsi.Count, "levels"),
            new("won", kazanilan, "levels"),
            new("lost", biten - kazanilan, "levels"),
            new("did not end in 300 s", takilan, "levels"),
            new("counter mismatches", hata, "checks"),
            new("highest level reached", enYuksek, "level"),
            new("mean level length", biten == 0 ? 0 : toplam / biten, "s game time"),
            new("longest level", enUzun, "s game time"),
            new("faster than real time", toplam / wall, "x"),
            new($"player dead in the first {AcilisOlumu:0} s of play", biten == 0 ? 0 : 100.0 * erkenOlum / biten, "% of attempts"),
            new($"bots dead in the first {Dayaniklilik.ErkenSaniye:0} s of play", botlar == 0 ? 0 : 100.0 * erkenBot / botlar, "% of bots"),
            new("18-bot attempts", tamDeneme, "levels"),
            new("18-bot share won", tamDeneme == 0 ? 0 : 100.0 * tamKazanilan.Count / tamDeneme, "%"),
            new("18-bot won: median length", Ortanca(tamKazanilan), "s of play"),
            new("18-bot won: mean length", tamKazanilan.Count == 0 ? 0 : tamKazanilan.Average(), "s of play"),
            new("18-bot lost: median time to death", Ortanca(tamOlum), "s of play"),
        ];
    }

    /// <summary>The median of <paramref name="degerler"/>; 0 for none.</summary>
    static double Ortanca(List<double> degerler)
    {
        if (degerler.Count == 0) return 0;
        degerler.Sort();
        int n = degerler.Count;
        return n % 2 == 1 ? degerler[n / 2] : (degerler[n / 2 - 1] + degerler[n / 2]) / 2;
    }
}
