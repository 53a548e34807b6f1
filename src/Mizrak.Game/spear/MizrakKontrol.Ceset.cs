using System.Collections;
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Spear;

// Hitting a character, the bodies carried on the spear, the killer's growth, and dropping a dead character's spear.
public sealed partial class MizrakKontrol
{
    /// <summary>How far below the spear's axis an impaled body hangs.</summary>
    const float AsilmaDerinligi = 0.4f;
    /// <summary>Seconds between a death and the burst of the dead character's spear.</summary>
    const float BosaltmaGecikmesi = 0.3f;
    /// <summary>Speed of the pieces of a burst spear: up, and sideways at random up to this much.</summary>
    const float ParcaFirlatmaHizi = 5f;

    /// <summary>
    /// The spear touched the character <paramref name="bot"/>: beyond the tip zone's start (horizontally, from the
    /// start marker) it is impaled and the owner grows; nearer, the spear breaks there and the character survives.
    /// </summary>
    public void BotCarpisma(Transform bot)
    {
        if (UcBolgesinde(bot)) Sapla(bot);
        else Kirilma(bot);
    }

    /// <summary>True when <paramref name="bot"/> lies beyond the start of the tip zone, measured horizontally from the start marker.</summary>
    bool UcBolgesinde(Transform bot) => YatayUzaklik(bot.Position, mizrakBas.Position) > mizrakGercekUzunluk - carpismaUcuUzunluk;

    void Sapla(Transform bot)
    {
        var p = bot.Position;
        MizragaGecir(bot);
        EfektUret(saplamaEfekt, new Vector3(p.X, mizrakBas.Position.Y, p.Z));
        ruzgarEfekt.AdamKesildi_SuratPrtSysBas();
        ruzgarEfekt.EfektlerinScalineEkle(buyume);
        if (CompareTag(Etiketler.Player)) Ses.Cal(this, SesTuru.Saplama);
        if (CompareTag(Etiketler.Player)) OyunKontrol.ok.RewardWordCagir();
        anaMizrak.BuyumeAyar();
    }

    /// <summary>Kills the character <paramref name="ceset"/> and hangs its body on this spear, in the next slot.</summary>
    void MizragaGecir(Transform ceset)
    {
        var sahip = ceset.GameObject;
        sahip.GetComponent<Collider>()!.IsTrigger = true;
        Transform beden;
        if (sahip.CompareTag(Etiketler.Player))
        {
            sahip.Tag = GameObject.Untagged;
            var oyuncu = sahip.GetComponent<OyuncuHareket>()!;
            oyuncu.OyuncuOlum(Transform);
            KameraTakip.yedekTakip = Transform;
            beden = oyuncu.animator.Transform;
        }
        else
        {
            if (KameraTakip.yedekTakip == ceset)
            {
                KameraTakip.yedekTakip = Transform;
                KameraTakip.kt.Invoke(nameof(KameraTakip.HedefDegis), 2f);
            }
            sahip.Tag = GameObject.Untagged;
            var npc = sahip.GetComponent<OyuncuCarpisma>()!.npcHareket!;
            npc.NpcOlum(Transform, true);
            beden = npc.animator.Transform;
        }
        var kok = beden.GetChild(0);
        kok.GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        kok.GetChild(2).GameObject.GetComponent<Rigidbody>()!.IsKinematic = true;
        slotKonum += Runtime.Random.Range(slotAralik.X, slotAralik.Y);
        kok.SetParent(mizrakSistem);
        kok.LocalPosition = new Vector3(0f, 0f, kok.LocalPosition.Z);
        // The pinned bones carry the body; the limbs dangle, posed by the body's own hanging rather than simulated.
        kok.GameObject.GetComponent<RagdollSarkma>()?.As(kok, kok.GetChild(2));
        float yer = slotKonum * 0.5f;
        cesetler.Add(new Ceset(kok, yer, Vector3.UnitZ * yer - Vector3.UnitY * AsilmaDerinligi, sahip));
    }

