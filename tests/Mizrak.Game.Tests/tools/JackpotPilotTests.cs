/*
 * Checks that the automatic pilot deals with the jackpot machine on the start screen before it
 * starts a level. Each test prepares a save and a fixed clock, then alternates one pilot move with
 * one host frame until the static OyunKontrol.oyunda turns true. What the pilot did is read
 * afterwards from the recorded analytics events and from the state of the machine.
 */
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Rewards;
using Mizrak.Game.Tests.Rewards;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Tools;

public sealed class JackpotPilotTests
{
    /// <summary>Runs the pilot from the start screen until it has started the level.</summary>
    static void Baslayana(OyunTestHost oyun, OtoPilot pilot, int kare = 3000)
    {
        // The pilot moves first, so that the frame after it handles its input. The frame limit
        // lets a stuck pilot fail at the assertion below.
        for (int i = 0; i < kare && !OyunKontrol.oyunda; i++)
        {
            pilot.Adim();
            oyun.Host.Step();
        }
        Assert.True(OyunKontrol.oyunda, "the pilot did not start the level");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void PilotSpinsASpinnableMachineClaimsWhatItWonAndThenStarts(int seed)
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = new OyunTestHost(kayit, seed: seed);
        oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
        var analitik = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(analitik);
        var pilot = new OtoPilot(oyun.Runtime);
        oyun.Host.Step();
        Baslayana(oyun, pilot);
        Assert.Equal(1, analitik.Kayit.Count(s => s == "jackpot_turn level=3"));
        // Won or lost, the spin ended in a cooldown: a prize was claimed, not left on the screen.
        Assert.InRange(oyun.Slot().kalanSaniyeler, 280, 300);
        Assert.False(oyun.Ok.jackpotObje.ActiveSelf);
        Assert.False(oyun.Ok.jackpotClaimButon.ActiveSelf);
    }

    [Fact]
    public void PilotSometimesWatchesTheAdThatOpensACoolingMachineThenSpins()
    {
        int izleyen = 0;
        for (int seed = 1; seed <= 9; seed++)
        {
            var kayit = JackpotOyunu.Kayit();
            var oyun = new OyunTestHost(kayit, seed: seed);
            oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
            // Written before the host's first step, so the start screen opens with the machine
            // still cooling down for 200 seconds.
            SlotAcilisZamani.Yaz(kayit, oyun.Runtime.Clock, 200);
            var servis = new ReklamTestServisi(oyun.Runtime) { OdulluHazir = true };
            var analitik = new AnalitikKaydedici();
            oyun.Runtime.Services.Set<IAnalitikServisi>(analitik);
            var pilot = new OtoPilot(oyun.Runtime);
            oyun.Host.Step();
            // Counts the rewards already granted, so that each shown ad is rewarded once and not
            // again on every later frame.
            int verilen = 0;
            for (int i = 0; i < 3000 && !OyunKontrol.oyunda; i++)
            {
                pilot.Adim();
                oyun.Host.Step();
                // The ad the pilot asked for is shown and grants its reward.
                if (servis.OdulluGosterimi > verilen)
                {
                    verilen++;
                    KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);
                }
            }
            Assert.True(OyunKontrol.oyunda, $"seed {seed}: the pilot did not start");
            // Without the ad the machine must still be closed, so a spin in such a run would be an
            // error. These seeds are not counted.
            if (!analitik.Kayit.Contains("jackpot_ads_watched level=3"))
            {
                Assert.DoesNotContain("jackpot_turn level=3", analitik.Kayit);
                continue;
            }
            izleyen++;
            Assert.Contains("jackpot_turn level=3", analitik.Kayit);
        }
        // One cooling start screen in three on average: some of nine, not all.
        Assert.InRange(izleyen, 1, 8);
    }
}
