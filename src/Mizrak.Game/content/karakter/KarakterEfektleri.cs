/*
 * Builds particle systems in code, each on a new child object made by Sistem, which leaves it
 * silent until other code plays it. Kombo groups three of them under one object with the component
 * that drives them, while Konfeti returns its system directly to the caller. All of them emit once
 * per play without looping and simulate in world space, so particles stay behind when the
 * character moves on.
 */
using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Particles;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Content.Karakter;

/// <summary>The particle effects a character carries: the combo effect with its three effects, and the player's confetti.</summary>
public static class KarakterEfektleri
{
    /// <summary>The combo window: the white trail's cycle.</summary>
    public const float KomboSuresi = 2.5f;

    static readonly Color YildizSari = Color.FromHex("#FFE45C");
    static readonly Color YesilIz = Color.FromHex("#54E38A");
    static readonly Color[] KonfetiRenkleri =
    [
        Color.FromHex("#FF5E7E"), Color.FromHex("#FFD23F"), Color.FromHex("#3EC1F3"),
        Color.FromHex("#7BD389"), Color.FromHex("#B8A1E3"), Color.White,
    ];

    /// <summary>The combo effect at the character's waist: star dust (child 0), white trail (1), green trail (2).</summary>
    public static KomboyaGorePrtSys Kombo(Transform kok)
    {
        // The three children are created in the order their indices are documented in, and before
        // the driving component is added. Inserting or reordering one shifts the indices.
        var obj = new GameObject("KomboEfekti", kok);
        // The root stands 1 unit above the floor, so this is half a unit above it.
        obj.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        YildizTozu(obj.Transform);
        Iz("BeyazIz", obj.Transform, Color.White);
        Iz("YesilIz", obj.Transform, YesilIz);
        return obj.AddComponent<KomboyaGorePrtSys>();
    }

    static void YildizTozu(Transform parent)
    {
        var ps = Sistem("YildizTozu", parent);
        ps.Sprite = ParticleSprite.Star;
        ps.Main.Duration = 0.4f;
        ps.Main.Loop = false;
        ps.Main.StartLifetime = new ValueRange(0.5f, 0.8f);
        ps.Main.StartSpeed = new ValueRange(3f, 5.5f);
        ps.Main.StartSize = new ValueRange(0.25f, 0.4f);
        ps.Main.StartColor = ColorChoice.RandomOf(YildizSari, Color.White);
        ps.Main.GravityModifier = 0.4f;
        ps.Main.SimulationSpace = SimulationSpace.World;
        ps.Main.MaxParticles = 40;
        // No steady emission: the 22 stars come from the single burst at time 0.
        ps.Emission.RateOverTime = 0f;
        ps.Emission.Bursts.Add(new ParticleBurst(0f, 22));
        ps.Shape.ShapeType = EmitterShape.Sphere;
        ps.Shape.Radius = 0.4f;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
    }

    /// <summary>
    /// Both trails last KomboSuresi. Emission stops at 2.5 s, and the last particles fade out
    /// within another 0.7 s.
    /// </summary>
    static void Iz(string ad, Transform parent, Color renk)
    {
        var ps = Sistem(ad, parent);
        ps.Main.Duration = KomboSuresi;
        ps.Main.Loop = false;
        ps.Main.StartLifetime = new ValueRange(0.5f, 0.7f);
        ps.Main.StartSpeed = new ValueRange(0.2f, 0.6f);
        ps.Main.StartSize = new ValueRange(0.3f, 0.45f);
        ps.Main.StartColor = renk;
        ps.Main.SimulationSpace = SimulationSpace.World;
        // At 45 per second and at most 0.7 s of life, about 32 particles are alive at once, well
        // under this cap. Raise it along with the rate or lifetime if they grow past it.
        ps.Main.MaxParticles = 80;
        ps.Emission.RateOverTime = 45f;
        ps.Shape.ShapeType = EmitterShape.Sphere;
        ps.Shape.Radius = 0.35f;
        ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        // Time runs from 0 to 1 over each particle's life, so it starts at 0.9 opacity and is gone
        // when it dies.
        ps.AlphaOverLifetime = AnimationCurve.Linear(0f, 0.9f, 1f, 0f);
    }

    /// <summary>The confetti burst of a win, shot up along its forward axis.</summary>
    public static ParticleSystem Konfeti(Transform kok)
    {
        var ps = Sistem("Konfeti", kok);
        ps.Sprite = ParticleSprite.Square;
        ps.Main.Duration = 0.3f;
        ps.Main.Loop = false;
        ps.Main.StartLifetime = new ValueRange(2f, 3f);
        ps.Main.StartSpeed = new ValueRange(7f, 13f);
        ps.Main.StartSize = new ValueRange(0.15f, 0.28f);
        ps.Main.StartRotation = new ValueRange(0f, 360f);
        ps.Main.StartColor = ColorChoice.RandomOf(KonfetiRenkleri);
        ps.Main.GravityModifier = 0.9f;
        ps.Main.SimulationSpace = SimulationSpace.World;
        // Must stay at or above the burst of 150, or part of the confetti would not appear.
        ps.Main.MaxParticles = 160;
        ps.Emission.RateOverTime = 0f;
        ps.Emission.Bursts.Add(new ParticleBurst(0f, 150));
        ps.Shape.ShapeType = EmitterShape.Cone;
        ps.Shape.Angle = 35f;
        ps.Shape.Radius = 0.3f;
        return ps;
    }

    /// <summary>A particle system on a new child that waits to be played.</summary>
    internal static ParticleSystem Sistem(string ad, Transform parent)
    {
        var obj = new GameObject(ad, parent);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        return ps;
    }
}
