/*
 * Drives an ad wrapper against a test service whose loads succeed or fail on demand, and reads the
 * recorded load and failure times to check the retries. ReklamSahnesi holds the host, the service
 * and the scene; running its host advances the time in which retries fall due. Two tests reload
 * the scene to see what survives: subscriptions must not pile up, and a reward callback held in a
 * static member must not reach an object of the old scene.
 */
using Mizrak.Engine.Hosting;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Services;
using Xunit;

namespace Mizrak.Game.Tests.Services;

public sealed class ReklamYuklemeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedLoadsAreRetriedAfter2To64SecondsAndASuccessfulLoadStartsTheSeriesAgain(bool gecis)
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: false);
        var servis = sahne.Servis;
        var yuklemeler = gecis ? servis.GecisYuklemeleri : servis.OdulluYuklemeleri;
        var hatalar = gecis ? servis.GecisHatalari : servis.OdulluHatalari;
        double[] beklenen = [2, 4, 8, 16, 32, 64, 64];
        // The waits add up to 190 s, so the run covers the first load and seven retries; the last
        // failure is then waiting its 64 s.
        sahne.Host.Run(2 + 4 + 8 + 16 + 32 + 64 + 64 + 0.5f);

        Assert.Equal(beklenen.Length + 1, yuklemeler.Count);
        for (int i = 0; i < beklenen.Length; i++)
            Assert.InRange(yuklemeler[i + 1] - hatalar[i], beklenen[i], beklenen[i] + HeadlessHost.FrameTime + 1e-6);

        servis.YuklemeSonucu = true;
        // 65 s outlasts the pending 64 s wait: one more load runs, succeeds and schedules no
        // other.
        sahne.Host.Run(65);
        Assert.Equal(beklenen.Length + 2, yuklemeler.Count);
        // A closed ad loads again at once; that load fails and waits 2 s, not 64.
        servis.YuklemeSonucu = false;
        int onceki = hatalar.Count;
        if (gecis) servis.GecisKapandi();
        else servis.OdulluKapandi();
        sahne.Host.Run(3);
        Assert.Equal(onceki + 2, hatalar.Count);
        // hatalar[onceki] is the failure of the load that closing started, and the last load is
        // its retry.
        Assert.InRange(yuklemeler[^1] - hatalar[onceki], 2, 2 + HeadlessHost.FrameTime + 1e-6);
    }

    [Fact]
    public void AfterReloadsOnlyTheHandlersOfTheLoadedSceneListenAndRetry()
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: false);
        int aboneler = sahne.Servis.AboneSayisi;
        Assert.Equal(10, aboneler);
        for (int i = 0; i < 3; i++) sahne.YenidenYukle();
        Assert.Equal(aboneler, sahne.Servis.AboneSayisi);

        // The new set-up loads once, its failure schedules one retry 2 s later: no handler of an earlier load adds any.
        int once = sahne.Servis.GecisYuklemeleri.Count;
        sahne.Host.Run(2.5f);
        Assert.Equal(once + 1, sahne.Servis.GecisYuklemeleri.Count);
        // The count of failures in a row starts again with the scene's new wrapper.
        Assert.Equal(2, sahne.Reklam.retryAttempt);
    }

    [Fact]
    public void ARewardCallbackLeftFromAnEarlierSceneIsDroppedInsteadOfRunOnItsDeadObject()
    {
        var sahne = new ReklamSahnesi(yuklemeSonucu: null);
        var sayac = sahne.Runtime.Scene.CreateObject("Sayac").AddComponent<Sayac>();
        sahne.Odullu.OdulluReklam(sayac.Say);
        sahne.YenidenYukle();
        Assert.False(sayac.IsAlive);

        // The service still raises the reward; the dead counter must stay at 0 and the static slot
        // must end up empty.
        sahne.Servis.OdulKazanildi();
        Assert.Equal(0, sayac.Sayi);
        Assert.Null(OdulluReklamScript.odulVerilecekMetot);
    }

    sealed class Sayac : Behaviour
    {
        public int Sayi { get; private set; }
        public void Say() => Sayi++;
    }
}
