using System.Globalization;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Game.Rewards;

/// <summary>
/// The stored moment at which the slot machine may be spun again ("SlotAcilacakTarihSaat"). It is written as an
/// instant with its offset from UTC in the round-trip form ("o", invariant culture), so that neither the device's
/// date format nor a daylight-saving change alters it; the remaining time is the difference of two instants. The
/// form older versions wrote, a local date-time in the device's default text form, is still read when the current
/// culture can read it. Both come from the runtime's clock, which in a headless run follows game time.
/// </summary>
public static class SlotAcilisZamani
{
    /// <summary>The cooldown after a losing spin or a claimed prize, in seconds (5 minutes).</summary>
    public const int BeklemeSaniyesi = 300;

    const string Anahtar = KayitAnahtarlari.SlotAcilacakTarihSaat;

    /// <summary>The clock's local now as an instant, with the offset of the clock's time zone at that moment.</summary>
    public static DateTimeOffset Simdi(LocalClock saat)
    {
        ArgumentNullException.ThrowIfNull(saat);
        var simdi = DateTime.SpecifyKind(saat.Now, DateTimeKind.Unspecified);
        if (saat.Provider.LocalTimeZone.IsAmbiguousTime(simdi))
        {
            // The hour the clocks go back comes twice and its local time alone cannot tell which: when the clock reads
            // the provider's own now, the provider's offset does.
            var saglayici = saat.Provider.GetLocalNow();
            if (Math.Abs((saglayici.DateTime - simdi).TotalSeconds) < 1) return new DateTimeOffset(simdi, saglayici.Offset);
        }
        return Yerel(saat, simdi);
    }

    /// <summary>Stores that the machine opens <paramref name="saniyeSonra"/> seconds from now.</summary>
    public static void Yaz(IPreferenceStore kayit, LocalClock saat, int saniyeSonra)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        kayit.SetString(Anahtar, Simdi(saat).AddSeconds(saniyeSonra).ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Whole seconds until the machine opens, truncated toward zero: 0 without a stored time, negative once it has
    /// passed. The stored value is rewritten, at this first read, to what the game honours, so that no later read (a
    /// level load reads it again) can put the opening off: a text that cannot be read counts as an open machine and is
    /// stored as now; a time more than <see cref="BeklemeSaniyesi"/> ahead (the clock was put back, a year 9999, a
    /// local time written in a zone ahead of this one) counts as a full cooldown from now and is stored as such; both
    /// are reported to the store. A time still ahead in another form (the local form of older versions, another ISO
    /// 8601 form) is stored again in the round-trip form.
    /// </summary>
    public static int KalanSaniye(IPreferenceStore kayit, LocalClock saat)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        if (!kayit.HasKey(Anahtar)) return 0;
        string metin = kayit.GetString(Anahtar);
        if (!Oku(metin, saat, out var acilis))
        {
            kayit.RefuseValue(Anahtar, "the time the slot machine opens cannot be read, so it is open now");
            Yaz(kayit, saat, 0);
            return 0;
        }
        var simdi = Simdi(saat);
        double kalan = (acilis - simdi).TotalSeconds;
        if (kalan > BeklemeSaniyesi)
        {
            kayit.RefuseValue(Anahtar, $"the slot machine cannot open more than {BeklemeSaniyesi} s ahead (the clock was put back), so it opens {BeklemeSaniyesi} s from now");
            Yaz(kayit, saat, BeklemeSaniyesi);
            return BeklemeSaniyesi;
        }
        // A time passed means open in every form; one still ahead is fixed as an instant, so that no change of zone
        // or culture can move it.
        if (kalan > 0)
        {
            string yeniden = acilis.ToOffset(simdi.Offset).ToString("o", CultureInfo.InvariantCulture);
            if (!string.Equals(metin, yeniden, StringComparison.Ordinal)) kayit.SetString(Anahtar, yeniden);
        }
        return (int)Math.Max(kalan, int.MinValue);
    }

    /// <summary>Any ISO 8601 form (a local one read in the clock's zone), else the current culture's default
    /// date-time form that older versions wrote (read as a local time of the clock's zone).</summary>
    static bool Oku(string metin, LocalClock saat, out DateTimeOffset acilis)
    {
        if (IsoZaman.Oku(metin, yerel => Yerel(saat, yerel).Offset, out acilis)) return true;
        if (DateTime.TryParseExact(metin, "G", CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out var eski))
        {
            acilis = Yerel(saat, eski);
            return true;
        }
        return false;
    }

    static DateTimeOffset Yerel(LocalClock saat, DateTime yerel)
    {
        var zaman = DateTime.SpecifyKind(yerel, DateTimeKind.Unspecified);
        return new DateTimeOffset(zaman, saat.Provider.LocalTimeZone.GetUtcOffset(zaman));
    }
}
