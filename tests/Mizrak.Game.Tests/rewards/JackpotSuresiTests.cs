/*
 * Checks the jackpot machine's 300 s cooldown: what starts it, how it counts down, what ends it
 * early and how it outlives a scene reload or a restart. The moment of opening is kept in the
 * preference store, and the seconds left follow from it and the game's clock. A restart is
 * therefore played by starting a second game on the same stored data with its clock set to a
 * chosen time. Bekle moves time on, Acik tells whether the machine can be spun, and Kronometre
 * reads the label. Seconds left are whole and truncated, so many expected figures lie one below
 * the round number.
 */
using System.Globalization;
using Mizrak.Engine.Storage;
using Mizrak.Game.Platform;
using Mizrak.Game.Rewards;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Rewards;

public sealed class JackpotSuresiTests
{
    /// <summary>
    /// The preference key of the opening moment. Tests plant a time under it before start-up, and a
    /// report about an unreadable value must mention it.
    /// </summary>
    const string Anahtar = "SlotAcilacakTarihSaat";

    [Theory]
    [InlineData(300, "05 : 00")]
    [InlineData(299, "04 : 59")]
    [InlineData(60, "01 : 00")]
    [InlineData(7, "00 : 07")]
    [InlineData(0, "00 : 00")]
    public void TheCountdownReadsMinutesAndSecondsOnTwoDigits(int saniye, string yazi)
    {
        Assert.Equal(yazi, KronometreYazilari.Yazi(saniye));
        // Made once: a countdown writes the same string every time.
        Assert.Same(KronometreYazilari.Yazi(saniye), KronometreYazilari.Yazi(saniye));
    }

