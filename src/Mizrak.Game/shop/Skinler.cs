namespace Mizrak.Game.Shop;

/// <summary>The 28 skins a character can wear. The text form of a value is the key of its record and its analytics
/// name. <see cref="AmongUs"/> replaces the whole body with a second model.</summary>
public enum Skinler
{
    Adam = 0,
    Avci = 1,
    Batman = 2,
    Bey = 3,
    Cocuk = 4,
    Flash = 5,
    Ginger = 6,
    Hirsiz = 7,
    Joker = 8,
    Kiz = 9,
    Komando = 10,
    Luigi = 11,
    Mario = 12,
    Metalci = 13,
    Noel = 14,
    Pikachu = 15,
    RedKit = 16,
    Superman = 17,
    Wolverine = 18,
    Tac = 19,
    Lejyoner = 20,
    Cadi = 21,
    Ananas = 22,
    Band = 23,
    Bere = 24,
    Silindir = 25,
    Viking = 26,
    AmongUs = 27,
}

/// <summary>The skins' text forms, made once so that a skin change allocates no string.</summary>
public static class SkinIsimleri
{
    /// <summary>Number of skins.</summary>
    public const int Adet = 28;

    static readonly string[] isimler = Enum.GetNames<Skinler>();

    /// <summary>The text form of <paramref name="skin"/> (its name, as the records are keyed).</summary>
    public static string Isim(Skinler skin) => isimler[(int)skin];
}
