using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The saved level and the won level that outlives any way the game may stop on the win screen.
/// </summary>
/// <remarks>
/// A level counts as won the moment its last bot dies, but "Level" only moves on when the player leaves the win
/// screen. So that closing the game, a signal or a kill in between loses nothing, the win is written at once as two
/// keys: first the money the player must have once the win is collected, then the won level, which commits it. The
/// next creation of the controller finishes a committed win that was never collected. Each store write saves the
/// whole file, but two writes are two saves: every step below gives the same result when repeated after a stop
/// between any two of them.
/// </remarks>
public static class KayitliIlerleme
{
    /// <summary>The level to play: the saved "Level", at least 1. A stored value below 1, and an entry that is not a
    /// whole number (which the store reads as 0), plays level 1 and is reported to the store. Every read of "Level" goes
    /// through here.</summary>
    public static int Level(IPreferenceStore kayit)
    {
        int level = kayit.GetInt(KayitAnahtarlari.Level);
        if (level >= 1) return level;
        // The store reports it once and keeps the file as it was before it is next rewritten.
        if (kayit.HasKey(KayitAnahtarlari.Level))
            kayit.RefuseValue(KayitAnahtarlari.Level, "a level must be a whole number of 1 or more, so level 1 is played");
        return 1;
    }

    /// <summary>The level is won: stores the money it guarantees (the money now plus <paramref name="kazanmaParasi"/>),
    /// then the won level, which commits the win.</summary>
    public static void KazanmayiSakla(IPreferenceStore kayit, int kazanmaParasi)
    {
        kayit.SetInt(KayitAnahtarlari.KazanmaParaHedefi, Cuzdan.Topla(kayit.GetInt(KayitAnahtarlari.Para), kazanmaParasi));
        kayit.SetInt(KayitAnahtarlari.KazanilanLevel, Level(kayit));
    }

    /// <summary>Money that reaches the counter while a won level waits on its screen (a coin picked up just before the
    /// win) is added to what the win guarantees, before the money itself is written.</summary>
    public static void BekleyenKazanmayaEkle(IPreferenceStore kayit, int miktar)
    {
        if (!KazanmaBekliyor(kayit)) return;
        kayit.SetInt(KayitAnahtarlari.KazanmaParaHedefi, Cuzdan.Topla(kayit.GetInt(KayitAnahtarlari.KazanmaParaHedefi), miktar));
    }

    /// <summary>On creation: a won level whose screen was never left gets its money (at least what the win
    /// guaranteed) and gives way to the next level.</summary>
    public static void YarimKalanKazanmayiTamamla(IPreferenceStore kayit)
    {
        if (!KazanmaBekliyor(kayit)) return;
        int hedef = kayit.GetInt(KayitAnahtarlari.KazanmaParaHedefi);
        if (kayit.GetInt(KayitAnahtarlari.Para) < hedef) kayit.SetInt(KayitAnahtarlari.Para, hedef);
        SonrakiLevel(kayit);
    }

    /// <summary>The next level: "Level" + 1 first, which leaves a won level stored for the old number without effect,
    /// then the won level cleared.</summary>
    public static void SonrakiLevel(IPreferenceStore kayit)
    {
        kayit.SetInt(KayitAnahtarlari.Level, Cuzdan.Topla(Level(kayit), 1));
        kayit.SetInt(KayitAnahtarlari.KazanilanLevel, 0);
    }

    /// <summary>A won level is stored for the level being played: its win is not collected yet.</summary>
    static bool KazanmaBekliyor(IPreferenceStore kayit) => kayit.GetInt(KayitAnahtarlari.KazanilanLevel) == Level(kayit);
}
