using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;

namespace Mizrak.Game.Game;

/// <summary>
/// The money of a won level, as the win screen pays it: the plain collect, five coins of 10, which the win
/// guarantees from the moment it is saved, or the rewarded one, ten coins of 15 (three times as much), stored whole
/// when the ad's reward arrives while its coins count the label up from the sum before it.
/// </summary>
public sealed class KazanmaParasi
{
    /// <summary>The plain collect: five coins of 10.</summary>
    public const int DuzAdet = 5, DuzDeger = 10;
    /// <summary>The rewarded collect: ten coins of 15.</summary>
    public const int OdulluAdet = 10, OdulluDeger = 15;
    /// <summary>The shortest and the longest wait between two coins, in seconds.</summary>
    public const float EnKisaAra = 0.05f, EnUzunAra = 0.2f;

    readonly IPreferenceStore kayit;
    readonly GameRandom zar;
    int odulluGosterilen;

    public KazanmaParasi(IPreferenceStore kayit, GameRandom zar)
    {
        ArgumentNullException.ThrowIfNull(kayit);
        ArgumentNullException.ThrowIfNull(zar);
        (this.kayit, this.zar) = (kayit, zar);
    }

    /// <summary>The level is won: saved with the money of the plain collect.</summary>
    public void KazanmayiSakla() => KayitliIlerleme.KazanmayiSakla(kayit, DuzAdet * DuzDeger);

    /// <summary>The rewarded collect's ad was watched: its money is stored now, and the label the coins count up
    /// starts from the money before it.</summary>
    public void OdulluParayiSakla()
    {
        odulluGosterilen = kayit.GetInt(KayitAnahtarlari.Para);
        kayit.SetInt(KayitAnahtarlari.Para, Cuzdan.Topla(odulluGosterilen, OdulluAdet * OdulluDeger));
    }

    /// <summary>One coin of the rewarded collect reaches the label: the sum it shows now.</summary>
    public int OdulluParaGoster() => odulluGosterilen = Cuzdan.Topla(odulluGosterilen, OdulluDeger);

    /// <summary>The wait before the next coin shows, drawn from the game's random source.</summary>
    public float ParaArasi() => zar.Range(EnKisaAra, EnUzunAra);
}
