using Mizrak.Engine.Storage;
using Mizrak.Game.Rewards;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;

namespace Mizrak.Game.Tests.Rewards;

/// <summary>A returning player's game at level 3 with the jackpot's helpers: opening the screen and spinning as a
/// player would, a spin of a given kind, and time passing in frames of 1/60 s.</summary>
internal static class JackpotOyunu
{
    /// <summary>The moment the game's clock reads when a test starts: a fixed local time, so that no test depends on
    /// the day it runs.</summary>
    public static readonly DateTime Baslangic = new(2026, 3, 10, 12, 0, 0);

    public static MemoryPreferenceStore Kayit(List<string>? mesajlar = null)
    {
        var kayit = new MemoryPreferenceStore(mesajlar == null ? null : mesajlar.Add);
        kayit.SetInt("Level", 3);
        kayit.SetInt("Para", 0);
        kayit.SetInt("Titresim", 0);
        return MarketKaydi.Yaz(kayit);
    }

    /// <summary>The game on <paramref name="kayit"/>, its clock at <see cref="Baslangic"/>, at the start screen.</summary>
    public static OyunTestHost Baslat(IPreferenceStore kayit, DateTime? saat = null)
    {
        var oyun = new OyunTestHost(kayit);
        oyun.Runtime.Clock.Set(saat ?? Baslangic);
        return oyun.Baslat();
    }

    public static SlotMakinesi Slot(this OyunTestHost oyun) => oyun.Ok.slotMakinesiScript;

    public static void JackpotuAc(this OyunTestHost oyun) => oyun.Bas(oyun.Ok.jackpotAcButon);

    /// <summary>Game time passes. The minutes of a cooldown pass in frames of a tenth of a second, the last two
    /// seconds in frames of 1/60 s as a player's would be.</summary>
    public static void Bekle(this OyunTestHost oyun, float saniye)
    {
        const float UzunKare = 0.1f;
        int uzun = (int)MathF.Floor((saniye - 2f) / UzunKare);
        for (int i = 0; i < uzun; i++) oyun.Runtime.Frame(UzunKare);
        oyun.Host.Run(saniye - Math.Max(0, uzun) * UzunKare);
    }

    /// <summary>A spin whose draw is given, started inside a frame as the spin button does.</summary>
    public static void Dondur(this OyunTestHost oyun, bool odulKesin) =>
        KareIcinde.Calistir(oyun.Runtime, () => oyun.Ok.JackpotDondur(odulKesin));

    /// <summary>Reels on which three cells of the same kind never meet on the pay line: a free spin then loses.</summary>
    public static void Kaybettir(this OyunTestHost oyun)
    {
        var idler = oyun.Slot().seritIciIDler;
        for (int k = 0; k < idler[0].Count; k++)
        {
            idler[0][k] = (int)SlotAktif.skin;
            idler[1][k] = (int)SlotAktif.para;
        }
    }

    /// <summary>Every cell of every reel shows <paramref name="id"/>.</summary>
    public static void HepsiAyni(this OyunTestHost oyun, SlotAktif id)
    {
        foreach (var serit in oyun.Slot().seritIciIDler)
            for (int k = 0; k < serit.Count; k++) serit[k] = (int)id;
    }

    /// <summary>The machine is spinnable: the spin panel up, the close button gone.</summary>
    public static bool Acik(this OyunTestHost oyun) =>
        oyun.Ok.jackpotDondurmePaneli.ActiveSelf && !oyun.Ok.jackpotKapaButon.ActiveSelf;

    /// <summary>A losing spin, run to its reveal.</summary>
    public static void Kaybet(this OyunTestHost oyun)
    {
        oyun.Kaybettir();
        oyun.Dondur(false);
        oyun.Bekle(2.6f);
    }

    /// <summary>A guaranteed win, run to its claim button.</summary>
    public static void Kazan(this OyunTestHost oyun)
    {
        oyun.Dondur(true);
        oyun.Bekle(4f);
    }

    public static string Kronometre(this OyunTestHost oyun) => oyun.Slot().kronometreText.Value;
}
