using Mizrak.Engine.Storage;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

// Stored values the game could never have written (an edited or damaged file) are repaired as they are read: the
// store reports each one and keeps the file as it was, and the repaired value is stored in its place.
public sealed partial class Urun
{
    /// <summary>More ads than any offer asks for: a stored need or count above it cannot be right.</summary>
    public const int EnFazlaReklamAdet = 10;

    /// <summary>The stored state, 0, 1 or 2. Any other value reads as not owned (as owned for the default product,
    /// which is owned from the first launch).</summary>
    int DurumuOku(IPreferenceStore kayit)
    {
        string anahtar = KayitAnahtarlari.UrunSahiplik(Name);
        if (!kayit.HasKey(anahtar)) return 0;
        int durum = kayit.GetInt(anahtar);
        bool varsayilan = market.varsayilanSkin == this;
        if (varsayilan && durum is not (1 or 2))
            return Onar(kayit, anahtar, 1, "the default product is always owned, so it is stored as owned (1)");
        if (durum is < 0 or > 2)
            return Onar(kayit, anahtar, 0, "a product is 0 (not owned), 1 (owned) or 2 (in use), so it is stored as not owned (0)");
        // An entry that is not a whole number read as 0 (the store said so): it is stored as the number it was read as.
        kayit.SetInt(anahtar, durum);
        return durum;
    }

    /// <summary>The ads watched and needed. A need below 0 or above <see cref="EnFazlaReklamAdet"/> becomes the
    /// product's designed need; a watched count below 0 becomes 0, one above the need (or, while the product is not
    /// owned, one that should already have unlocked it) becomes the most it can be.</summary>
    void ReklamSayilariniOku(IPreferenceStore kayit, int durum)
    {
        string hedefAnahtari = KayitAnahtarlari.UrunHedefReklam(Name);
        reklamAdet = kayit.GetInt(hedefAnahtari);
        if (reklamAdet is < 0 or > EnFazlaReklamAdet || MarketKayitlari.Okunamadi(kayit, hedefAnahtari, reklamAdet))
            reklamAdet = Onar(kayit, hedefAnahtari, tasarimReklamAdet,
                $"the ads needed for a product are 0 to {EnFazlaReklamAdet}, so it is stored as this product's {tasarimReklamAdet}");
        else if (kayit.HasKey(hedefAnahtari)) kayit.SetInt(hedefAnahtari, reklamAdet);

        string izlenenAnahtari = KayitAnahtarlari.UrunReklam(Name);
        izlenmisReklamAdet = kayit.GetInt(izlenenAnahtari);
        int enFazla = durum == 0 ? Math.Max(reklamAdet - 1, 0) : Math.Max(reklamAdet, 0);
        if (izlenmisReklamAdet < 0)
            izlenmisReklamAdet = Onar(kayit, izlenenAnahtari, 0, "the ads watched for a product cannot be negative, so it is stored as 0");
        else if (izlenmisReklamAdet > enFazla)
            izlenmisReklamAdet = Onar(kayit, izlenenAnahtari, enFazla,
                $"more ads are counted as watched than this product needs, so it is stored as {enFazla}");
        else if (kayit.HasKey(izlenenAnahtari)) kayit.SetInt(izlenenAnahtari, izlenmisReklamAdet);
    }

    static int Onar(IPreferenceStore kayit, string anahtar, int deger, string neden)
    {
        kayit.RefuseValue(anahtar, neden);
        kayit.SetInt(anahtar, deger);
        return deger;
    }
}
