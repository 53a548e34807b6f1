using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>The player's on/off switches as they are saved: 0 on, 1 off. Every read of the sound and music switches
/// goes through here.</summary>
public static class KayitliAyarlar
{
    /// <summary>Whether the switch saved under <paramref name="anahtar"/> is on. A switch never saved is on. Any other
    /// value than 0 or 1 (another number, a text, a fraction) is reported to the store, switched on and written back as
    /// 0, so the file holds a value the game can use again.</summary>
    public static bool Acik(IPreferenceStore kayit, string anahtar)
    {
        if (!kayit.HasKey(anahtar)) return true;
        int deger = kayit.GetInt(anahtar);
        // GetInt reads a text or a fraction leniently; the text form tells a real 0 or 1 from those.
        if (deger is 0 or 1 && kayit.GetString(anahtar) == (deger == 0 ? "0" : "1")) return deger == 0;
        // The store reports it once and keeps the file as it was loaded before it is rewritten below.
        kayit.RefuseValue(anahtar, "a switch is 0 (on) or 1 (off), so it is switched on");
        kayit.SetInt(anahtar, 0);
        return true;
    }

    /// <summary>Saves the switch under <paramref name="anahtar"/>.</summary>
    public static void Yaz(IPreferenceStore kayit, string anahtar, bool acik) => kayit.SetInt(anahtar, acik ? 0 : 1);
}
