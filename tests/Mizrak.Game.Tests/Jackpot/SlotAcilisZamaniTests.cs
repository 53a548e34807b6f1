/*
 * Checks the stored opening time of the slot machine without starting a game. A Runtime with a
 * real clock takes its time from a hand-moved TimeProvider; Yaz stores the moment a number of
 * seconds ahead and KalanSaniye returns the seconds left until it. Moving Utc between the calls
 * plays the passing of time.
 */
using Mizrak.Engine;
using Mizrak.Engine.Storage;
using Xunit;

namespace Mizrak.Game.Tests.Jackpot;

public sealed class SlotAcilisZamaniTests
{
    /// <summary>A wall clock in a zone one hour ahead of UTC in winter and two in summer, moved by hand.</summary>
    sealed class YazSaati(DateTimeOffset utc) : TimeProvider
    {
        /// <summary>
        /// A zone made by hand with the same change dates each year, so the results do not depend
        /// on the time zones known to the machine.
        /// </summary>
        static readonly TimeZoneInfo Bolge = TimeZoneInfo.CreateCustomTimeZone("Test/YazSaati", TimeSpan.FromHours(1), "Test", "Test", "Test yaz",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 29),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 25)),
        ]);

        public DateTimeOffset Utc { get; set; } = utc;
        public override DateTimeOffset GetUtcNow() => Utc;
        public override TimeZoneInfo LocalTimeZone => Bolge;
    }

    [Theory]
    [InlineData("2026-03-29T00:58:20Z")] // clocks go forward from 02:00 to 03:00 local time 100 s later
    [InlineData("2026-10-25T00:58:20Z")] // clocks go back from 03:00 to 02:00 local time 100 s later
    public void ADaylightSavingChangeDuringTheCooldownDoesNotShiftIt(string baslangic)
    {
        var saat = new YazSaati(DateTimeOffset.Parse(baslangic, System.Globalization.CultureInfo.InvariantCulture));
        var kayit = new MemoryPreferenceStore();
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        SlotAcilisZamani.Yaz(kayit, runtime.Clock, SlotAcilisZamani.BeklemeSaniyesi);
        Assert.Equal(300, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        // 00:58:20 and 100 s is 01:00:00 UTC, the very moment of the change. A difference of bare
        // local times would be 3600 s off from here on.
        saat.Utc = saat.Utc.AddSeconds(100);
        Assert.Equal(200, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        saat.Utc = saat.Utc.AddSeconds(210);
        // 310 s have passed, and 300 - 310 is returned as it is, not raised to zero.
        Assert.Equal(-10, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
    }

    [Fact]
    public void TheKeyHoldsTheMomentWithItsOffsetFromUtcInTheRoundTripForm()
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 7, 1, 10, 0, 0, TimeSpan.Zero));
        var kayit = new MemoryPreferenceStore();
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        SlotAcilisZamani.Yaz(kayit, runtime.Clock, 300);
        // 10:00 UTC in July is 12:00 in this zone, and 300 s more make 12:05 at +02:00.
        Assert.Equal("2026-07-01T12:05:00.0000000+02:00", kayit.GetString(KayitAnahtarlari.SlotAcilacakTarihSaat));
    }
}
