using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// The numbers of the characters, written once. A body model is authored about 0.8 units tall with its feet at its
/// origin and drawn at scale 2; the character's root stands 1 unit above the floor, at the height the running spear
/// is held.
/// </summary>
public static class KarakterOlculeri
{
    /// <summary>Scale of a body model before any growth (the growth rules of the spear assume it).</summary>
    public const float BedenOlcegi = 2f;
    /// <summary>The body model's place under the root: its feet on the floor.</summary>
    public static readonly Vector3 BedenKonumu = new(0f, -1f, 0f);
    /// <summary>The root's solid box: from the floor to the top of the head.</summary>
    public static readonly Vector3 GovdeKutusu = new(0.7f, 1.6f, 0.6f);
    public static readonly Vector3 GovdeKutusuMerkezi = new(0f, -0.2f, 0f);
    /// <summary>Height of the name holder above the root (the respawn rules assume it).</summary>
    public const float NickYuksekligi = 1.8f;
    public const float KokKutlesi = 3f;
    public const float KemikKutlesi = 0.4f;

    /// <summary>
    /// What the floor's friction took off a runner's speed when living characters still slid on the floor: 0.0294 units
    /// per second at any speed (friction 0.2 at the weight of the body over the two substeps of a step), measured as
    /// 0.9926 of 4 and 0.9951 of 6 over every straight step of four 18-bot levels. A living character's body no longer
    /// touches the floor (its layer does not meet the floor's, and gravity does not pull it), so its speed is set this
    /// much lower and it runs and turns as it did.
    /// </summary>
    public const float ZeminSurtunmeKaybi = 0.0294f;

    /// <summary>The player's running speed (units per second) and turn rate (factor per second): faster than the bots,
    /// so that it can catch one from behind, but not so fast that a hunt is over at once. Raised from 5 with the wider
    /// arena, so that a won level takes about as long as on the narrow one. Runs at 6 less the floor's friction.</summary>
    public const float OyuncuHizi = 6f - ZeminSurtunmeKaybi;
    public const float OyuncuDonusHizi = 5f;

    /// <summary>
    /// Bots run a little slower than the player, make their scripted turns (wander, poles, the edge) slowly and turn
    /// on a character in reach without much eagerness. Turning is what kills: a turning spear sweeps its tip across
    /// whoever is beside it, so the turn rates set the pace more than the speeds do. Chosen by soak runs of 18-bot
    /// levels played by the pilot: a won level lasts about 35 to 50 s of play (it was about 20 s with faster turns),
    /// and the bots among themselves take about 17 s instead of 8 to bring 18 down to 9. The bots run at 4 less the
    /// floor's friction.
    /// </summary>
    public const float BotHizi = 4f - ZeminSurtunmeKaybi;
    public const float BotDonusHizi = 0.5f;
    public const float BotKovalamaHizi = 1f;
    /// <summary>Seconds the bot's wander timer starts behind (its start offset is then drawn on top): the first turn
    /// toward the centre comes 3 to 7 s into the level instead of 1 to 5 s. The centre is where the player starts, so
    /// early turns sent bots from all round at it while it was still finding its way; after this delay they come in one
    /// by one from wherever their first run took them.</summary>
    public const float IlkDolasmaGecikmesi = 2f;
    /// <summary>The bot's reach: a box ahead of it that characters make it turn toward.</summary>
    public static readonly Vector3 MenzilKutusu = new(2.5f, 2f, 3f);
    public static readonly Vector3 MenzilMerkezi = new(0f, 0f, 1.2f);
    /// <summary>The bot's sight: a narrower, longer box ahead that poles, crates and the edge make it turn away from.</summary>
    public static readonly Vector3 GozKutusu = new(1.4f, 2f, 3.2f);
    public static readonly Vector3 GozMerkezi = new(0f, 0f, 2.6f);

    public static readonly Color Ten = Color.FromHex("#F2C9A0");
    public static readonly Color Goz = Color.FromHex("#1F2A44");
    public static readonly Color Golge = new(0.05f, 0.07f, 0.12f, 0.28f);
    public static readonly Color Cember = new(1f, 1f, 1f, 0.55f);
    /// <summary>The AmongUs body's suit and visor.</summary>
    public static readonly Color AmongKirmizi = Color.FromHex("#E0302F");
    public static readonly Color AmongKoyu = Color.FromHex("#8E1B22");
    public static readonly Color Vizor = Color.FromHex("#9FE3F2");
}
