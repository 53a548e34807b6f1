using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Spear;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Mizraklar;

/// <summary>The templates of spear pieces: the piece a dead character's spear bursts into, and the holder of a broken
/// piece that carries no body.</summary>
public static class MizrakParcalari
{
    /// <summary>
    /// A piece of a burst spear: a short length of shaft (1 unit long at scale 1; the burst draws it at half length)
    /// that pops up under physics on the debris layer, then flies to the killer.
    /// </summary>
    public static GameObject OlenParca()
    {
        var obj = new GameObject("OlenParca") { Layer = MizrakKatmanlari.Enkaz };
        obj.AddComponent<Rigidbody>();
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.17f, 0.17f, 1f);
        obj.AddComponent<OlenParcaTopla>().eklemeUzunluk = MizrakOlculeri.OlenParcaUzunlugu;
        Parca("Cizim", obj.Transform, MeshKind.Cylinder, Vector3.Zero, new Vector3(0.11f, 0.5f, 0.11f), MizrakOlculeri.ParlakTahta, new Vector3(90f, 0f, 0f));
        return obj;
    }

    /// <summary>An empty holder; the piece it holds goes with it.</summary>
    public static GameObject Tutucu() => new("KirikParcaTutucu");
}
