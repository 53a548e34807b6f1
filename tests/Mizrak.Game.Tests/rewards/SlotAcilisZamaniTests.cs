/*
 * Checks how SlotAcilisZamani keeps the moment the slot machine opens as text in the preference
 * store and turns it into seconds left. The tests share one pattern: a hand-moved clock and a
 * memory store go into a Runtime, the key is filled through Yaz or directly with SetString, and
 * KalanSaniye is read against runtime.Clock. Reading can also rewrite the key, so several tests
 * look at the stored text afterwards or read a second time. The store's message callback shows
 * whether a bad or too distant value was reported.
 */
using System.Globalization;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Mizrak.Game.Rewards;
using Xunit;

namespace Mizrak.Game.Tests.Rewards;

public sealed class SlotAcilisZamaniTests
{
    /// <summary>A wall clock in a zone one hour ahead of UTC in winter and two in summer, moved by hand.</summary>
    sealed class YazSaati(DateTimeOffset utc) : TimeProvider
    {
        /// <summary>
        /// The changes fall on fixed dates, 29 March and 25 October, so test instants near a change
        /// have to use exactly those days. The start is given in winter time (02:00, UTC+1) and the
        /// end in summer time (03:00, UTC+2); in 2026 both are 01:00 UTC.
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

    /// <summary>
    /// Both cases start 100 s before the change, so the first step of the clock lands exactly on
    /// it. Subtracting local clock readings would be an hour out at that point: -3400 instead of
    /// 200 in spring, because the clock jumps to 03:00, and 3800 in autumn, because it falls back
    /// to 02:00. The second step makes 310 s in total, 10 s past the opening, and shows that the
    /// result goes negative rather than stopping at zero.
    /// </summary>
    [Theory]
    [InlineData("2026-03-29T00:58:20Z")] // clocks go forward from 02:00 to 03:00 local time 100 s later
    [InlineData("2026-10-25T00:58:20Z")] // clocks go back from 03:00 to 02:00 local time 100 s later
    public void ADaylightSavingChangeDuringTheCooldownDoesNotShiftIt(string baslangic)
    {
        var saat = new YazSaati(DateTimeOffset.Parse(baslangic, CultureInfo.InvariantCulture));
        var kayit = new MemoryPreferenceStore();
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        SlotAcilisZamani.Yaz(kayit, runtime.Clock, SlotAcilisZamani.BeklemeSaniyesi);
        Assert.Equal(300, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        saat.Utc = saat.Utc.AddSeconds(100);
        Assert.Equal(200, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        saat.Utc = saat.Utc.AddSeconds(210);
        Assert.Equal(-10, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
    }

    /// <summary>
    /// The seconds are counted from 11:00:00 UTC, which is 12:00 local. Text with an offset is an
    /// instant, so 13:02+02 and 11:02Z both give 120; text without one is local, so 12:02 gives 120
    /// too. A bare date means local midnight, 23:00 UTC on the 9th, hence -43200, while 24:00Z on
    /// the 9th is midnight UTC, hence -39600.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T11:02:00Z", 120)]
    [InlineData("2026-03-10T11:02:00.9Z", 120)] // one fraction digit; truncated toward zero
    [InlineData("2026-03-10T12:02:00.123+01:00", 120)]
    [InlineData("2026-03-10T12:02:00.0000000+01:00", 120)] // the form the game writes
    [InlineData("2026-03-10T13:02:00.000000000001+02", 120)] // more digits than a tick holds
    [InlineData("2026-03-10T12:02:00,25+0100", 120)]
    [InlineData("20260310T110200Z", 120)]
    [InlineData("2026-03-10T12:02", 120)] // no seconds, no offset: a local time
    [InlineData("2026-03-10 12:02:00", 120)]
    [InlineData("2026-03-10T11:01.5Z", 90)] // a fraction of a minute
    [InlineData("  2026-03-10T11:04:59Z ", 299)]
    [InlineData("2026-03-09T24:00Z", -39600)] // the end of the 9th
    [InlineData("2026-03-10", -43200)] // the start of the day, local
    [InlineData("2025-02-03T12:00:00+01:00", -400 * 86400)] // long passed: open, nothing to report
    public void EveryIso8601FormIsRead(string metin, int kalan)
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 3, 10, 11, 0, 0, TimeSpan.Zero)); // 12:00 local, UTC+1
        // A message from the store fails the test at once, so these forms have to be accepted
        // without a report.
        var kayit = new MemoryPreferenceStore(m => Assert.Fail(m));
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat, metin);
        Assert.Equal(kalan, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        // The first read may have replaced the text, so a second read at the same clock time
        // proves that the replacement means the same moment.
        if (kalan > 0) Assert.Equal(kalan, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock)); // as stored again
    }

