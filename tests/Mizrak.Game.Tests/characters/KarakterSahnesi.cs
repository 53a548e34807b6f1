using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Game;

namespace Mizrak.Game.Tests.Characters;

/// <summary>
/// The game scene of a returning player with the level generator's objects taken away, so that a test places the
/// bots it needs; helpers to run whole physics steps and to start the level as a player would.
/// </summary>
internal static class KarakterSahnesi
{
    /// <summary>The scene with the player at the arena centre and nothing generated around it.</summary>
    public static OyunTestHost Bos(int level = 3, int seed = 1, bool titresim = true)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(level, titresim), seed: seed).Baslat();
        var uretim = oyun.Runtime.Scene.Find("BolumUretim");
        if (uretim != null)
            for (int i = 0; i < uretim.Transform.ChildCount; i++) Component.Destroy(uretim.Transform.GetChild(i).GameObject);
        oyun.Adim(1);
        NPC_hareket.botlar.Clear();
        return oyun;
    }

    public static GameObject Oyuncu(this OyunTestHost oyun) => oyun.Ok.oyuncu;

    public static OyuncuHareket OyuncuHareket(this OyunTestHost oyun) => oyun.Ok.oyuncu.GetComponent<OyuncuHareket>()!;

    public static MizrakKontrol Mizrak(this GameObject karakter) => karakter.GetComponent<MizrakKontrol>()!;

    public static MizrakKontrol Mizrak(this NPC_hareket bot) => bot.GetComponent<MizrakKontrol>()!;

    /// <summary>Bots from the game's template, all made before any of them has its first frame (as the generator does);
    /// each at a position (root height 1) facing a yaw in degrees. One frame runs.</summary>
    public static NPC_hareket[] Botlar(this OyunTestHost oyun, params (float X, float Z, float Yaw)[] yerler)
    {
        var sablon = KarakterSablonu.Bot();
        var botlar = new NPC_hareket[yerler.Length];
        for (int i = 0; i < yerler.Length; i++)
        {
            var (x, z, yaw) = yerler[i];
            botlar[i] = oyun.Runtime.Scene.Instantiate(sablon, new Vector3(x, 1f, z), Euler.FromEuler(0f, yaw, 0f)).GetComponent<NPC_hareket>()!;
        }
        oyun.Adim(1);
        return botlar;
    }

    /// <summary>Runs <paramref name="eylem"/> inside the next frame's updates (where game scripts call each other), then
    /// that frame's remaining steps.</summary>
    public static void Cercevede(this OyunTestHost oyun, Action eylem)
    {
        oyun.Runtime.Scene.CreateObject("CerceveEylemi").AddComponent<CerceveEylemi>().eylem = eylem;
        oyun.Adim(1);
    }

    /// <summary>Presses the start control.</summary>
    public static void BolumuBaslat(this OyunTestHost oyun) => oyun.Tikla(oyun.Ok.startObje);

    /// <summary>Runs <paramref name="saniye"/> of frames of one physics step each.</summary>
    public static void Sure(this OyunTestHost oyun, float saniye) => oyun.Adim((int)MathF.Round(saniye / GameTime.FixedStep));

    public static void Yakin(Vector3 beklenen, Vector3 gercek, float tolerans = 1e-3f) =>
        Xunit.Assert.True(Vector3.Distance(beklenen, gercek) < tolerans, $"expected {beklenen}, got {gercek}");
}
