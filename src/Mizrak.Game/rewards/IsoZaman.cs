namespace Mizrak.Game.Rewards;

/// <summary>
/// Reads a date-time written in ISO 8601, whoever wrote it: the extended form (2026-03-10T12:02:00.5+01:00) and the
/// basic one (20260310T110200Z), a 'T' or a space between date and time, minutes or seconds left out, a fraction of
/// any length (after '.' or ',') of the last unit given, 24:00 for the end of a day, an offset as Z, ±hh, ±hhmm or
/// ±hh:mm, or none (a local time, whose offset the caller gives). A date alone is the start of that day.
/// </summary>
public static class IsoZaman
{
    /// <summary>Reads <paramref name="metin"/> as an instant.</summary>
    /// <param name="metin">The text; white space around it is ignored.</param>
    /// <param name="yerelFark">The offset from UTC of a local date-time that carries none.</param>
    /// <param name="an">The instant, at offset 0.</param>
    /// <returns>False when the text is no ISO 8601 date-time, names no real moment, or lies outside the years 1 to 9999.</returns>
    public static bool Oku(string metin, Func<DateTime, TimeSpan> yerelFark, out DateTimeOffset an)
    {
        ArgumentNullException.ThrowIfNull(metin);
        ArgumentNullException.ThrowIfNull(yerelFark);
        an = default;
        var s = metin.AsSpan().Trim();
        int i = 0;
        if (!Sayi(s, ref i, 4, out int yil)) return false;
        bool genis = i < s.Length && s[i] == '-';
        if (genis) i++;
        if (!Sayi(s, ref i, 2, out int ay)) return false;
        if (genis && !Karakter(s, ref i, '-')) return false;
        if (!Sayi(s, ref i, 2, out int gun)) return false;
        if (yil < 1 || ay is < 1 or > 12 || gun < 1 || gun > DateTime.DaysInMonth(yil, ay)) return false;
        long tik = new DateTime(yil, ay, gun).Ticks;
        TimeSpan? fark = null;
        if (i < s.Length)
        {
            if (s[i] is not ('T' or 't' or ' ')) return false;
            i++;
            if (!Saat(s, ref i, out long gunIci)) return false;
            tik += gunIci;
            if (i < s.Length && !Fark(s, ref i, out fark)) return false;
            if (i != s.Length) return false;
        }
        long utc = tik - (fark ?? yerelFark(new DateTime(Math.Min(tik, DateTime.MaxValue.Ticks)))).Ticks;
        if (utc < DateTime.MinValue.Ticks || utc > DateTime.MaxValue.Ticks) return false;
        an = new DateTimeOffset(utc, TimeSpan.Zero);
        return true;
    }

    /// <summary>hh, hh:mm or hh:mm:ss (or hhmm, hhmmss), the last with an optional fraction: ticks since midnight.</summary>
    static bool Saat(ReadOnlySpan<char> s, ref int i, out long tik)
    {
        tik = 0;
        if (!Sayi(s, ref i, 2, out int saat)) return false;
        long birim = TimeSpan.TicksPerHour;
        int dakika = 0, saniye = 0;
        bool genis = i < s.Length && s[i] == ':';
        if (BirimVar(s, i, genis))
        {
            if (genis) i++;
            if (!Sayi(s, ref i, 2, out dakika)) return false;
            birim = TimeSpan.TicksPerMinute;
            if (BirimVar(s, i, genis))
            {
                if (genis) i++;
                if (!Sayi(s, ref i, 2, out saniye)) return false;
                birim = TimeSpan.TicksPerSecond;
            }
        }
        long kesir = 0;
        if (i < s.Length && s[i] is '.' or ',')
        {
            i++;
            if (!Kesir(s, ref i, birim, out kesir)) return false;
        }
        // 24:00 is the end of the day; a 60th second is the leap second, which lands on the next minute.
        if (saat == 24 ? dakika != 0 || saniye != 0 || kesir != 0 : saat > 23) return false;
        if (dakika > 59 || saniye > 60) return false;
        tik = saat * TimeSpan.TicksPerHour + dakika * TimeSpan.TicksPerMinute + saniye * TimeSpan.TicksPerSecond + kesir;
        return true;
    }

    /// <summary>Whether another unit of the time follows at <paramref name="i"/>: after ':' in the extended form,
    /// two digits in the basic one.</summary>
    static bool BirimVar(ReadOnlySpan<char> s, int i, bool genis) =>
        genis ? i < s.Length && s[i] == ':' : i + 1 < s.Length && char.IsAsciiDigit(s[i]) && char.IsAsciiDigit(s[i + 1]);

    /// <summary>The digits of a fraction of <paramref name="birim"/> ticks, any number of them (those below a tick
    /// are dropped).</summary>
    static bool Kesir(ReadOnlySpan<char> s, ref int i, long birim, out long tik)
    {
        int bas = i;
        decimal deger = 0m, olcek = 1m;
        while (i < s.Length && char.IsAsciiDigit(s[i]))
        {
            if (i - bas < 20)
            {
                olcek /= 10m;
                deger += (s[i] - '0') * olcek;
            }
            i++;
        }
        tik = (long)(deger * birim);
        return i > bas;
    }

    /// <summary>Z, ±hh, ±hhmm or ±hh:mm.</summary>
    static bool Fark(ReadOnlySpan<char> s, ref int i, out TimeSpan? fark)
    {
        fark = null;
        if (s[i] is 'Z' or 'z')
        {
            i++;
            fark = TimeSpan.Zero;
            return true;
        }
        if (s[i] is not ('+' or '-')) return false;
        int isaret = s[i] == '-' ? -1 : 1;
        i++;
        if (!Sayi(s, ref i, 2, out int saat)) return false;
        int dakika = 0;
        if (i < s.Length)
        {
            if (s[i] == ':') i++;
            if (!Sayi(s, ref i, 2, out dakika)) return false;
        }
        if (saat > 23 || dakika > 59) return false;
        fark = isaret * new TimeSpan(saat, dakika, 0);
        return true;
    }

    static bool Karakter(ReadOnlySpan<char> s, ref int i, char c)
    {
        if (i >= s.Length || s[i] != c) return false;
        i++;
        return true;
    }

    /// <summary>Exactly <paramref name="hane"/> ASCII digits.</summary>
    static bool Sayi(ReadOnlySpan<char> s, ref int i, int hane, out int deger)
    {
        deger = 0;
        if (i + hane > s.Length) return false;
        for (int k = 0; k < hane; k++)
        {
            char c = s[i + k];
            if (!char.IsAsciiDigit(c)) return false;
            deger = deger * 10 + (c - '0');
        }
        i += hane;
        return true;
    }
}
