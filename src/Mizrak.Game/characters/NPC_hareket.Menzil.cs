using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

// The bot's reach: a trigger volume ahead of it (MenzilTetigi forwards its contacts here).
public sealed partial class NPC_hareket
{
    /// <summary>A character or a pole entered the reach: the bot is busy; from a pole it turns away.</summary>
    public void MenzileGirdi(Collider diger)
    {
        var obje = diger.GameObject;
        bool direk = obje.CompareTag(Etiketler.Direk);
        if (direk || obje.CompareTag(Etiketler.NPC) || obje.CompareTag(Etiketler.Player)) mesgul = true;
        if (direk)
        {
            DonusleriDurdur();
            EngeldenKac(diger.Transform);
        }
    }

    /// <summary>A character stays in reach: unless the bot has met an obstacle, it turns toward it, once per physics step.</summary>
    public void MenzildeKaldi(Collider diger)
    {
        if (izinYok) return;
        var obje = diger.GameObject;
        if (!obje.CompareTag(Etiketler.NPC) && !obje.CompareTag(Etiketler.Player)) return;
        var yon = diger.Transform.Position - dusmanBedeni.Position;
        dusmanBedeni.Rotation = Euler.Lerp(dusmanBedeni.Rotation, Euler.LookRotation(yon), kovalamaDonusHizi * Time.DeltaTime);
    }

    /// <summary>A character left the reach: the bot is free again.</summary>
    public void MenzildenCikti(Collider diger)
    {
        var obje = diger.GameObject;
        if (obje.CompareTag(Etiketler.NPC) || obje.CompareTag(Etiketler.Player)) mesgul = false;
    }
}
