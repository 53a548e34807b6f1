using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Content.Mizraklar;
using Mizrak.Game.Spear;
using static Mizrak.Game.Content.Karakter.KarakterParcalari;

namespace Mizrak.Game.Content.Karakter;

/// <summary>
/// The character templates, built for each scene load outside the scene: the player and the bot. The root (tagged
/// "Player" or "NPC") carries the rigid body driven by velocity (rotation frozen), the body box, the spear controller,
/// the body script and the movement script; below it are the two bodies (the normal one first, the AmongUs one
/// inactive), the spear, the name label holder, the combo effect and a blob shadow; the player adds its ring, its
/// confetti and the triple-spear group, the bot its reach and its sight.
/// </summary>
public static class KarakterSablonu
{
    /// <summary>The player character; <paramref name="sablonlar"/> are the spear's effect and piece templates (made
    /// anew when not given).</summary>
    public static GameObject Oyuncu(MizrakSablonu.Sablonlar? sablonlar = null)
    {
        sablonlar ??= MizrakSablonu.Sablonlar.Kur();
        var k = Iskelet("Oyuncu", Etiketler.Player, sablonlar, MizrakOlculeri.OyuncuBaslangicUzunlugu);
        var kok = k.Kok.Transform;
        var cember = Parca("OyuncuCember", kok, MeshKind.Disc, new Vector3(0f, -0.975f, 0f), new Vector3(1.7f, 1f, 1.7f), KarakterOlculeri.Cember).GameObject;
        var uclu = MizrakSablonu.UcluMizrak(kok, k.Mizrak, k.Normal, k.Among, k.NickYuva, k.Kombo, sablonlar);
        k.Mizrak.ucluMizrakSistem = uclu;
        var konfeti = KarakterEfektleri.Konfeti(kok);
        k.Normal.Skin!.oyuncuMu = true;

        var h = k.Kok.AddComponent<OyuncuHareket>();
        h.oyuncuCember = cember;
        h.konfeti1 = konfeti;
        h.hareketHiz = KarakterOlculeri.OyuncuHizi;
        h.donmeHiz = KarakterOlculeri.OyuncuDonusHizi;
        h.mzk = k.Vurus;
        h.nickCanvas = k.NickCanvas;
        h.animator = h.normalAnimator = k.Normal.Animator;
        h.amongAnimator = k.Among.Animator;
        (h.solEl, h.sagEl, h.solKonum, h.sagKonum) = (k.Normal.SolEl, k.Normal.SagEl, k.Normal.SolKonum, k.Normal.SagKonum);
        (h.normalSolEl, h.normalSagEl, h.normalSolKonum, h.normalSagKonum) = (k.Normal.SolEl, k.Normal.SagEl, k.Normal.SolKonum, k.Normal.SagKonum);
        (h.amongSolEl, h.amongSagEl, h.amongSolKonum, h.amongSagKonum) = (k.Among.SolEl, k.Among.SagEl, k.Among.SolKonum, k.Among.SagKonum);
        return k.Kok;
    }

    /// <summary>A bot; <paramref name="sablonlar"/> as for <see cref="Oyuncu"/>. Without <paramref name="aksesuarlarla"/>
    /// its body carries no accessory: the level generator gives each copy the one of the skin it wears.</summary>
    public static GameObject Bot(MizrakSablonu.Sablonlar? sablonlar = null, bool aksesuarlarla = true)
    {
        var k = Iskelet("Bot", Etiketler.NPC, sablonlar ?? MizrakSablonu.Sablonlar.Kur(), MizrakOlculeri.BotBaslangicUzunlugu, aksesuarlarla);
        var kok = k.Kok.Transform;
        var h = k.Kok.AddComponent<NPC_hareket>();
        k.Carpisma.npcHareket = h;
        h.NPC_otelemeHizi = KarakterOlculeri.BotHizi;
        h.NPC_donusHizi = KarakterOlculeri.BotDonusHizi;
        h.kovalamaDonusHizi = KarakterOlculeri.BotKovalamaHizi;
        h.zaman = -KarakterOlculeri.IlkDolasmaGecikmesi;
        h.dusmanBedeni = kok;
        h.mzk = k.Vurus;
        h.nickCanvas = k.NickCanvas;
        h.animator = h.normalAnimator = k.Normal.Animator;
        h.amongAnimator = k.Among.Animator;
        (h.solEl, h.sagEl, h.solKonum, h.sagKonum) = (k.Normal.SolEl, k.Normal.SagEl, k.Normal.SolKonum, k.Normal.SagKonum);
        (h.normalSolEl, h.normalSagEl, h.normalSolKonum, h.normalSagKonum) = (k.Normal.SolEl, k.Normal.SagEl, k.Normal.SolKonum, k.Normal.SagKonum);
        (h.amongSolEl, h.amongSagEl, h.amongSolKonum, h.amongSagKonum) = (k.Among.SolEl, k.Among.SagEl, k.Among.SolKonum, k.Among.SagKonum);

        var menzil = TetikHacmi("Menzil", kok, KarakterOlculeri.MenzilMerkezi, KarakterOlculeri.MenzilKutusu);
        menzil.AddComponent<MenzilTetigi>().bot = h;
        var gozler = TetikHacmi("Gozler", kok, KarakterOlculeri.GozMerkezi, KarakterOlculeri.GozKutusu);
        gozler.AddComponent<AdaminKendiGozleri>().bagliHareketKontrolcusu = h;
        return k.Kok;
    }

