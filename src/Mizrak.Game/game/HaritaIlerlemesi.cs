using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The world map's progress over the saved level: a path of 33 markers through the first 40 levels. Within each
/// group of five levels a marker comes with every level but the group's first, which shows as many as the level
/// before it; a player past the map's last level sees all of them.
/// </summary>
public sealed class HaritaIlerlemesi
{
    /// <summary>The levels the map covers; the scroll value is the last marker reached over this.</summary>
    public const int LevelSayisi = 40;
    /// <summary>The markers of the path.</summary>
    public const int IsaretSayisi = 33;

    readonly IPreferenceStore kayit;

    public HaritaIlerlemesi(IPreferenceStore kayit)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        this.kayit = kayit;
    }

    /// <summary>The saved level.</summary>
    public int Level => KayitliIlerleme.Level(kayit);

    /// <summary>The last marker the saved level has reached (−1 for none).</summary>
    public int SonIsaret() => SonIsaret(Level);

    /// <summary>The last marker reached at <paramref name="level"/> (−1 for none).</summary>
    public static int SonIsaret(int level)
    {
        int gecilen = level - 1;
        if (gecilen >= LevelSayisi) return IsaretSayisi - 1;
        return gecilen - gecilen / 5 - 1;
    }

    /// <summary>The scroll value that brings marker <paramref name="sonIsaret"/> into the window (a scroll bar holds
    /// it within 0 to 1).</summary>
    public static float Kaydirma(int sonIsaret) => (float)sonIsaret / LevelSayisi;
}
