using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Util;

namespace Mizrak.Game.Spear;

/// <summary>
/// Owns one spear: its length model (a length L in length units, a real length g = (L - 0.5) / 5 in scene units from
/// the start marker to the end of the shaft), the drawn shaft that eases toward L, the bodies carried on it, and clean-up.
/// Every character's root has one, its main spear; the player's triple-spear group adds extra spears, each with its
/// own controller. Poses are in MizrakKontrol.Konum.cs, the victory throw in MizrakKontrol.Atis.cs, hits and bodies in
/// MizrakKontrol.Ceset.cs, breaking and added length in MizrakKontrol.Kirilma.cs.
/// </summary>
public sealed partial class MizrakKontrol : Behaviour
{
    /// <summary>True on a character's main spear controller, false on an extra spear.</summary>
    public bool anaMizrakMi = true;
    /// <summary>The extra spears of the triple-spear group; length added to the main spear is added to them.</summary>
    public List<MizrakKontrol> ekstra = new();
    /// <summary>The character's main spear controller (this one on a main spear).</summary>
    public MizrakKontrol anaMizrak = null!;
    /// <summary>The triple-spear group; inactive until <see cref="UcluMizrakAc"/>. Only the player has one.</summary>
    public GameObject? ucluMizrakSistem;
    /// <summary>Holder of the name label; rises as the character grows.</summary>
    public Transform nickYuva = null!;
    /// <summary>The normal body model.</summary>
    public Transform adam = null!;
    /// <summary>The AmongUs body model.</summary>
    public Transform amongAdam = null!;
    public ClipPlayer adamAnim = null!;
    public ClipPlayer amongAnim = null!;
    /// <summary>The follow camera whose distance this controller changes.</summary>
    public KameraTakip? kameraTakip;
    /// <summary>Left hand bone of the worn body: the spear is held there before the level.</summary>
    public Transform solEl = null!;
    /// <summary>Right hand bone of the worn body: it throws the spear after a win.</summary>
    public Transform sagEl = null!;
    /// <summary>The spear assembly: shaft, start marker and tip, its forward axis along the spear.</summary>
    public Transform mizrakSistem = null!;
    /// <summary>The shaft: a model 2 units long centred on its pivot, with a kinematic body, a trigger box and the hit volume.</summary>
    public Transform mizrakObje = null!;
    /// <summary>The start marker: lengths along the spear are measured from it.</summary>
    public Transform mizrakBas = null!;
    /// <summary>The tip model.</summary>
    public Transform mizrakUc = null!;
    /// <summary>One loose spear piece, spawned when the owner dies.</summary>
    public GameObject parcaPrefab = null!;
    /// <summary>Holder of a broken-off piece that carries no body.</summary>
    public GameObject parcaParent = null!;
    /// <summary>Range (min, max) of the random spacing between impaled bodies, in half-units of the slot cursor.</summary>
    public Vector2 slotAralik;
    /// <summary>Base scale of the shaft: (1, 1, 0).</summary>
    public Vector3 genislik;
    /// <summary>Local position of the assembly as placed in the template, saved before it is first put in the hand.</summary>
    public Vector3 mizrakSistemKonum;
    /// <summary>Scratch value of a break: the new length.</summary>
    public float yeniUzunluk;
    /// <summary>Scratch value of a break: the length broken off.</summary>
    public float kopanUzunluk;
    /// <summary>Growth per kill, added to the body's scale and to the combo effects' scale.</summary>
    public float buyume;
    /// <summary>The real length g.</summary>
    public float mizrakGercekUzunluk;
    /// <summary>The length L; the configured value is the starting length.</summary>
    public float mizrakUzunluk;
    /// <summary>Length of the tip zone: a character touched within it of the shaft's end is impaled, nearer breaks the spear.</summary>
    public float carpismaUcuUzunluk;
    /// <summary>Rate per second at which impaled bodies are drawn into their places.</summary>
    public float emisHizi;
    /// <summary>Cursor of the next place for an impaled body, in half-units.</summary>
    public float slotKonum;
    /// <summary>The bodies on this spear, in the order they were impaled.</summary>
    public List<Ceset> cesetler = new();
    /// <summary>Effect spawned where a character is impaled.</summary>
    public GameObject saplamaEfekt = null!;
    /// <summary>Effect spawned where the spear breaks.</summary>
    public GameObject carpmaEfekt = null!;
    /// <summary>The character's combo effect.</summary>
    public KomboyaGorePrtSys ruzgarEfekt = null!;
    /// <summary>Rate (length units per second) at which the drawn length grows toward L.</summary>
    public float esitlemeHiz;
    /// <summary>The displayed length A that the shaft is drawn at.</summary>
    public float mizrakAnlikBoy;

