/*
 * Checks how KazanmaParasi pays for a win, by the plain collect or the rewarded one, and how long
 * its coins wait. Each test gives it a small save and a seeded GameRandom, so that sums and waits
 * can be foretold.
 */
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class KazanmaParasiTests
{
    static MemoryPreferenceStore Kayit(int level, int para)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt(KayitAnahtarlari.Level, level);
        kayit.SetInt(KayitAnahtarlari.Para, para);
        return kayit;
    }

    [Fact]
    public void AWinIsSavedWithThePlainCollectsFiftyAndTheNextStartPaysIt()
    {
        var kayit = Kayit(7, 30);
        new KazanmaParasi(kayit, new GameRandom(1)).KazanmayiSakla();
        Assert.Equal((80, 7, 30), (kayit.GetInt(KayitAnahtarlari.KazanmaParaHedefi), kayit.GetInt(KayitAnahtarlari.KazanilanLevel), kayit.GetInt(KayitAnahtarlari.Para)));
        // Until this call only the target is stored and Para stays 30. It then becomes 30 + 50 =
        // 80, and level 7 becomes 8.
        KayitliIlerleme.YarimKalanKazanmayiTamamla(kayit);
        Assert.Equal((80, 8), (kayit.GetInt(KayitAnahtarlari.Para), kayit.GetInt(KayitAnahtarlari.Level)));
    }

    [Fact]
    public void TheRewardedCollectStoresItsHundredAndFiftyAtOnceWhileItsTenCoinsCountTheLabelUpToIt()
    {
        var kayit = Kayit(7, 30);
        var para = new KazanmaParasi(kayit, new GameRandom(1));
        para.OdulluParayiSakla();
        Assert.Equal(180, kayit.GetInt(KayitAnahtarlari.Para));
        // Each call moves the shown sum on by 15, from 45 to 180, and leaves the store alone.
        var gosterilen = Enumerable.Range(0, KazanmaParasi.OdulluAdet).Select(_ => para.OdulluParaGoster()).ToList();
        Assert.Equal((45, 180), (gosterilen[0], gosterilen[^1]));
        Assert.Equal(180, kayit.GetInt(KayitAnahtarlari.Para));
        Assert.Equal(3 * KazanmaParasi.DuzAdet * KazanmaParasi.DuzDeger, KazanmaParasi.OdulluAdet * KazanmaParasi.OdulluDeger);
    }

    [Fact]
    public void TheCoinsWaitsAreTheGamesRandomDrawsWithinTheirRange()
    {
        var zar = new GameRandom(42);
        // The same seed gives the same draws only while ParaArasi takes exactly one for each call;
        // an extra draw would shift the two apart.
        var ayni = new GameRandom(42);
        var para = new KazanmaParasi(Kayit(1, 0), zar);
        for (int i = 0; i < 50; i++)
        {
            float ara = para.ParaArasi();
            Assert.InRange(ara, KazanmaParasi.EnKisaAra, KazanmaParasi.EnUzunAra);
            Assert.Equal(ayni.Range(KazanmaParasi.EnKisaAra, KazanmaParasi.EnUzunAra), ara);
        }
    }
}