    [Fact]
    public void ANeverUsedMachineIsSpinnableFromTheFirstFrameWithTheBadge()
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = JackpotOyunu.Baslat(kayit);
        // Without a stored time the seconds left are 0, which counts as open.
        Assert.False(kayit.HasKey(Anahtar));
        Assert.Equal(0, oyun.Slot().kalanSaniyeler);
        Assert.True(oyun.Ok.jackpotAcButon.ActiveInHierarchy);
        Assert.True(oyun.Ok.jackpotAcButonUnlemi.ActiveInHierarchy);
        oyun.JackpotuAc();
        Assert.True(oyun.Acik());
        Assert.False(oyun.Ok.startObje.ActiveSelf);
        Assert.False(oyun.Ok.jackpotAcButonUnlemi.ActiveSelf);
    }

    [Fact]
    public void ALosingSpinClosesTheMachineFor300sCountedDownOnTheLabelAndItOpensAgainWithTheBadge()
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = JackpotOyunu.Baslat(kayit);
        oyun.JackpotuAc();
        oyun.Kaybet();
        var slot = oyun.Slot();
        // A losing spin draws no prize, which is held as -1.
        Assert.Equal(-1, slot.verilecekOdulID);
        Assert.False(oyun.Acik());
        Assert.Equal(299, slot.kalanSaniyeler); // stored 300 s ahead a moment ago
        // The label still shows the full 300 s while the truncated count is already at 299; a
        // second later it reads 299 as 4 x 60 + 59.
        Assert.Equal("05 : 00", oyun.Kronometre());
        oyun.Bekle(1f);
        Assert.Equal("04 : 59", oyun.Kronometre());
        Assert.True(oyun.Ok.jackpotKapaButon.ActiveInHierarchy);

        oyun.Bas(oyun.Ok.jackpotKapaButon);
        Assert.False(oyun.Ok.jackpotObje.ActiveSelf);
        Assert.True(oyun.Ok.startObje.ActiveSelf);
        oyun.Bekle(297f); // 298 s since the spin ended
        Assert.False(oyun.Ok.jackpotAcButonUnlemi.ActiveSelf);
        // 298 + 2.2 = 300.2 s, just over the cooldown. The jackpot screen is closed meanwhile, so
        // the machine must open and show its badge without being looked at.
        oyun.Bekle(2.2f);
        Assert.True(oyun.Ok.jackpotAcButonUnlemi.ActiveInHierarchy);
        Assert.True(oyun.Acik());
        oyun.JackpotuAc();
        Assert.True(oyun.Ok.jackpotDondurmePaneli.ActiveInHierarchy);
        // The label is allowed a little over half a second to disappear after the machine has
        // opened.
        oyun.Bekle(0.6f);
        Assert.False(slot.kronometreText.GameObject.ActiveSelf);
    }

    [Fact]
    public void AClaimStartsTheCooldownAndReopeningTheScreenCountsFromTheStoredTime()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        oyun.Kazan();
        Assert.True(oyun.Ok.jackpotClaimButon.ActiveInHierarchy);
        oyun.Bas(oyun.Ok.jackpotClaimButon);
        Assert.False(oyun.Ok.jackpotObje.ActiveSelf);
        // The claim stores a time 300 s ahead; the range allows for the fraction lost to
        // truncation if a frame has passed.
        Assert.InRange(oyun.Slot().kalanSaniyeler, 299, 300);
        oyun.Bekle(100f);
        oyun.JackpotuAc();
        Assert.False(oyun.Acik());
        Assert.True(oyun.Slot().kronometreText.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, oyun.Slot().kronometreText.Transform.LocalScale.X);
        // After 100 s and a few frames slightly less than 200 s are left, truncated to 199 = 3 x
        // 60 + 19.
        Assert.Equal("03 : 19", oyun.Kronometre());
        oyun.Bekle(200f);
        Assert.True(oyun.Acik());
        Assert.True(oyun.Ok.jackpotAcButonUnlemi.ActiveSelf);
    }

    [Fact]
    public void TheCooldownSurvivesASceneReloadAndARestartOfTheGameOnTheSameDataFolder()
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-jackpot-");
        try
        {
            // A store on real files, so that the second game below reads what the first wrote to
            // disk and shares no memory with it.
            var kayit = MarketKaydi.Yaz(new FilePreferenceStore(klasor.FullName));
            kayit.SetInt("Level", 3);
            var oyun = JackpotOyunu.Baslat(kayit);
            oyun.JackpotuAc();
            oyun.Kaybet();
            oyun.Bekle(10f);

            KareIcinde.Calistir(oyun.Runtime, oyun.Ok.BolumRestart);
            oyun.Host.Step(3);
            // The first load and the restart make two, which proves that the scene was really
            // loaded again.
            Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
            Assert.False(oyun.Acik());
            Assert.False(oyun.Ok.jackpotAcButonUnlemi.ActiveSelf);
            oyun.JackpotuAc();
            // 300 - 10 leaves 290 s, and the frames run since bring it just below: 289 = 4 x 60 +
            // 49.
            Assert.Equal("04 : 49", oyun.Kronometre());

            // A new process later: its clock reads 100 s after the losing spin.
            var simdi = oyun.Runtime.Clock.Now;
            var yeni = JackpotOyunu.Baslat(new FilePreferenceStore(klasor.FullName), simdi.AddSeconds(90));
            // Just under 290 s were left and the new clock is 90 s further on, so just under 200
            // remain, truncated to 199.
            Assert.Equal(199, yeni.Slot().kalanSaniyeler);
            Assert.False(yeni.Acik());
            yeni.Bekle(200f);
            // The full 200 s waited is more than the 199 and a fraction that were left.
            Assert.True(yeni.Acik());
            Assert.True(yeni.Ok.jackpotAcButonUnlemi.ActiveInHierarchy);
        }
        finally { klasor.Delete(recursive: true); }
    }

    [Fact]
    public void AWatchedAdOpensTheMachineAtOnceAndALosingSpinAfterItClosesItForAFull300s()
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = new OyunTestHost(kayit);
        oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
        // The ad and analytics services are set up before Baslat, which is why the host is built
        // here and not through JackpotOyunu.Baslat.
        var servis = new ReklamTestServisi(oyun.Runtime);
        var analitik = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(analitik);
        oyun.Baslat();
        oyun.JackpotuAc();
        oyun.Kaybet();
        oyun.Bekle(5f);
        Assert.False(oyun.Acik());

        servis.OdulluHazir = true;
        // The press just shows the ad. The cooldown ends when the service reports the reward,
        // which the test triggers itself.
        oyun.Bas(oyun.Ok.jackpotVideoOdulButon);
        Assert.Equal(1, servis.OdulluGosterimi);
        KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);
        Assert.Equal("00 : 00", oyun.Kronometre());
        // The label is at zero as soon as the reward is in, but the machine is checked after one
        // more frame.
        oyun.Host.Step();
        Assert.True(oyun.Acik());
        Assert.Contains("jackpot_ads_watched level=3", analitik.Kayit);

        oyun.Kaybet();
        Assert.False(oyun.Acik());
        oyun.Bekle(290f);
        Assert.False(oyun.Acik()); // the routines started before the ad were replaced
        // 290 + 12 = 302 s since the second losing spin, past its own full cooldown.
        oyun.Bekle(12f);
        Assert.True(oyun.Acik());
        // The two spins are reported and the ad is not counted as a turn; it has its own line
        // above.
        Assert.Equal(2, analitik.Kayit.Count(s => s == "jackpot_turn level=3"));
    }

    [Fact]
    public void AnAdTheServiceCannotShowLeavesTheCooldownAsItWas()
    {
        var oyun = new OyunTestHost(JackpotOyunu.Kayit());
        oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
        var servis = new ReklamTestServisi(oyun.Runtime);
        oyun.Baslat();
        oyun.JackpotuAc();
        oyun.Kaybet();
        // With no ad ready the press shows nothing and pays nothing, so the count simply runs on:
        // about 299 less the second waited, with room for the frames of the press.
        servis.OdulluHazir = false;
        oyun.Bas(oyun.Ok.jackpotVideoOdulButon);
        oyun.Bekle(1f);
        Assert.Equal(0, servis.OdulluGosterimi);
        Assert.False(oyun.Acik());
        Assert.InRange(oyun.Slot().kalanSaniyeler, 296, 299);
    }

    // How each form of the stored time is read is shown without a game (SlotAcilisZamaniTests); these show that the
    // game reads it at start-up into the machine's state and reports to its store.
    public static TheoryData<string, int, bool> SaklananZamanlar()
    {
        // Each row holds the stored text, the seconds left expected from it and whether a report
        // is due. A time 400 days past keeps its large negative count instead of becoming 0, and
        // text that is no date counts as 0. Both times are written with the offset of t, so the
        // distance stays exactly 400 x 86400 s even where daylight saving differs.
        var t = JackpotOyunu.Baslangic;
        return new()
        {
            { new DateTimeOffset(t.AddSeconds(120), TimeZoneInfo.Local.GetUtcOffset(t)).ToString("o", CultureInfo.InvariantCulture), 120, false },
            { new DateTimeOffset(t.AddDays(-400), TimeZoneInfo.Local.GetUtcOffset(t)).ToString("o", CultureInfo.InvariantCulture), -400 * 86400, false },
            { "yarın öğlen", 0, true },
        };
    }

    [Theory]
    [MemberData(nameof(SaklananZamanlar))]
    public void TheStoredTimeIsReadAtStartUpAndWhatCannotBeReadIsReportedNeverACrash(string metin, int kalan, bool bildirilir)
    {
        var mesajlar = new List<string>();
        // The list receives the store's messages, which is how a report can be checked.
        var kayit = JackpotOyunu.Kayit(mesajlar);
        kayit.SetString(Anahtar, metin);
        var oyun = JackpotOyunu.Baslat(kayit);
        // A few frames have run since the clock was set: whole seconds are truncated.
        Assert.InRange(oyun.Slot().kalanSaniyeler, kalan - 1, kalan);
        Assert.Equal(bildirilir, mesajlar.Any(m => m.Contains(Anahtar, StringComparison.Ordinal)));
        // Zero or less means open, so the old time and the unreadable text both leave a spinnable
        // machine, and the one 120 s ahead a closed one.
        Assert.Equal(kalan <= 0, oyun.Acik());
    }

    [Fact]
    public void AStoredTimeFarAheadOpensTheMachineAtMost300sAfterTheFirstReadAcrossLoadsAndRestarts()
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-jackpot-");
        try
        {
            var dosya = MarketKaydi.Yaz(new FilePreferenceStore(klasor.FullName));
            dosya.SetInt("Level", 3);
            // The last moment a DateTime can hold: adding anything to it would overflow, and taken
            // at its word it would keep the machine shut for good.
            dosya.SetString(Anahtar, "9999-12-31T23:59:59.9999999+00:00");
            var oyun = JackpotOyunu.Baslat(dosya);
            Assert.False(oyun.Acik());
            // Stored as what the game honours: a full cooldown from the first read.
            Assert.InRange(SlotAcilisZamani.KalanSaniye(dosya, oyun.Runtime.Clock), 299, 300);
            oyun.Bekle(150f);
            KareIcinde.Calistir(oyun.Runtime, oyun.Ok.BolumRestart); // every level load reads it again
            oyun.Host.Step(3);
            Assert.False(oyun.Acik());

            // A new process 100 s later still opens at the time of the first read.
            var sonra = JackpotOyunu.Baslat(new FilePreferenceStore(klasor.FullName), oyun.Runtime.Clock.Now.AddSeconds(100));
            // 300 - 150 - 100 = 50 s, less the frames of the restart. Had the reload or the new
            // start granted a fresh cooldown, this would be far higher.
            Assert.InRange(sonra.Slot().kalanSaniyeler, 47, 50);
            // One second more than the 50 that can be left at most.
            sonra.Bekle(51f);
            Assert.True(sonra.Acik());
        }
        finally { klasor.Delete(recursive: true); }
    }

    [Fact]
    public void AGameStoppedRightAfterTheOpenNowAdPaidComesBackWithTheMachineOpen()
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-jackpot-");
        try
        {
            var dosya = MarketKaydi.Yaz(new FilePreferenceStore(klasor.FullName));
            dosya.SetInt("Level", 3);
            // Keeps the machine closed from start-up without a spin, so that the ad is what opens
            // it.
            dosya.SetString(Anahtar, "9999-12-31T23:59:59.9999999+00:00");
            var oyun = new OyunTestHost(dosya);
            oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
            var servis = new ReklamTestServisi(oyun.Runtime);
            oyun.Baslat();
            oyun.JackpotuAc();
            servis.OdulluHazir = true;
            oyun.Bas(oyun.Ok.jackpotVideoOdulButon);
            // The reward has to reach the disk within this call, since the next game starts with
            // no further frame of this one.
            KareIcinde.Calistir(oyun.Runtime, servis.OdulKazanildi);

            // No frame more: the process ends where it stands, and the next one reads the folder.
            var sonra = JackpotOyunu.Baslat(new FilePreferenceStore(klasor.FullName), oyun.Runtime.Clock.Now);
            Assert.True(sonra.Acik());
        }
        finally { klasor.Delete(recursive: true); }
    }
}
