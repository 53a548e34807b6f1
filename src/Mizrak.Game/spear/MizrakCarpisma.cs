using System.Collections;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Spear;

/// <summary>
/// The hit volume on a spear's shaft: what touches the shaft decides by its tag. A pole breaks the spear; a character
/// (not the owner) is impaled or breaks it (<see cref="MizrakKontrol.BotCarpisma"/>), and one that keeps pressing on it
/// is touched again; the player's spear smashes crates and collects coins; any spear picks up loose spear pieces.
/// </summary>
public sealed class MizrakCarpisma : Behaviour
{
    /// <summary>The main spear controller of the owner: its tag says whether the owner is the player, and it takes the
    /// picked-up pieces.</summary>
    public MizrakKontrol anaMizrak = null!;
    /// <summary>The controller of this spear (the main one, or an extra spear's own); it takes breaks and hits.</summary>
    public MizrakKontrol mzc = null!;
    /// <summary>Puff spawned where a crate is smashed.</summary>
    public GameObject pufEfekt = null!;
    /// <summary>Length a picked-up spear piece adds.</summary>
    public float mizrakParcaUzunluk;

    /// <summary>The character that last began touching the shaft, and for how long it has touched it since its last hit.</summary>
    Transform? temasEden;
    float temasSuresi;

    /// <summary>Seconds of pressing on the shaft after which a character is touched again.</summary>
    const float TekrarTemasSuresi = 1f;

    /// <summary>Seconds before a coin released from a crate can be collected.</summary>
    const float ParaBeklemesi = 0.67f;
    const float KasaDagilmaSuresi = 2f;
    const float KasaSolmaSuresi = 0.5f;
    const float PufOmru = 2f;
    // The waits hold only their length: one of each serves every crate.
    static readonly WaitForSeconds ParaBeklemesiBekle = new(ParaBeklemesi);
    static readonly WaitForSeconds KasaDagilmaBekle = new(KasaDagilmaSuresi);
    static readonly WaitForSeconds KasaSolmaBekle = new(KasaSolmaSuresi);
    // Filled and read at once, never across a yield, so one list serves all the crates this spear breaks. Made when
    // the spear wakes (a copy's are its own, with room), so that breaking a crate allocates nothing.
    List<Rigidbody> kasaGovdeleri = null!;
    List<ClipPlayer> kasaOynaticilari = null!;

    /// <summary>Clip of a released coin, played once it can be collected.</summary>
    public const string ParaDonmeKlibi = "ParaDonme";
    /// <summary>Clip of a smashed crate's parts, played before they go.</summary>
    public const string KasaYokOlmaKlibi = "KasaYokOlma";

    protected override void Awake()
    {
        kasaGovdeleri = new(8);
        kasaOynaticilari = new(8);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obje = other.GameObject;
        bool oyuncunun = anaMizrak.CompareTag(Etiketler.Player);
        if (obje.CompareTag(Etiketler.Direk))
        {
            mzc.Kirilma(obje.Transform);
            if (oyuncunun) Titresim.Oynat(this, TitresimTuru.HafifDarbe);
        }
        else if (KarakterMi(obje))
        {
            if (obje.Transform == anaMizrak.Transform) return;
            temasEden = obje.Transform;
            temasSuresi = 0f;
            mzc.BotCarpisma(obje.Transform);
            if (oyuncunun) Titresim.Oynat(this, TitresimTuru.HafifDarbe);
        }
        else if (obje.CompareTag(Etiketler.Kasa) && oyuncunun) KasaPatlat(obje);
        else if (obje.CompareTag(Etiketler.Para) && oyuncunun)
        {
            obje.Tag = GameObject.Untagged; // counted once, however many volumes touch it in this step
            StartCoroutine(OyunKontrol.ok.UI_ParaToplamaAnim());
            Destroy(obje);
        }
        else if (obje.CompareTag(Etiketler.MizrakParca))
        {
            obje.Tag = GameObject.Untagged;
            anaMizrak.ParcaEkle(mizrakParcaUzunluk);
            Destroy(obje);
        }
    }

    /// <summary>
    /// A character that keeps pressing on the shaft is touched again every <see cref="TekrarTemasSuresi"/> seconds (so it
    /// is impaled if it is in the tip zone by then, or breaks the spear again). Without this, two bots that broke each
    /// other's spears and keep bearing down on each other would push for ever and the level would never end.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Transform != temasEden) return;
        temasSuresi += Time.DeltaTime;
        if (temasSuresi < TekrarTemasSuresi || !KarakterMi(other.GameObject)) return;
        temasSuresi = 0f;
        mzc.BotCarpisma(other.Transform);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Transform == temasEden) temasEden = null;
    }

    static bool KarakterMi(GameObject obje) => obje.CompareTag(Etiketler.NPC) || obje.CompareTag(Etiketler.Player);

    /// <summary>Smashes the crate model <paramref name="kasa"/>: its money holders come loose with their coins, the model
    /// falls apart and goes.</summary>
    void KasaPatlat(GameObject kasa)
    {
        var kok = kasa.Transform.Parent!;
        int n = kok.ChildCount - 1;
        for (int i = 0; i < n; i++)
        {
            var tutucu = kok.GetChild(1);
            tutucu.SetParent(null);
            var para = tutucu.GetChild(0).GameObject;
            para.SetActive(true);
            StartCoroutine(ParaDonmeAnim(para));
        }
        Destroy(UzantiMetotlar.ObjeUret(pufEfekt, kasa.Transform.Position), PufOmru);
        StartCoroutine(KasaPatlatmaAnim(kasa));
        kasa.Tag = GameObject.Untagged;
        Titresim.Oynat(this, TitresimTuru.HafifDarbe);
        Ses.Cal(this, SesTuru.KasaPatlama);
    }

    IEnumerator ParaDonmeAnim(GameObject para)
    {
        yield return ParaBeklemesiBekle;
        if (!para.IsAlive) yield break;
        para.Tag = Etiketler.Para;
        para.GetComponent<ClipPlayer>()?.Play(ParaDonmeKlibi);
    }

    IEnumerator KasaPatlatmaAnim(GameObject kasa)
    {
        kasaGovdeleri.Clear();
        kasa.GetComponentsInChildren(kasaGovdeleri);
        foreach (var govde in kasaGovdeleri) govde.IsKinematic = false;
        kasaGovdeleri.Clear();
        yield return KasaDagilmaBekle;
        if (!kasa.IsAlive) yield break;
        kasaOynaticilari.Clear();
        kasa.GetComponentsInChildren(kasaOynaticilari);
        foreach (var oynatici in kasaOynaticilari) oynatici.Play(KasaYokOlmaKlibi);
        kasaOynaticilari.Clear();
        yield return KasaSolmaBekle;
        Destroy(kasa);
    }
}
