/*
 * Builds the spear's particle bursts in code. Three public factories choose count, speed, size,
 * colours, sprite and gravity, and pass them to Patlama, which sets everything else alike and
 * returns a new, unparented GameObject. MizrakSablonu.Sablonlar.Kur calls each factory once and
 * keeps the results as templates that the spear rigs share.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Content.Mizraklar;

/// <summary>The one-shot effects of the spear: spawned where something happens, removed by their spawner.</summary>
public static class MizrakEfektleri
{
    static readonly Color Kirmizi = Color.FromHex("#FF3B4E");
    static readonly Color Pembe = Color.FromHex("#FF9AA8");
    static readonly Color Krem = Color.FromHex("#F5E6C8");

    /// <summary>A character impaled: a red and white burst.</summary>
    public static GameObject Saplama() => Patlama("SaplamaEfekti", 34, new ValueRange(3.5f, 7f), new ValueRange(0.2f, 0.42f),
        ColorChoice.RandomOf(Kirmizi, Pembe, Color.White), ParticleSprite.SoftDot, 0.6f);

    /// <summary>A spear broken: wood chips and steel sparks.</summary>
    public static GameObject Carpma() => Patlama("KirilmaEfekti", 20, new ValueRange(3f, 6f), new ValueRange(0.12f, 0.24f),
        ColorChoice.RandomOf(MizrakOlculeri.Tahta, MizrakOlculeri.ParlakTahta, MizrakOlculeri.Celik), ParticleSprite.Square, 1.6f);

    /// <summary>A crate smashed: a soft puff of dust.</summary>
    public static GameObject Puf() => Patlama("PufEfekti", 18, new ValueRange(1.5f, 3f), new ValueRange(0.5f, 0.9f),
        ColorChoice.RandomOf(Krem, Color.White), ParticleSprite.SoftDot, -0.1f);

    /// <summary>
    /// A negative yercekimi, such as the -0.1 from Puf, lets particles drift upward instead of
    /// falling.
    /// </summary>
    static GameObject Patlama(string ad, int adet, ValueRange hiz, ValueRange boy, ColorChoice renk, ParticleSprite sekil, float yercekimi)
    {
        var obj = new GameObject(ad);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = sekil;
        ps.Main.Duration = 0.2f;
        ps.Main.Loop = false;
        // Particles are all born at time 0, so the longest-lived is gone after about 0.8 s;
        // removing the object sooner cuts the burst short.
        ps.Main.StartLifetime = new ValueRange(0.45f, 0.8f);
        ps.Main.StartSpeed = hiz;
        ps.Main.StartSize = boy;
        ps.Main.StartRotation = new ValueRange(0f, 360f);
        ps.Main.StartColor = renk;
        ps.Main.GravityModifier = yercekimi;
        // Particles stay where they burst even if the object moves afterwards.
        ps.Main.SimulationSpace = SimulationSpace.World;
        // The cap equals the burst's count; a lower one would drop particles.
        ps.Main.MaxParticles = adet;
        ps.Emission.RateOverTime = 0f;
        ps.Emission.Bursts.Add(new ParticleBurst(0f, adet));
        ps.Shape.ShapeType = EmitterShape.Sphere;
        ps.Shape.Radius = 0.25f;
        // Size shrinks linearly over each particle's life: one born at 0.4 ends at 0.12.
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        ps.AlphaOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        return obj;
    }
}
