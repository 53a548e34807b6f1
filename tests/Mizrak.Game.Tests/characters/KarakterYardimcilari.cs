using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Tests.Characters;

internal static class KarakterYardimcilari
{
    /// <summary>Moves <paramref name="hedef"/> into the tip zone of <paramref name="olduren"/>'s spear (just short of its
    /// end, along the spear), turned away from the killer so that its own spears touch nothing, and returns it, so
    /// that a hit impales it.</summary>
    public static Transform ForTipZone(this Transform hedef, NPC_hareket olduren)
    {
        var mzc = olduren.GetComponent<MizrakKontrol>()!;
        var bas = mzc.mizrakBas;
        var ileri = bas.Forward;
        var yatay = Vector3.Normalize(new Vector3(ileri.X, 0, ileri.Z));
        hedef.SetPositionAndRotation(bas.Position + yatay * (mzc.mizrakGercekUzunluk - 0.1f), Euler.LookRotation(yatay));
        return hedef;
    }
}

/// <summary>Runs one queued action in its Update, as game scripts run, then goes.</summary>
internal sealed class CerceveEylemi : Behaviour
{
    public Action? eylem;

    protected override void Update()
    {
        var e = eylem;
        eylem = null;
        e?.Invoke();
        Destroy(GameObject);
    }
}
