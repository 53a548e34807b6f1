using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using static Mizrak.Game.Content.Arena.SablonParcalari;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// A loose spear piece: a short stick of the spear's wood floating 1 unit above the floor, tagged "MizrakParca" with a
/// trigger that any spear or body picks it up through. It reads as a pick-up: a lighter, warmer wood than the spears,
/// turning and bobbing, over a soft pool of light that breathes.
/// </summary>
public static class MizrakParcasiSablonu
{
    /// <summary>Height of the piece's root above the floor (the generator places it there).</summary>
    public const float Yukseklik = 1f;
    const float Boy = 1.2f, Cap = 0.24f;

    public static GameObject Kur()
    {
        var kok = new GameObject("MizrakParcasi") { Tag = "MizrakParca" };
        var alan = kok.AddComponent<BoxCollider>();
        alan.IsTrigger = true;
        alan.Size = new Vector3(Boy, 0.8f, Boy);

        var donen = new GameObject("Donen", kok.Transform);
        var donme = new AnimationClip("ParcaDonme") { WrapMode = WrapMode.Loop };
        donme.SetCurve("", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 2.4f, 360f));
        donme.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY,
            new AnimationCurve(new Keyframe(0f, -0.1f), new Keyframe(1.2f, 0.15f), new Keyframe(2.4f, -0.1f)));
        Oynat(donen, donme);
        // Lying along its local z, tilted a little so that it does not read as a flat line from above.
        var cubuk = new GameObject("Cubuk", donen.Transform);
        cubuk.Transform.LocalEulerAngles = new Vector3(80f, 0f, 0f);
        Silindir("Govde", cubuk.Transform, Cap, -Boy / 2f, Boy, ArenaRenkleri.ParcaTahta);
        Silindir("Halka1", cubuk.Transform, Cap + 0.05f, -Boy / 2f + 0.18f, 0.08f, ArenaRenkleri.TahtaKoyu);
        Silindir("Halka2", cubuk.Transform, Cap + 0.05f, Boy / 2f - 0.26f, 0.08f, ArenaRenkleri.TahtaKoyu);

        var isik = Parca("Isik", kok.Transform, MeshKind.Disc, new Vector3(0f, 0.03f - Yukseklik, 0f), new Vector3(1.5f, 1f, 1.5f), ArenaRenkleri.ParcaParilti);
        var nefes = new AnimationClip("IsikNefes") { WrapMode = WrapMode.Loop };
        var olcek = new AnimationCurve(new Keyframe(0f, 1.3f), new Keyframe(0.8f, 1.8f), new Keyframe(1.6f, 1.3f));
        nefes.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, olcek);
        nefes.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleZ, olcek);
        Oynat(isik, nefes);
        return kok;
    }

    static void Oynat(GameObject obj, AnimationClip klip)
    {
        var oynatici = obj.AddComponent<ClipPlayer>();
        oynatici.AddClip(klip, klip.Name);
        oynatici.Clip = klip;
    }
}
