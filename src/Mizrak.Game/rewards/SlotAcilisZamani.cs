using System.Globalization;
using Mizrak.Engine;
using Mizrak.Engine.Storage;

namespace Mizrak.Game;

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
    /// passed. A text that cannot be read counts as an open machine (0), and a time more than
    /// <see cref="BeklemeSaniyesi"/> ahead (the clock was put back) as a full cooldown; both are reported to the store.
    /// </summary>
    public static int KalanSaniye(IPreferenceStore kayit, LocalClock saat)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        if (!kayit.HasKey(Anahtar)) return 0;
        if (!Oku(kayit.GetString(Anahtar), saat, out var acilis))
        {
            kayit.RefuseValue(Anahtar, "the time the slot machine opens cannot be read, so it is open now");
            return 0;
        }
        double kalan = (acilis - Simdi(saat)).TotalSeconds;
        if (kalan > BeklemeSaniyesi)
        {
            kayit.RefuseValue(Anahtar, $"the slot machine cannot open more than {BeklemeSaniyesi} s ahead (the clock was put back), so it opens {BeklemeSaniyesi} s from now");
            return BeklemeSaniyesi;
        }
        return (int)Math.Max(kalan, int.MinValue);
    }

    /// <summary>Reads the round-trip form, else the current culture's default date-time form (read as a local time
    /// of the clock's zone).</summary>
    static bool Oku(string metin, LocalClock saat, out DateTimeOffset acilis)
    {
        if (DateTimeOffset.TryParseExact(metin, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out acilis)) return true;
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
