using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>
/// The bot's sight: a trigger volume ahead of it. A pole or a crate in sight makes the bot veer around it (and from
/// then on it no longer chases characters); the arena's edge in sight turns it back toward the centre.
/// </summary>
public sealed class AdaminKendiGozleri : Behaviour
{
    /// <summary>Physics layer of the arena's edge objects.</summary>
    public const int KenarKatmani = 6;

    /// <summary>The bot this sight serves.</summary>
    public NPC_hareket bagliHareketKontrolcusu = null!;
    /// <summary>The bot's body, copied from the bot on creation.</summary>
    public Transform dusmanBedeni = null!;

    protected override void Awake() => dusmanBedeni = bagliHareketKontrolcusu.dusmanBedeni;

    protected override void OnTriggerEnter(Collider other)
    {
        var bot = bagliHareketKontrolcusu;
        var obje = other.GameObject;
        if (obje.CompareTag(Etiketler.Direk) || obje.CompareTag(Etiketler.Kasa))
        {
            bot.mesgul = true;
            bot.izinYok = true;
            bot.DonusleriDurdur();
            bot.EngeldenKac(other.Transform);
        }
        if (obje.Layer == KenarKatmani)
        {
            bot.DonusleriDurdur();
            bot.IceriDon();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer == KenarKatmani) bagliHareketKontrolcusu.mesgul = false;
    }
}
