using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

/// <summary>A level (level 3 unless told) started by pressing its start button, and the ways the tests end it.</summary>
internal static class EkranOyunu
{
    public static OyunTestHost Basla(int level = 3)
    {
        var oyun = new OyunTestHost(Mizrak.Game.Tests.Game.BolumYasamiTests.Donen(level)).Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        oyun.Host.Step(2);
        Assert.True(OyunKontrol.oyunda);
        return oyun;
    }

    /// <summary>The player is impaled by a living bot, with <paramref name="kalan"/> of <paramref name="toplam"/> bots left.</summary>
    public static void Oldur(OyunTestHost oyun, int toplam, int kalan)
    {
        OyunKontrol.dusmanAdet = toplam;
        OyunKontrol.kalanDusmanAdet = kalan;
        var botlar = new List<NPC_hareket>();
        oyun.Runtime.Scene.FindAll(botlar);
        var olduren = botlar.First(b => b.IsAlive && b.GameObject.ActiveInHierarchy);
        oyun.Ok.oyuncu.GetComponent<OyuncuHareket>()!.OyuncuOlum(olduren.Transform);
        oyun.Host.Step();
    }

    /// <summary>Presses the button under <paramref name="obje"/> and lets the press and release land.</summary>
    public static void Bas(OyunTestHost oyun, GameObject obje)
    {
        oyun.Tikla(obje);
        oyun.Host.Step(3);
    }
}