    /// <summary>
    /// These texts have a field out of range, junk after the end, a missing part or no date at all.
    /// 24:30 belongs here although 24:00 is accepted above, since only the exact end of a day may
    /// be written with hour 24. The read gives 0 seconds and leaves the current moment, 12:00 at
    /// +01:00, in the key.
    /// </summary>
    [Theory]
    [InlineData("2026-13-10T11:02:00Z")]
    [InlineData("2026-02-30T11:02:00Z")]
    [InlineData("2026-03-10T25:00:00Z")]
    [InlineData("2026-03-10T24:30Z")]
    [InlineData("2026-03-10T11:02:00+25:00")]
    [InlineData("2026-03-10T11:02:00Zjunk")]
    [InlineData("0000-01-01T00:00:00Z")]
    [InlineData("2026-03-10T")]
    [InlineData("")]
    [InlineData("yarın öğlen")]
    public void AnythingElseCountsAsOpenIsReportedAndIsStoredAsNow(string metin)
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 3, 10, 11, 0, 0, TimeSpan.Zero));
        var mesajlar = new List<string>();
        var kayit = new MemoryPreferenceStore(mesajlar.Add);
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat, metin);
        Assert.Equal(0, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        Assert.Single(mesajlar);
        Assert.Equal("2026-03-10T12:00:00.0000000+01:00", kayit.GetString(KayitAnahtarlari.SlotAcilacakTarihSaat));
    }

    /// <summary>
    /// The text carries no offset and is formatted in the current culture, so the read depends on
    /// that culture and on the clock's own zone, not the zone of the computer running the test.
    /// 12:01:30 against 12:00:00 local gives 90, and the key then holds the same moment with its
    /// offset.
    /// </summary>
    [Fact]
    public void TheLocalFormOlderVersionsStoredIsReadInTheClocksZoneAndStoredAgainAsAnInstant()
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 3, 10, 11, 0, 0, TimeSpan.Zero)); // 12:00 local, UTC+1
        var kayit = new MemoryPreferenceStore(m => Assert.Fail(m));
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat, new DateTime(2026, 3, 10, 12, 1, 30).ToString(CultureInfo.CurrentCulture));
        Assert.Equal(90, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        Assert.Equal("2026-03-10T12:01:30.0000000+01:00", kayit.GetString(KayitAnahtarlari.SlotAcilacakTarihSaat));
    }

    /// <summary>
    /// The first text of a row only names the case for the failure message. The last row is
    /// formatted in the culture current when the rows are built, and the read has to run in the
    /// same culture to understand it.
    /// </summary>
    public static TheoryData<string, string> KilitleyenZamanlar() => new()
    {
        { "an hour ahead", "2026-03-10T13:00:00.0000000+01:00" },
        { "three days ahead", "2026-03-13T12:00:00.0000000+01:00" },
        { "the year 9999", "9999-12-31T23:59:59.9999999+00:00" },
        // The old local form, written where the clock reads 17 hours more than here.
        { "a local time of a zone ahead", new DateTime(2026, 3, 11, 5, 0, 0).ToString(CultureInfo.CurrentCulture) },
    };

    /// <summary>
    /// The wait is cut to 300 s and the shortened opening, 12:05:00, is written back. Without that
    /// write a later read would find the distant time again and start another 300 s, and the
    /// machine would stay shut for as long as something kept reading it.
    /// </summary>
    [Theory]
    [MemberData(nameof(KilitleyenZamanlar))]
    public void ATimeMoreThan300sAheadIsReportedOnceAndOpensTheMachine300sAfterTheFirstReadWhateverReadsItLater(string neden, string metin)
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 3, 10, 11, 0, 0, TimeSpan.Zero));
        var mesajlar = new List<string>();
        var kayit = new MemoryPreferenceStore(mesajlar.Add);
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat, metin);
        Assert.Equal(300, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        Assert.Single(mesajlar);
        Assert.Equal("2026-03-10T12:05:00.0000000+01:00", kayit.GetString(KayitAnahtarlari.SlotAcilacakTarihSaat));
        // A level load or a new process reads it again later: the opening stays where the first read put it.
        foreach (var (sonra, kalan) in new[] { (150, 150), (100, 50), (51, -1) })
        {
            // The steps add up: 150, 250 and 301 s after the first read leave 150, 50 and -1 of
            // the 300.
            saat.Utc = saat.Utc.AddSeconds(sonra);
            Assert.Equal(kalan, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        }
        Assert.True(mesajlar.Count == 1, neden);
    }

    [Fact]
    public void ADateInAnotherCulturesFormIsNotGuessedAtButCountsAsOpenAndIsStoredAsNow()
    {
        var once = CultureInfo.CurrentCulture;
        try
        {
            var saat = new YazSaati(new DateTimeOffset(2026, 3, 10, 11, 0, 0, TimeSpan.Zero));
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // German text puts the day first, as in 10.03.2026. Taken month first it would be 3
            // October, far enough ahead to give 300, so the 0 expected below shows that the text
            // was refused and not misread.
            string almanca = new DateTime(2026, 3, 10, 12, 3, 20).ToString(CultureInfo.CurrentCulture);
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var mesajlar = new List<string>();
            var kayit = new MemoryPreferenceStore(mesajlar.Add);
            var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
            kayit.SetString(KayitAnahtarlari.SlotAcilacakTarihSaat, almanca);
            Assert.Equal(0, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
            Assert.Single(mesajlar);

            // What was honoured was stored in its place: read in the culture that wrote the old text, which was a
            // time 200 s ahead there, the machine stays open.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // Had the German text still been in the key, this read would understand it and return
            // 200.
            Assert.Equal(0, SlotAcilisZamani.KalanSaniye(kayit, runtime.Clock));
        }
        finally { CultureInfo.CurrentCulture = once; }
    }

    /// <summary>
    /// 10:00 UTC in July is 12:00 in summer time, so the stored offset is +02:00 where the March
    /// tests expect +01:00. The offset therefore follows the date and is not the zone's base
    /// offset.
    /// </summary>
    [Fact]
    public void TheKeyHoldsTheMomentWithItsOffsetFromUtcInTheRoundTripForm()
    {
        var saat = new YazSaati(new DateTimeOffset(2026, 7, 1, 10, 0, 0, TimeSpan.Zero));
        var kayit = new MemoryPreferenceStore();
        var runtime = new Runtime(new RuntimeOptions { Clock = ClockMode.Real, TimeProvider = saat, Preferences = kayit });
        SlotAcilisZamani.Yaz(kayit, runtime.Clock, 300);
        Assert.Equal("2026-07-01T12:05:00.0000000+02:00", kayit.GetString(KayitAnahtarlari.SlotAcilacakTarihSaat));
    }
}