    /// <summary>The owner grew by a kill: a bigger body, the spear and the name label moved up with it. An owner already
    /// dead does not grow.</summary>
    public void BuyumeAyar()
    {
        // A character impaled earlier in the same frame still has its spear's hit volume until the frame ends, and may
        // kill with it; its body already hangs on its killer's spear, so there is nothing left here to grow.
        if (CompareTag(GameObject.Untagged)) return;
        var beden = GorunenBeden();
        beden.LocalScale += Vector3.One * buyume;
        UzantiMetotlar.AnimasyonuKesinBaslat(GorunenAnim(), KarakterParametreleri.AdamBuyume);
        mizrakSistem.LocalPosition += Vector3.UnitY * (buyume * 0.5f) + Vector3.UnitZ * (buyume / 6f);
        nickYuva.LocalPosition += Vector3.UnitY * buyume;
    }

    /// <summary>
    /// A respawned player takes over the growth of the dead one, <paramref name="eskiAdam"/>: the body size it had when
    /// it died, and the spear and name label placed as growth from the base size would have placed them.
    /// </summary>
    public void ScaleDuzenle(Transform eskiAdam)
    {
        var eski = eskiAdam.GameObject;
        float s = eski.GetComponent<OyuncuHareket>() is { olumdekiOlcek: > 0f } olu
            ? olu.olumdekiOlcek
            : eski.GetComponent<MizrakKontrol>()!.GorunenBeden().LocalScale.X;
        GorunenBeden().LocalScale = new Vector3(s, s, s);
        mizrakSistem.LocalPosition = Vector3.UnitY * ((s - 2f) * 0.5f) + Vector3.UnitZ * ((s - 2f) / 6f + 0.425f);
        nickYuva.LocalPosition = Vector3.UnitY * (s - 0.2f);
        nickYuva.GameObject.GetComponent<NickTakip>()!.mTextOverHead.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The owner died, killed by <paramref name="olduren"/> (may be null): the spear falls free, and 0.3 s later the
    /// bodies on it drop off and it bursts into pieces that fly to the killer. A spear already gone changes nothing.
    /// </summary>
    public void MizrakBosalt(Transform? olduren)
    {
        try
        {
            mizrakSistem.SetParent(null);
            var obje = mizrakSistem.GameObject;
            obje.AddComponent<Rigidbody>();
            var kutu = obje.AddComponent<BoxCollider>();
            // The box covers the drawn shaft, so the dropped spear lies on the floor along its length.
            float g = MathF.Max(mizrakGercekUzunluk, 0.2f);
            kutu.Center = new Vector3(0f, 0f, g * 0.5f);
            kutu.Size = new Vector3(0.17f, 0.17f, g);
            obje.Layer = MizrakKatmanlari.Enkaz;
            StartCoroutine(GecikmeliMizrakBosalt(olduren));
        }
        catch (Exception hata)
        {
            UzantiMetotlar.Log($"The spear of '{GameObject.Name}' could not be dropped: {hata.Message}");
        }
    }

    IEnumerator GecikmeliMizrakBosalt(Transform? olduren)
    {
        yield return new WaitForSeconds(BosaltmaGecikmesi);
        foreach (var ceset in cesetler) CesetiBirak(ceset.obje);
        cesetler.Clear();
        int n = (int)(mizrakObje.LocalScale.Z * 2f);
        mizrakObje.GameObject.SetActive(false);
        var rastgele = Runtime.Random;
        for (int i = 0; i < n; i++)
        {
            var parca = Instantiate(parcaPrefab, mizrakSistem).Transform;
            parca.LocalPosition = Vector3.UnitZ * (i + 0.4f);
            parca.LocalRotation = Quaternion.Identity;
            parca.LocalScale = Vector3.One - Vector3.UnitZ * 0.5f;
            parca.SetParent(null);
            float r = rastgele.Range(-1f, 1f);
            parca.GameObject.GetComponent<Rigidbody>()!.Velocity = new Vector3(ParcaFirlatmaHizi * r, ParcaFirlatmaHizi, 0f);
            parca.GameObject.GetComponent<OlenParcaTopla>()!.Basla(olduren);
        }
        mizrakSistem.GameObject.SetActive(false);
    }

    /// <summary>A body leaves the spear as a free ragdoll (its two pinned bones let go).</summary>
    static void CesetiBirak(Transform kok)
    {
        kok.GameObject.GetComponent<RagdollSarkma>()?.Birak();
        kok.SetParent(null);
        kok.GameObject.GetComponent<Rigidbody>()!.IsKinematic = false;
        kok.GetChild(2).GameObject.GetComponent<Rigidbody>()!.IsKinematic = false;
    }

    static float YatayUzaklik(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
