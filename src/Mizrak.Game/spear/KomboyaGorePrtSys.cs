using System.Collections;
using System.Numerics;
using Mizrak.Engine.Particles;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;

namespace Mizrak.Game.Spear;

/// <summary>
/// The combo effects of one character: kills in quick succession play a star-dust burst (every kill), a white trail
/// (from the second kill in a row) and a green trail (from the third). The combo window is the white trail's cycle
/// length. Every kill also makes the effects bigger in step with the character's growth. The three effects are this
/// object's children 0 (star dust), 1 (white trail) and 2 (green trail).
/// </summary>
public sealed class KomboyaGorePrtSys : Behaviour
{
    public ParticleSystem yildizTozu = null!;
    public ParticleSystem beyazUcluTrail = null!;
    public ParticleSystem YesilTrail = null!;
    /// <summary>The three children in the order 0, 1, 2.</summary>
    public List<Transform> efektlerTransform = new(3);
    /// <summary>The three effects: green trail, white trail, star dust.</summary>
    public List<ParticleSystem> efektler = new(3);
    /// <summary>Combo level, 0 to 3.</summary>
    public int komboSeviyesi;
    /// <summary>Seconds since the last kill.</summary>
    public float sonAdamKesmedenItibarenGecenSure;
    /// <summary>The combo window in seconds.</summary>
    public float durasyon;

    /// <summary>The combo effects of the current batch of characters: every combo effect clears it when it is created
    /// and joins it before its first frame.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static List<KomboyaGorePrtSys> misal { get => OyunDurumu.Gecerli.misal; set => OyunDurumu.Gecerli.misal = value; }
#pragma warning restore IDE1006

    const float EfektKuculmesi = 0.9f;

    protected override void Awake() => misal.Clear();

    protected override void Start()
    {
        misal.Add(this);
        komboSeviyesi = 0;
        var t = Transform;
        YesilTrail = t.GetChild(2).GameObject.GetComponent<ParticleSystem>()!;
        beyazUcluTrail = t.GetChild(1).GameObject.GetComponent<ParticleSystem>()!;
        yildizTozu = t.GetChild(0).GameObject.GetComponent<ParticleSystem>()!;
        efektlerTransform.Clear();
        efektlerTransform.Add(t.GetChild(0));
        efektlerTransform.Add(t.GetChild(1));
        efektlerTransform.Add(t.GetChild(2));
        efektler.Clear();
        efektler.Add(YesilTrail);
        efektler.Add(beyazUcluTrail);
        efektler.Add(yildizTozu);
        durasyon = beyazUcluTrail.Main.Duration;
        sonAdamKesmedenItibarenGecenSure = durasyon;
    }

    protected override void Update()
    {
        sonAdamKesmedenItibarenGecenSure += Time.DeltaTime;
        if (sonAdamKesmedenItibarenGecenSure > durasyon && komboSeviyesi > 0) komboSeviyesi = 0;
    }

    /// <summary>A kill: the combo rises (up to 3) and its effects play.</summary>
    public void AdamKesildi_SuratPrtSysBas()
    {
        yildizTozu.Play();
        switch (komboSeviyesi)
        {
            case 0:
                komboSeviyesi = 1;
                break;
            case 1:
                beyazUcluTrail.Play();
                komboSeviyesi = 2;
                break;
            default:
                YesilTrail.Play();
                beyazUcluTrail.Play();
                komboSeviyesi = 3;
                break;
        }
        sonAdamKesmedenItibarenGecenSure = 0f;
    }

    /// <summary>Makes the effects bigger by <paramref name="ScaleEk"/> on every axis; they emit more in proportion, and
    /// each particle gets 10 % smaller and shorter-lived.</summary>
    public void EfektlerinScalineEkle(float ScaleEk)
    {
        var o = efektlerTransform[0].LocalScale;
        var n = o + ScaleEk * Vector3.One;
        float r = n.X / o.X;
        foreach (var t in efektlerTransform) t.LocalScale = n;
        foreach (var e in efektler) e.Emission.RateOverTimeMultiplier *= r;
        foreach (var e in efektler)
        {
            e.Main.StartSizeMultiplier *= EfektKuculmesi;
            e.Main.StartLifetimeMultiplier *= EfektKuculmesi;
        }
    }

    /// <summary>Stops all three effects one frame from now.</summary>
    public void EfektleriDurdur() => StartCoroutine(EfektleriDurdurGecikmeli());

    IEnumerator EfektleriDurdurGecikmeli()
    {
        yield return null;
        _EfektleriDurdur();
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design vocabulary names the step behind the delayed stop with a leading underscore.")]
    void _EfektleriDurdur()
    {
        yildizTozu.Stop();
        YesilTrail.Stop();
        beyazUcluTrail.Stop();
    }
}
