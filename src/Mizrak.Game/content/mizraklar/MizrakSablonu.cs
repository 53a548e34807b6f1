using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Spear;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Mizraklar;

/// <summary>
/// The spear rig of a character: the spear assembly (start marker at its origin, the shaft model 2 units long centred
/// on its pivot along +z, the tip) with the hit volume on the shaft, and the settings of its controller.
/// </summary>
public static class MizrakSablonu
{
    /// <summary>The drawn length every spear is built at (its controller starts easing from it).</summary>
    const float IlkBoy = 9f;

    /// <summary>The shared templates of the spear: effects, the burst piece and the holder of a broken piece.</summary>
    public sealed class Sablonlar
    {
        public GameObject Saplama = null!, Carpma = null!, Puf = null!, Parca = null!, ParcaTutucu = null!;

        public static Sablonlar Kur() => new()
        {
            Saplama = MizrakEfektleri.Saplama(),
            Carpma = MizrakEfektleri.Carpma(),
            Puf = MizrakEfektleri.Puf(),
            Parca = MizrakParcalari.OlenParca(),
            ParcaTutucu = MizrakParcalari.Tutucu(),
        };
    }

    /// <summary>
    /// Builds a spear assembly under <paramref name="parent"/> at <paramref name="konum"/>, turned by
    /// <paramref name="aci"/> about the vertical, for the controller <paramref name="mzc"/> of the character whose main
    /// controller is <paramref name="ana"/>, and configures <paramref name="mzc"/> with the starting length
    /// <paramref name="uzunluk"/>.
    /// </summary>
    public static MizrakCarpisma Kur(Transform parent, Vector3 konum, float aci, MizrakKontrol mzc, MizrakKontrol ana,
        Beden normal, Beden among, Transform nickYuva, KomboyaGorePrtSys kombo, Sablonlar sablonlar, float uzunluk)
    {
        var sistem = new GameObject("MizrakSistem", parent).Transform;
        sistem.LocalPosition = konum;
        sistem.LocalEulerAngles = new Vector3(0f, aci, 0f);
        var bas = new GameObject("MizrakBas", sistem).Transform;

        var sap = new GameObject("Sap", sistem);
        sap.Transform.LocalScale = new Vector3(1f, 1f, IlkBoy / 10f);
        sap.Transform.LocalPosition = Vector3.UnitZ * ((IlkBoy - 1f) / 10f);
        sap.AddComponent<Rigidbody>().IsKinematic = true;
        var alan = sap.AddComponent<BoxCollider>();
        alan.IsTrigger = true;
        alan.Size = new Vector3(MizrakOlculeri.VurusGenisligi, MizrakOlculeri.VurusUstu + MizrakOlculeri.VurusAlti, 2f);
        alan.Center = new Vector3(0f, (MizrakOlculeri.VurusUstu - MizrakOlculeri.VurusAlti) * 0.5f, 0f);
        Parca("SapCizim", sap.Transform, MeshKind.Cylinder, Vector3.Zero, new Vector3(MizrakOlculeri.SapKalinligi, 1f, MizrakOlculeri.SapKalinligi),
            MizrakOlculeri.Tahta, new Vector3(90f, 0f, 0f));
        var vurus = sap.AddComponent<MizrakCarpisma>();
        vurus.anaMizrak = ana;
        vurus.mzc = mzc;
        vurus.pufEfekt = sablonlar.Puf;
        vurus.mizrakParcaUzunluk = MizrakOlculeri.ParcaUzunlugu;

        var uc = Parca("MizrakUc", sistem, MeshKind.Cone, Vector3.UnitZ * (IlkBoy / 5f - 0.075f), new Vector3(0.14f, 0.16f, 0.14f),
            MizrakOlculeri.Celik, new Vector3(90f, 0f, 0f)).Transform;

        mzc.anaMizrak = ana;
        mzc.mizrakSistem = sistem;
        mzc.mizrakObje = sap.Transform;
        mzc.mizrakBas = bas;
        mzc.mizrakUc = uc;
        mzc.nickYuva = nickYuva;
        mzc.adam = normal.Model.Transform;
        mzc.amongAdam = among.Model.Transform;
        mzc.adamAnim = normal.Anim;
        mzc.amongAnim = among.Anim;
        mzc.solEl = normal.SolEl;
        mzc.sagEl = normal.SagEl;
        mzc.parcaPrefab = sablonlar.Parca;
        mzc.parcaParent = sablonlar.ParcaTutucu;
        mzc.saplamaEfekt = sablonlar.Saplama;
        mzc.carpmaEfekt = sablonlar.Carpma;
        mzc.ruzgarEfekt = kombo;
        mzc.slotAralik = MizrakOlculeri.SlotAraligi;
        mzc.buyume = MizrakOlculeri.Buyume;
        mzc.mizrakUzunluk = uzunluk;
        mzc.carpismaUcuUzunluk = MizrakOlculeri.UcBolgesi;
        mzc.emisHizi = MizrakOlculeri.EmisHizi;
        mzc.esitlemeHiz = MizrakOlculeri.EsitlemeHizi;
        return vurus;
    }

    /// <summary>The player's triple-spear group: two extra spears beside the main one, inactive until it is earned; they
    /// start as long as the player's main spear.</summary>
    public static GameObject UcluMizrak(Transform kok, MizrakKontrol ana, Beden normal, Beden among, Transform nickYuva,
        KomboyaGorePrtSys kombo, Sablonlar sablonlar)
    {
        var grup = new GameObject("UcluMizrakSistem", kok);
        var k = MizrakOlculeri.EkMizrakKonumu;
        Ek("EkMizrakSol", grup.Transform, k with { X = -k.X }, -MizrakOlculeri.EkMizrakAcisi);
        Ek("EkMizrakSag", grup.Transform, k, MizrakOlculeri.EkMizrakAcisi);
        grup.SetActive(false);
        return grup;

        void Ek(string ad, Transform parent, Vector3 konum, float aci)
        {
            var obj = new GameObject(ad, parent);
            var ek = obj.AddComponent<MizrakKontrol>();
            ek.anaMizrakMi = false;
            Kur(obj.Transform, konum, aci, ek, ana, normal, among, nickYuva, kombo, sablonlar, MizrakOlculeri.OyuncuBaslangicUzunlugu);
            ana.ekstra.Add(ek);
        }
    }
}
