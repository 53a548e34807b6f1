using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Spear;

// Breaking: the spear is cut where it was touched and the cut-off piece falls with the bodies beyond the cut. Growing:
// picked-up pieces add length, passed on from the main spear to the extra spears.
public sealed partial class MizrakKontrol
{
    /// <summary>A spear longer than this always loses at least <see cref="EnAzKirilma"/>.</summary>
    const float UzunMizrak = 6f;
    const float EnAzKirilma = 5f;
    /// <summary>Cross-section of a broken-off piece's solid box.</summary>
    const float ParcaKalinligi = 0.17f;
    /// <summary>A piece that carries no body is removed after this many seconds.</summary>
    const float BosParcaOmru = 2.5f;
    /// <summary>A body falling off with a piece has its bones stopped above this speed.</summary>
    const float DusenCesetHizSiniri = 3f;

    /// <summary>
    /// Cuts the spear at the horizontal distance of <paramref name="carpismaKonum"/> from the start marker. A spear longer
    /// than 6 loses at least 5; a shorter one loses only what lies beyond the touch. The spear shortens at once and the
    /// cut-off part falls with the bodies beyond the new end.
    /// </summary>
    public void Kirilma(Transform carpismaKonum)
    {
        float L = mizrakUzunluk;
        var p = carpismaKonum.Position;
        yeniUzunluk = GercegeGoreUzunluk(YatayUzaklik(p, mizrakBas.Position));
        if (yeniUzunluk > L) yeniUzunluk = L;
        kopanUzunluk = L - yeniUzunluk;
        if (L > UzunMizrak && kopanUzunluk < EnAzKirilma)
        {
            yeniUzunluk = L - EnAzKirilma;
            kopanUzunluk = EnAzKirilma;
        }
        MizrakCiz(yeniUzunluk);
        MizrakBoyAta(yeniUzunluk);
        mizrakAnlikBoy = yeniUzunluk;
        KirikParcaUret(kopanUzunluk);
        var yon = p - Transform.Position;
        var geri = yon.LengthSquared() > 1e-8f ? Vector3.Normalize(yon) * 0.5f : Vector3.Zero;
        EfektUret(carpmaEfekt, p - geri);
        if (anaMizrak is { IsAlive: true } ana && ana.CompareTag(Etiketler.Player)) Ses.Cal(this, SesTuru.Kirilma);
    }

    /// <summary>Makes the falling piece of length <paramref name="k"/> behind the new end and hands it the bodies beyond the cut.</summary>
    void KirikParcaUret(float k)
    {
        float L = mizrakUzunluk;
        var parca = Instantiate(mizrakObje.GameObject, mizrakObje.Parent);
        var t = parca.Transform;
        t.LocalScale = genislik + Vector3.UnitZ * (k / 10f);
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = Vector3.UnitZ * ((2f * L + k - 1f) / 10f);
        t.SetParent(null);
        parca.Layer = MizrakKatmanlari.Enkaz;
        var govde = parca.GetComponent<Rigidbody>()!;
        govde.IsKinematic = false;
        var kutu = parca.GetComponent<BoxCollider>()!;
        kutu.Center = Vector3.Zero;
        kutu.Size = new Vector3(ParcaKalinligi, ParcaKalinligi, 2f);
        kutu.IsTrigger = false;
        Destroy(parca.GetComponent<MizrakCarpisma>()!);

        var dusenler = DusenCesetleriAyir();
        foreach (var ceset in dusenler) CesetiParcayaBagla(ceset.obje, govde);
        if (dusenler.Count == 0)
        {
            var tutucu = UzantiMetotlar.ObjeUret(parcaParent, t.Position);
            t.SetParent(tutucu.Transform);
            Destroy(tutucu, BosParcaOmru);
        }
        dusenler.Clear();
    }

    readonly List<Ceset> dusenCesetler = new(4);

    /// <summary>Takes the bodies farther from the start marker than the new real length off the spear; the slot cursor
    /// goes on after the farthest body that stayed.</summary>
    List<Ceset> DusenCesetleriAyir()
    {
        dusenCesetler.Clear();
        float g = mizrakGercekUzunluk;
        var bas = mizrakBas.Position;
        slotKonum = 0f;
        foreach (var ceset in cesetler)
        {
            if (Vector3.Distance(ceset.obje.Position, bas) > g) dusenCesetler.Add(ceset);
            else slotKonum = MathF.Max(slotKonum, ceset.slotKonumu);
        }
        slotKonum *= 2f;
        foreach (var ceset in dusenCesetler) cesetler.Remove(ceset);
        return dusenCesetler;
    }

    /// <summary>A body beyond the cut falls off locked to the piece, its bones held under a speed limit.</summary>
    static void CesetiParcayaBagla(Transform kok, Rigidbody parca)
    {
        kok.GameObject.GetComponent<RagdollSarkma>()?.Birak();
        kok.SetParent(null);
        // Straightened before it is locked, so the lock holds the body as it hangs rather than snapping it round.
        kok.LocalRotation = Quaternion.Identity;
        var kilit = kok.GameObject.AddComponent<ConfigurableJoint>();
        kilit.ConnectedBody = parca;
        kok.GameObject.GetComponent<Rigidbody>()!.IsKinematic = false;
        kok.GetChild(2).GameObject.GetComponent<Rigidbody>()!.IsKinematic = false;
        kok.GameObject.GetComponent<Collider>()!.IsTrigger = false;
        // A body without a limiter still falls with the piece.
        kok.GameObject.GetComponent<RagdollKoruma>()?.KorumaBasla(DusenCesetHizSiniri);
    }

    /// <summary>Adds <paramref name="uzunluk"/> to the spear (drawn eased); a main spear adds it to its extra spears too.</summary>
    public void ParcaEkle(float uzunluk)
    {
        MizrakBoyAta(mizrakUzunluk + uzunluk);
        if (CompareTag(Etiketler.Player)) Ses.Cal(this, SesTuru.Parca);
        if (anaMizrak == null || !anaMizrak.IsAlive) return;
        foreach (var e in ekstra) e.ParcaEkle(uzunluk);
    }
}
