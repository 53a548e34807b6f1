namespace Mizrak.Game.Game;

// The rules the controller applies to the screen live in plain objects over the preference store and the random
// source, made on first use (whatever reads them first, creation or a button).
public sealed partial class OyunKontrol
{
    Cuzdan? cuzdan;
    KazanmaParasi? kazanmaParasi;
    BarIlerlemesi? barIlerlemesi;
    HaritaIlerlemesi? haritaIlerlemesi;
    UcluMizrakHakki? ucluMizrakHakki;

    /// <summary>The money kept in the store.</summary>
    internal Cuzdan Cuzdan => cuzdan ??= new(Runtime.Preferences);

    /// <summary>The won level's money on the win screen.</summary>
    internal KazanmaParasi KazanmaParasi => kazanmaParasi ??= new(Runtime.Preferences, Runtime.Random);

    /// <summary>The level-end bar's progress.</summary>
    internal BarIlerlemesi BarIlerlemesi => barIlerlemesi ??= new(Runtime.Preferences);

    /// <summary>The world map's progress.</summary>
    internal HaritaIlerlemesi HaritaIlerlemesi => haritaIlerlemesi ??= new(Runtime.Preferences);

    /// <summary>The triple spear earned for the level.</summary>
    internal UcluMizrakHakki UcluMizrakHakki => ucluMizrakHakki ??= new(Runtime.Preferences);
}
