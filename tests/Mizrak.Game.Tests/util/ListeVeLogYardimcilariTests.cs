/*
 * Checks the random pick, list printing and key helpers of UzantiMetotlar. The calls run through
 * KareIcinde, inside a frame where Runtime.Current is set, and results are carried out in captured
 * locals or read from the scene's log. Random picks are repeatable because UtilSahnesi seeds its
 * runtime, with 1 unless a test passes another seed.
 */
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Game.Util;
using Xunit;

namespace Mizrak.Game.Tests.Util;

public sealed class ListeVeLogYardimcilariTests
{
    [Fact]
    public void RastgeleElemanSecVeSilRemovesTheFirstEqualElement()
    {
        // Looks for a seed whose first draw from 0 to 2 is 2, so that the pick is the last 7.
        // Removing by value takes the 7 at index 0 and leaves 3, 7; removing at the picked index
        // would leave 7, 3.
        int seed = 1;
        while (new GameRandom(seed).Range(0, 3) != 2) seed++;
        var sahne = new UtilSahnesi(seed: seed);
        var liste = new List<int> { 7, 3, 7 };
        int secilen = 0;

        sahne.KareIcinde(() => secilen = UzantiMetotlar.RastgeleElemanSecVeSil(liste));

        Assert.Equal(7, secilen);
        Assert.Equal([3, 7], liste);
    }

    [Fact]
    public void RastgeleElemanSecReachesEveryIndexAndLeavesTheListAlone()
    {
        var sahne = new UtilSahnesi();
        var liste = new List<string> { "a", "b", "c" };
        var gorulen = new HashSet<string>();

        sahne.KareIcinde(() =>
        {
            for (int i = 0; i < 200; i++) gorulen.Add(UzantiMetotlar.RastgeleElemanSec(liste));
        });

        Assert.Equal(["a", "b", "c"], gorulen.Order());
        Assert.Equal(["a", "b", "c"], liste);
    }

    [Fact]
    public void RastgeleSecimFromAnEmptyListThrows()
    {
        var sahne = new UtilSahnesi();
        Exception? sec = null, sil = null;

        sahne.KareIcinde(() =>
        {
            // The exceptions are caught inside the hook, so the frame finishes and both calls are
            // made.
            sec = Record.Exception(() => UzantiMetotlar.RastgeleElemanSec(new List<int>()));
            sil = Record.Exception(() => UzantiMetotlar.RastgeleElemanSecVeSil(new List<int>()));
        });

        Assert.IsType<InvalidOperationException>(sec);
        Assert.IsType<InvalidOperationException>(sil);
    }

    [Fact]
    public void ListYazdirLogsOneLineInBracesNullElementsAsEmptyText()
    {
        var sahne = new UtilSahnesi();

        sahne.KareIcinde(() =>
        {
            UzantiMetotlar.ListYazdir(new List<string?> { "a", "b" });
            UzantiMetotlar.ListYazdir(new List<string?> { null });
            UzantiMetotlar.ListYazdir(new List<float> { 0.5f, 2f });
            UzantiMetotlar.print(12);
        });

        Assert.Equal(["{a, b}\n", "{}\n", "{0.5, 2}\n", "12"], sahne.Log);
    }

    [Fact]
    public void MetotKontrolCallsOnlyInTheFrameTheKeyWentDown()
    {
        var sahne = new UtilSahnesi();
        int cagri = 0;
        void Kontrol() => UzantiMetotlar.MetotKontrol(Key.Space, () => cagri++);

        // The key is pressed once and not released, so it is still down in the second frame, which
        // must not count again.
        sahne.Runtime.Input.PressKey(Key.Space);
        sahne.KareIcinde(Kontrol);
        sahne.KareIcinde(Kontrol);

        Assert.Equal(1, cagri);
    }
}
