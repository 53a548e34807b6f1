using System.Globalization;
using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The player's money, kept in the preference store ("Para"): every change is read, made and written back at once,
/// held at the ends of the integer range. It also makes the label texts of the sums a level's coins reach ahead of
/// play, so that a coin counted in play allocates nothing.
/// </summary>
public sealed class Cuzdan
{
    /// <summary>Texts made ahead: more sums than a level's coins reach.</summary>
    public const int HazirYaziAdedi = 32;

    readonly IPreferenceStore kayit;
    readonly string[] hazirYazilar = new string[HazirYaziAdedi];
    int hazirBas, hazirAdet;

    public Cuzdan(IPreferenceStore kayit)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        this.kayit = kayit;
    }

    /// <summary>The stored money.</summary>
    public int Para => kayit.GetInt(KayitAnahtarlari.Para);

    /// <summary>Adds <paramref name="degisim"/> (a negative one takes) to the stored money and returns the new sum.</summary>
    public int Degistir(int degisim)
    {
        int para = Topla(Para, degisim);
        kayit.SetInt(KayitAnahtarlari.Para, para);
        return para;
    }

    /// <summary>A stored sum plus a change, held at the ends of the integer range: a sum grown very large stays the
    /// largest there is instead of wrapping round to a debt.</summary>
    public static int Topla(int toplam, int degisim) => (int)Math.Clamp((long)toplam + degisim, int.MinValue, int.MaxValue);

    /// <summary>Makes the label texts of the sums from <paramref name="para"/> on.</summary>
    public void YazilariHazirla(int para)
    {
        hazirBas = para;
        hazirAdet = (int)Math.Min(HazirYaziAdedi, (long)int.MaxValue - para + 1);
        for (int i = 0; i < hazirAdet; i++) hazirYazilar[i] = (para + i).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The label text of <paramref name="para"/>: one made ahead when there is one.</summary>
    public string Yazi(int para)
    {
        long i = (long)para - hazirBas;
        return i >= 0 && i < hazirAdet ? hazirYazilar[i] : para.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The labels a count in tens shows, from <paramref name="once"/> toward <paramref name="once"/> +
    /// <paramref name="yon"/> × <paramref name="miktar"/>: one for every whole ten of the amount, none under ten.</summary>
    public static string[] SayimEtiketleri(int once, int miktar, int yon)
    {
        int adim = (int)(miktar / 10f);
        if (adim <= 0) return [];
        var etiketler = new string[adim];
        for (int i = 0; i < adim; i++) etiketler[i] = Topla(once, yon * 10 * (i + 1)).ToString(CultureInfo.InvariantCulture);
        return etiketler;
    }
}
