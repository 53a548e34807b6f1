using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Magaza;

/// <summary>
/// What the market sells: every skin but the default one and the impostor's, in three classes. The epic list's order
/// is fixed: its first ones are earned with ads (<see cref="OyunKontrol.IlkEpikReklamAdetleri"/>), the rest are the
/// level-end bar's products, offered from the levels in <see cref="BarLevelleri"/>. A product's object name is its
/// skin's name, the key its state is stored under: never rename one.
/// </summary>
public static class MarketUrunleri
{
    /// <summary>The default product, owned from the first launch.</summary>
    public const Skinler Varsayilan = Skinler.Adam;

    public static readonly Skinler[] Common =
        [Skinler.Avci, Skinler.Bey, Skinler.Cocuk, Skinler.Hirsiz, Skinler.Kiz, Skinler.Komando, Skinler.Band, Skinler.Bere];

    public static readonly Skinler[] Rare =
        [Skinler.Ginger, Skinler.Luigi, Skinler.Mario, Skinler.Noel, Skinler.Cadi, Skinler.Silindir];

    public static readonly Skinler[] Epic =
    [
        Skinler.Batman, Skinler.Flash, Skinler.Joker, Skinler.Superman, Skinler.Pikachu, Skinler.Wolverine,
        Skinler.Metalci, Skinler.RedKit, Skinler.Tac, Skinler.Lejyoner, Skinler.Ananas, Skinler.Viking,
    ];

    /// <summary>The levels from which the bar offers its products, in the order of the epic list's bar products.</summary>
    public static readonly int[] BarLevelleri = [2, 6, 10, 14, 18, 22];

    /// <summary>
    /// The prices of a random pick, from what a won level pays: 50 from the plain collect plus the coins the player
    /// picks up (about 1.5 a level for the pilot: a headless pilot run with no ads won 19 levels in 26 attempts and
    /// ended with 979 money, 51.5 a won level). So the common price is reached after 5 won levels (4 give 206) and the
    /// rare one after 12 (11 give 567).
    /// </summary>
    public const int CommonFiyat = 250, RareFiyat = 600;
}
