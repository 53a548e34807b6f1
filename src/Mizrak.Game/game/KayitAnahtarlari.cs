using Mizrak.Game.Rewards;

namespace Mizrak.Game.Game;

/// <summary>
/// Every key of the saved progress, with its meaning. Names and encodings are part of the save format: changing one
/// loses the players' progress stored under the old name.
/// </summary>
public static class KayitAnahtarlari
{
    /// <summary>Integer: the current level, from 1, no upper limit. Its absence marks the first run.</summary>
    public const string Level = "Level";

    /// <summary>Integer: the player's money.</summary>
    public const string Para = "Para";

    /// <summary>Integer: the level won whose win screen has not been left yet (0 when none). Equal to "Level", it makes
    /// the next start move on to the next level (see <see cref="KayitliIlerleme"/>); any other value has no effect.</summary>
    public const string KazanilanLevel = "KazanilanLevel";

    /// <summary>Integer: the money the player has at least once the win stored under <see cref="KazanilanLevel"/> is
    /// collected: the money at the win plus the 50 of the plain collect (plus coins that landed after the win).</summary>
    public const string KazanmaParaHedefi = "KazanmaParaHedefi";

    /// <summary>Integer: the level for which the triple spear was earned (a watched ad or a jackpot prize) and not yet
    /// given up: a start on that level hands it out again, so a stop before the level ends loses it not. Any other
    /// value has no effect.</summary>
    public const string UcluMizrakLevel = "UcluMizrakLevel";

    /// <summary>Text: the player's nickname (absent until one is typed).</summary>
    public const string Nick = "Nick";

    /// <summary>Integer: vibration setting, 0 = on, anything else = off (rewritten as 1).</summary>
    public const string Titresim = "Titresim";

    /// <summary>Integer: sound effects switch, 0 = on (also when absent), 1 = off; any other value is reported and
    /// rewritten as 0 (see <see cref="KayitliAyarlar"/>).</summary>
    public const string Ses = "Ses";

    /// <summary>Integer: music switch, encoded as <see cref="Ses"/>.</summary>
    public const string Muzik = "Muzik";

    /// <summary>Integer: whether the front end records every level attempt for playback, encoded as
    /// <see cref="Ses"/>.</summary>
    public const string Tekrarlar = "Replays";

    /// <summary>Integer: common products not yet owned (8 on a first run).</summary>
    public const string KalanCommon = "kalanCommon";

    /// <summary>Integer: rare products not yet owned (6 on a first run).</summary>
    public const string KalanRare = "kalanRare";

    /// <summary>Integer: epic products not yet owned (12 on a first run).</summary>
    public const string KalanEpic = "kalanEpic";

    /// <summary>Text: the moment the slot machine may be spun again, a date-time with its offset from UTC in the
    /// round-trip form ("o"); older saves hold a local date-time in the device's default form (see
    /// <see cref="SlotAcilisZamani"/>).</summary>
    public const string SlotAcilacakTarihSaat = "SlotAcilacakTarihSaat";

    /// <summary>Integer: the prize kind (<see cref="SlotAktif"/>) of a spin drawn and not yet claimed; -1 or absent:
    /// none. Stored as the spin is drawn, so that the next start shows that prize with its claim button.</summary>
    public const string SlotBekleyenOdul = "SlotBekleyenOdul";

    /// <summary>Text: the product name of the waiting skin prize, once the reveal chose it (empty before).</summary>
    public const string SlotBekleyenUrun = "SlotBekleyenUrun";

    /// <summary>Integer under "Oynandi" + level (Oynandi5): 1 once the all-impostor version of that level was played.</summary>
    public static string Oynandi(int level) => "Oynandi" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Integer under the product's object name: 0 not owned, 1 owned, 2 owned and in use.</summary>
    public static string UrunSahiplik(string urunAdi) => urunAdi;

    /// <summary>Integer: rewarded ads watched toward the product.</summary>
    public static string UrunReklam(string urunAdi) => urunAdi + "Reklam";

    /// <summary>Integer: rewarded ads needed to earn the product; 0 or below means no ad offer.</summary>
    public static string UrunHedefReklam(string urunAdi) => urunAdi + "hedefReklam";
}