    Quaternion mizrakSistemAci = Quaternion.Identity;
    bool mizrakEleAlmis;
    Quaternion aciDonus;
    bool mizrakEsitlendi;
    bool atis;
    bool kontrol;

    /// <summary>The drawn length every spear starts from.</summary>
    const float IlkCizimBoyu = 9f;
    /// <summary>Effects are removed this many seconds after they are spawned.</summary>
    const float EfektOmru = 2f;

    protected override void Awake() => aciDonus = Euler.FromEuler(90f, 0f, 0f);

    protected override void Start()
    {
        genislik = Vector3.One - Vector3.UnitZ;
        mizrakAnlikBoy = IlkCizimBoyu;
        MizrakBoyAta(mizrakUzunluk);
        cesetler = new List<Ceset>();
        if (!anaMizrakMi) return;
        if (!OyunKontrol.oyunda) MizrakEleAl();
        kameraTakip = KameraTakip.kt;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        CesetleriCek(dt);
        BoyEsitle(dt);
        if (atis) AtisIlerlet(dt);
    }

    protected override void OnDestroy()
    {
        if (mizrakSistem != null && mizrakSistem.IsAlive) Destroy(mizrakSistem.GameObject);
        foreach (var ceset in cesetler)
            if (ceset.cesetSahip.IsAlive) Destroy(ceset.cesetSahip);
    }

    /// <summary>The real length g (scene units from the start marker to the end of the shaft) of length L.</summary>
    public static float GercekUzunluk(float uzunluk) => (uzunluk - 0.5f) / 5f;

    /// <summary>The length L whose real length is <paramref name="gercekUzunluk"/>.</summary>
    public static float GercegeGoreUzunluk(float gercekUzunluk) => gercekUzunluk * 5f + 0.5f;

    /// <summary>The camera's distance factor for a player's spear of real length g: 1.1 to 2.2 as g grows from 1 to 12.</summary>
    public static float KameraMesafesi(float gercekUzunluk) => Math.Clamp(gercekUzunluk, 1f, 12f) / 10f + 1f;

    /// <summary>Sets L and g; for the player's spear the camera backs off as g grows.</summary>
    void MizrakBoyAta(float boy)
    {
        mizrakGercekUzunluk = GercekUzunluk(boy);
        mizrakUzunluk = boy;
        if (CompareTag(Etiketler.Player)) KameraMesafesiAyarla();
    }

    void KameraMesafesiAyarla()
    {
        var kamera = kameraTakip ?? KameraTakip.kt;
        if (kamera != null) kamera.mesafe = KameraMesafesi(mizrakGercekUzunluk);
    }

    /// <summary>Gives the character the triple-spear group.</summary>
    public void UcluMizrakAc() => ucluMizrakSistem?.SetActive(true);

    void CesetleriCek(float dt)
    {
        float t = Math.Clamp(dt * emisHizi, 0f, 1f);
        for (int i = 0; i < cesetler.Count; i++)
        {
            var c = cesetler[i];
            if (!c.obje.IsAlive) continue;
            var p = c.obje.LocalPosition;
            c.obje.LocalPosition = p + (c.slot - p) * t;
        }
    }

    void BoyEsitle(float dt)
    {
        float L = mizrakUzunluk;
        if (MathF.Abs(L - mizrakAnlikBoy) > 0.1f)
        {
            if (mizrakAnlikBoy < L) mizrakAnlikBoy += dt * esitlemeHiz;
            else mizrakAnlikBoy = L;
            MizrakCiz(mizrakAnlikBoy);
            mizrakEsitlendi = true;
        }
        else if (mizrakEsitlendi)
        {
            mizrakAnlikBoy = L;
            mizrakEsitlendi = false;
        }
    }

    /// <summary>Places the shaft and the tip for the drawn length <paramref name="a"/>: the shaft ends at real length
    /// (a - 0.5) / 5 beyond the start marker and the tip sits 0.025 beyond that.</summary>
    void MizrakCiz(float a)
    {
        mizrakObje.LocalScale = genislik + Vector3.UnitZ * (a / 10f);
        mizrakObje.LocalPosition = Vector3.UnitZ * ((a - 1f) / 10f);
        float s = mizrakObje.LocalScale.Z;
        mizrakUc.LocalPosition = Vector3.UnitZ * ((s - 0.5f) * 2f + 0.925f);
    }

    /// <summary>The body that is shown: the AmongUs body while its object is active, else the normal one.</summary>
    Transform GorunenBeden() => amongAdam.GameObject.ActiveSelf ? amongAdam : adam;

    ClipPlayer GorunenAnim() => amongAdam.GameObject.ActiveSelf ? amongAnim : adamAnim;

    void EfektUret(GameObject sablon, Vector3 konum) => Destroy(UzantiMetotlar.ObjeUret(sablon, konum), EfektOmru);
}
