using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Spear;
using Mizrak.Game.Util;

namespace Mizrak.Game.Characters;

// A bot's death, and freezing and resuming all bots at once.
public sealed partial class NPC_hareket
{
    static readonly Vector3 TabanOlcek = new(2f, 2f, 2f);
    const float KuculmeSuresi = 0.5f;

    /// <summary>
    /// The bot dies, killed by <paramref name="olduren"/> (null: no killer). Its body becomes a ragdoll (shrinking back
    /// to base size when <paramref name="mizrakli"/>, killed by a spear), its indicator and label go, its spear drops
    /// with what it carried, and the game controller counts the kill. A second call does nothing.
    /// </summary>
    public void NpcOlum(Transform? olduren, bool mizrakli)
    {
        if (oldu) return;
        oldu = true;
        var beden = dusmanBedeni.GameObject;
        beden.Tag = GameObject.Untagged;
        beden.GetComponent<Collider>()!.IsTrigger = true;
        rb.IsKinematic = true;
        Enabled = false;
        animator.Enabled = false;
        var mzc = mzk.mzc;
        Destroy(mzk);
        if (mizrakli)
        {
            var anim = amongOldu ? mzc.amongAnim : mzc.adamAnim;
            UzantiMetotlar.DegiskenHacimAnimasyon(anim, KarakterParametreleri.AdamKuculme, KuculmeSuresi, anim.Transform.LossyScale, TabanOlcek);
        }
        RagdollAc();
        if (gosterge != null) Destroy(gosterge);
        mzc.MizrakBosalt(olduren);
        nickCanvas.SetActive(false);
        mzc.ruzgarEfekt.EfektleriDurdur();
        botlar.Remove(Transform);
        var ok = OyunKontrol.ok;
        ok.KalanOyuncuYazdir();
        ok.LevelBarIlerlet();
    }

    /// <summary>Freezes every bot of the level: no physics, no script, no animation.</summary>
    public static void BotlariDurdur() => Dondur(true);

    /// <summary>Resumes every bot frozen by <see cref="BotlariDurdur"/>, where it was.</summary>
    public static void BotlariCalistir() => Dondur(false);

    static void Dondur(bool dur)
    {
        for (int i = 0; i < botlar.Count; i++)
        {
            var bot = botlar[i];
            if (bot == null || !bot.IsAlive) continue;
            bot.GameObject.GetComponent<Rigidbody>()!.IsKinematic = dur;
            var hareket = bot.GameObject.GetComponent<OyuncuCarpisma>()!.npcHareket!;
            hareket.Enabled = !dur;
            hareket.animator.Speed = dur ? 0f : 1f;
        }
    }
}