    sealed class Parcalar
    {
        public GameObject Kok = null!;
        public Beden Normal = null!, Among = null!;
        public MizrakKontrol Mizrak = null!;
        public MizrakCarpisma Vurus = null!;
        public OyuncuCarpisma Carpisma = null!;
        public KomboyaGorePrtSys Kombo = null!;
        public Transform NickYuva = null!;
        public GameObject NickCanvas = null!;
    }

    /// <summary>What the player and the bot share; <paramref name="mizrakUzunlugu"/> is the spear's starting length.</summary>
    static Parcalar Iskelet(string ad, string etiket, MizrakSablonu.Sablonlar sablonlar, float mizrakUzunlugu, bool aksesuarlarla = true)
    {
        // The root stands at its height without the floor: no gravity, and a layer that does not meet the floor.
        var kok = new GameObject(ad) { Tag = etiket, Layer = FizikKatmanlari.Canli };
        var govde = kok.AddComponent<Rigidbody>();
        govde.FreezeRotation = true;
        govde.UseGravity = false;
        govde.Mass = KarakterOlculeri.KokKutlesi;
        var kutu = kok.AddComponent<BoxCollider>();
        kutu.Size = KarakterOlculeri.GovdeKutusu;
        kutu.Center = KarakterOlculeri.GovdeKutusuMerkezi;
        // The spear controller comes first: it puts the spear in the hand before the movement script's first frame.
        var mizrak = kok.AddComponent<MizrakKontrol>();
        mizrak.anaMizrak = mizrak;
        var carpisma = kok.AddComponent<OyuncuCarpisma>();

        var normal = NormalBeden.Kur(kok.Transform);
        var among = AmongUsBedeni.Kur(kok.Transform);
        SkinKatalogu.Giydir(normal, aksesuarlarla);
        var takip = NickEtiketi.Kur(kok.Transform, out var nickCanvas, out var nickYazi);
        var kombo = KarakterEfektleri.Kombo(kok.Transform);
        Parca("Golge", kok.Transform, MeshKind.Disc, new Vector3(0f, -0.98f, 0f), new Vector3(1.0f, 1f, 0.9f), KarakterOlculeri.Golge);
        var vurus = MizrakSablonu.Kur(kok.Transform, MizrakOlculeri.KosuKonumu, 0f, mizrak, mizrak, normal, among, takip.Transform, kombo, sablonlar, mizrakUzunlugu);
        takip.mizrakUcu = mizrak.mizrakUc;

        carpisma.mzk = mizrak;
        carpisma.mizrakParcaUzunluk = MizrakOlculeri.ParcaUzunlugu;
        carpisma.nickText = nickYazi;
        carpisma.skindegistirme = normal.Skin!;
        return new Parcalar
        {
            Kok = kok,
            Normal = normal,
            Among = among,
            Mizrak = mizrak,
            Vurus = vurus,
            Carpisma = carpisma,
            Kombo = kombo,
            NickYuva = takip.Transform,
            NickCanvas = nickCanvas,
        };
    }

    /// <summary>A trigger volume of its own body (kinematic, touching nothing), so that its contacts are its own, on the
    /// senses' layer.</summary>
    static GameObject TetikHacmi(string ad, Transform kok, Vector3 merkez, Vector3 boyut)
    {
        var obj = new GameObject(ad, kok) { Layer = FizikKatmanlari.Algi };
        obj.AddComponent<Rigidbody>().IsKinematic = true;
        var alan = obj.AddComponent<BoxCollider>();
        alan.IsTrigger = true;
        alan.Center = merkez;
        alan.Size = boyut;
        return obj;
    }
}
