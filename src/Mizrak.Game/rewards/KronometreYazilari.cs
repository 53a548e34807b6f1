using System.Globalization;

namespace Mizrak.Game.Rewards;

/// <summary>The countdown's labels, "05 : 00" down to "00 : 00": made once per process, so a running countdown
/// writes a new label every second without making a string.</summary>
public static class KronometreYazilari
{
    static readonly string[] yazilar = Yap();

    /// <summary>The label for <paramref name="saniye"/> seconds left: "0", the minutes, " : ", the seconds on two
    /// digits (299 reads "04 : 59").</summary>
    public static string Yazi(int saniye) =>
        (uint)saniye < (uint)yazilar.Length ? yazilar[saniye] : Bicimle(saniye);

    static string[] Yap()
    {
        var dizi = new string[SlotAcilisZamani.BeklemeSaniyesi + 1];
        for (int s = 0; s < dizi.Length; s++) dizi[s] = Bicimle(s);
        return dizi;
    }

    static string Bicimle(int saniye)
    {
        int dakika = saniye / 60, kalan = saniye % 60;
        return "0" + dakika.ToString(CultureInfo.InvariantCulture) + " : " + (kalan < 10 ? "0" : "")
            + kalan.ToString(CultureInfo.InvariantCulture);
    }
}
