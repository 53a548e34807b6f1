using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using static Mizrak.Game.Content.Arena.SablonParcalari;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// A loose spear piece: tagged "MizrakParca", with a trigger at the running spear's height (the generator places the
/// root 1 unit above the floor) that any spear or body picks it up through. The stick itself hovers lower, over a
/// soft pool of light; it reads as a pick-up: a lighter, warmer wood than the spears, turning and bobbing in a warm
/// glow with a few rising sparks.
/// </summary>
public static class MizrakParcasiSablonu
{
    const float Boy = 1.2f, Cap = 0.24f;
    /// <summary>Height of the stick's centre above the floor.</summary>
    const float GorselYukseklik = 0.5f;

    public static GameObject Kur()
    {
        var kok = new GameObject("MizrakParcasi") { Tag = "MizrakParca" };
        var alan = kok.AddComponent<BoxCollider>();
        alan.IsTrigger = true;
        alan.Size = new Vector3(Boy, 1.6f, Boy);
        alan.Center = new Vector3(0f, -0.2f, 0f);
        // The generator puts the root at 1; the picture hangs below it.
        float asagi = GorselYukseklik - 1f;

        var donen = new GameObject("Donen", kok.Transform);
        donen.Transform.LocalPosition = new Vector3(0f, asagi, 0f);
        var donme = new AnimationClip("ParcaDonme") { WrapMode = WrapMode.Loop };
        donme.SetCurve("", typeof(Transform), AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 2.4f, 360f));
        donme.SetCurve("", typeof(Transform), AnimatedProperty.LocalPositionY,
            new AnimationCurve(new Keyframe(0f, asagi - 0.08f), new Keyframe(1.2f, asagi + 0.12f), new Keyframe(2.4f, asagi - 0.08f)));
        Oynat(donen, donme);
        // Lying along its local z, tilted a little so that it does not read as a flat line from above.
        var cubuk = new GameObject("Cubuk", donen.Transform);
        cubuk.Transform.LocalEulerAngles = new Vector3(75f, 0f, 0f);
        Silindir("Govde", cubuk.Transform, Cap, -Boy / 2f, Boy, ArenaRenkleri.ParcaTahta);
        Silindir("Halka1", cubuk.Transform, Cap + 0.05f, -Boy / 2f + 0.18f, 0.08f, ArenaRenkleri.TahtaKoyu);
        Silindir("Halka2", cubuk.Transform, Cap + 0.05f, Boy / 2f - 0.26f, 0.08f, ArenaRenkleri.TahtaKoyu);
        Parlama(donen.Transform);
        Kivilcim(kok.Transform, asagi);

        var isik = Parca("Isik", kok.Transform, MeshKind.Disc, new Vector3(0f, 0.03f - 1f, 0f), Vector3.One, ArenaRenkleri.ParcaParilti);
        var nefes = new AnimationClip("IsikNefes") { WrapMode = WrapMode.Loop };
        var olcek = new AnimationCurve(new Keyframe(0f, 1.1f), new Keyframe(0.8f, 1.5f), new Keyframe(1.6f, 1.1f));
        nefes.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleX, olcek);
        nefes.SetCurve("", typeof(Transform), AnimatedProperty.LocalScaleZ, olcek);
        Oynat(isik, nefes);
        return kok;
    }

    /// <summary>The glow: large soft dots that swell and fade around the stick, overlapping so it never goes dark.</summary>
    static void Parlama(Transform parent)
    {
        var obj = new GameObject("Parlama", parent);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Main.StartLifetime = 1.2f;
        ps.Main.StartSpeed = 0f;
        ps.Main.StartSize = new ValueRange(1.5f, 1.8f);
        ps.Main.StartColor = ArenaRenkleri.ParcaParilti.WithAlpha(1f);
        ps.Main.MaxParticles = 4;
        ps.Emission.RateOverTime = 2.5f;
        ps.Shape.ShapeType = EmitterShape.Sphere;
        ps.Shape.Radius = 0.01f;
        ps.Sprite = ParticleSprite.SoftDot;
        ps.AlphaOverLifetime = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.45f), new Keyframe(1f, 0f));
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 0.8f, 1f, 1.1f);
    }

    /// <summary>A few small stars rising from the piece.</summary>
    static void Kivilcim(Transform parent, float y)
    {
        var obj = new GameObject("Kivilcim", parent);
        obj.Transform.LocalPosition = new Vector3(0f, y, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Main.StartLifetime = new ValueRange(0.8f, 1.1f);
        ps.Main.StartSpeed = new ValueRange(0.6f, 1f);
        ps.Main.StartSize = new ValueRange(0.16f, 0.26f);
        ps.Main.StartColor = ColorChoice.RandomOf(Color.White, ArenaRenkleri.Para);
        ps.Main.MaxParticles = 4;
        ps.Emission.RateOverTime = 2f;
        ps.Shape.ShapeType = EmitterShape.Cone;
        ps.Shape.Angle = 25f;
        ps.Shape.Radius = 0.45f;
        ps.Sprite = ParticleSprite.Star;
        ps.AlphaOverLifetime = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.7f, 0.9f), new Keyframe(1f, 0f));
    }

    static void Oynat(GameObject obj, AnimationClip klip)
    {
        var oynatici = obj.AddComponent<ClipPlayer>();
        oynatici.AddClip(klip, klip.Name);
        oynatici.Clip = klip;
    }
}
