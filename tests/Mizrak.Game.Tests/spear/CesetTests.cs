/*
 * Covers the bodies a spear collects, from the kill to the carrier's end. A kill is staged by
 * stopping the bots, placing the victim just inside the spear's reach with Uzakta and running one
 * physics step. The spear's cesetler list and its slotKonum cursor then hold the result. From
 * there the tests follow the killer's growth, the release of the bodies and the pieces flying to
 * the next killer, the camera's backup target, and the clean-up when the owner is destroyed.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Characters;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

public sealed class CesetTests
{
    [Fact]
    public void KillsHangTheBodiesInSlotsAlongTheSpearAndGrowTheKiller()
    {
        // Slot spacing varies within slotAralik, so the seed keeps the run repeatable and the
        // checks below use the range, not fixed distances.
        var oyun = Bos(seed: 3);
        var botlar = oyun.Botlar((10, 0, 0), (-10, 5, 0), (-10, -5, 0));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        var olduren = botlar[0];
        var mzc = olduren.Mizrak();
        foreach (var b in botlar) b.Calissin(false);
        // Growth is checked as a difference, so the starting values have to be read before the
        // first kill.
        var sistem0 = mzc.mizrakSistem.LocalPosition;
        var nick0 = mzc.nickYuva.LocalPosition;
        float b0 = mzc.adam.LocalScale.X;
        var cursor = new List<float>();
        foreach (var kurban in botlar[1..])
        {
            kurban.Transform.Uzakta(mzc, mzc.mizrakGercekUzunluk - 0.2f);
            oyun.Adim(1); // the spear's hit volume meets it in the physics step
            Assert.True(kurban.oldu);
            cursor.Add(mzc.slotKonum);
        }
        Assert.Equal(2, mzc.cesetler.Count);
        var aralik = mzc.slotAralik;
        Assert.InRange(cursor[0], aralik.X, aralik.Y);
        // The cursor runs on from kill to kill, so the spacing of the second body is the
        // difference, not the cursor itself.
        Assert.InRange(cursor[1] - cursor[0], aralik.X, aralik.Y);
        for (int i = 0; i < 2; i++)
        {
            var c = mzc.cesetler[i];
            Assert.Same(botlar[i + 1].GameObject, c.cesetSahip);
            Assert.Same(mzc.mizrakSistem, c.obje.Parent);
            // A body sits at half the cursor's value: a cursor of 1.2 gives a slot at 0.6, hung
            // 0.4 below the spear's axis.
            Assert.Equal(cursor[i] * 0.5f, c.slotKonumu, 5);
            Assert.Equal(new Vector3(0, -0.4f, cursor[i] * 0.5f), c.slot);
            // The root and child 2 are kinematic and so held to the spear, while a leg is left
            // free.
            Assert.True(c.obje.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.True(c.obje.GetChild(2).GameObject.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.False(c.obje.GetChild(0).GameObject.GetComponent<Rigidbody>()!.IsKinematic); // a leg swings
        }
        oyun.Sure(1.5f);
        foreach (var c in mzc.cesetler) Yakin(c.slot, c.obje.LocalPosition, 0.01f);

        // Two kills, each adding buyume. If buyume were 0.12, k would be 0.24: the body scales up
        // by 0.24, the name mount rises 0.24, and the spear rises 0.12 and moves 0.04 forward.
        float k = 2 * mzc.buyume;
        Assert.Equal(b0 + k, mzc.adam.LocalScale.X, 4);
        Yakin(sistem0 + new Vector3(0, k * 0.5f, k / 6f), mzc.mizrakSistem.LocalPosition);
        Yakin(nick0 + new Vector3(0, k, 0), mzc.nickYuva.LocalPosition);
        Assert.Equal(2, mzc.ruzgarEfekt.komboSeviyesi);
    }

    /// <summary>
    /// The counts fit one piece for each full 5 units of the dead character's spear: 4.9 gives 0,
    /// while 10 and 14.9 both give 2.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0)]
    [InlineData(10f, 2)]
    [InlineData(14.9f, 2)]
    public void ADeadCharactersSpearDropsItsBodies03SecondsLaterAndBurstsIntoPiecesThatLengthenTheKiller(float uzunluk, int parca)
    {
        var oyun = Bos();
        // Teleported bodies sweep their path in the physics step: every move here keeps clear of the others.
        var olduren = oyun.UzunlukluBot(10f, 10, 0, 180);
        var olen = oyun.UzunlukluBot(uzunluk, 10, -10, 180);
        var kurban = oyun.UzunlukluBot(10f, 16, -12, 180);
        oyun.BolumuBaslat();
        oyun.Adim(1);
        olduren.Calissin(false);
        olen.Calissin(false);
        kurban.Calissin(false);
        oyun.Sure(1.2f);
        var olenMzc = olen.Mizrak();
        kurban.Calissin(false);
        kurban.Transform.Uzakta(olenMzc, olenMzc.mizrakGercekUzunluk - 0.1f);
        oyun.Adim(1); // the one that dies carries a body
        // The body is fetched now because the list is empty once the spear has dropped it.
        var kemik = olenMzc.cesetler[0].obje;
        float L0 = olduren.Mizrak().mizrakUzunluk;
        olen.Calissin(false);
        olen.Transform.Uzakta(olduren.Mizrak(), olduren.Mizrak().mizrakGercekUzunluk - 0.1f);
        oyun.Adim(1);
        Assert.True(olen.oldu);
        // The spear leaves its owner at once, but its body stays on it for now.
        Assert.Null(olenMzc.mizrakSistem.Parent);
        Assert.Equal(9, olenMzc.mizrakSistem.GameObject.Layer);
        oyun.Sure(0.2f);
        // Checks at 0.2 and 0.35 seconds enclose the 0.3 second delay: still attached at the
        // first, free at the second.
        Assert.Same(olenMzc.mizrakSistem, kemik.Parent);
        oyun.Sure(0.15f);
        Assert.Null(kemik.Parent);
        Assert.False(kemik.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Empty(olenMzc.cesetler);
        Assert.False(olenMzc.mizrakSistem.GameObject.ActiveSelf);
        var parcalar = new List<OlenParcaTopla>();
        oyun.Runtime.Scene.FindAll(parcalar);
        Assert.Equal(parca, parcalar.Count(p => p.hedef == olduren.Transform));
        oyun.Sure(1.5f);
        // Each piece adds 3 on arrival, so two lengthen the killer's spear by 6; with no pieces
        // the length must not change.
        Assert.Equal(L0 + parca * 3f, olduren.Mizrak().mizrakUzunluk, 3);
        Assert.True(kemik.IsAlive);
    }

    [Fact]
    public void TheCameraBackupTargetHopsFromKillerToKillerAndDroppingAGoneSpearDoesNotStopADeath()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((10, 0, 0), (-10, 0, 0));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        var oyuncu = oyun.Oyuncu();
        var ilk = botlar[0];
        // The player dies first, on the first bot's spear, which makes that bot the backup target.
        oyun.Cercevede(() => ilk.Mizrak().BotCarpisma(oyuncu.Transform.ForTipZone(ilk)));
        Assert.Same(ilk.Transform, KameraTakip.yedekTakip);
        ilk.Calissin(false);
        var ikinci = botlar[1];
        ikinci.Calissin(false);
        // Now the first killer is moved into the second bot's tip zone, so the backup has to pass
        // on to the second.
        ilk.Transform.ForTipZone(ikinci);
        oyun.Adim(1);
        Assert.True(ilk.oldu);
        Assert.Same(ikinci.Transform, KameraTakip.yedekTakip);
        oyun.Sure(2.1f);
        // The camera itself, not just the backup, must be following the second killer by now.
        Assert.Same(ikinci.Transform, KameraTakip.kt.takipEdilen);

        // A bot whose spear was already dropped still dies whole.
        var ucuncu = oyun.Botlar((0, 15, 0))[0];
        oyun.Cercevede(() =>
        {
            ucuncu.Mizrak().MizrakBosalt(null);
            Component.Destroy(ucuncu.Mizrak().mizrakSistem.GameObject);
        });
        // The counter falling by exactly one shows that the death ran through its bookkeeping
        // despite the destroyed spear.
        int kalan = OyunKontrol.kalanDusmanAdet;
        oyun.Cercevede(() => ucuncu.NpcOlum(null, false));
        Assert.True(ucuncu.oldu);
        Assert.Equal(kalan - 1, OyunKontrol.kalanDusmanAdet);
    }

    [Fact]
    public void DestroyingASpearsOwnerTakesTheBodiesItCarriesAlong()
    {
        var oyun = Bos();
        // Teleported bodies sweep their path in the physics step: every move here keeps clear of the others.
        var botlar = oyun.Botlar((10, 0, 0), (10, -8, 0));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        foreach (var b in botlar) b.Calissin(false);
        var mzc = botlar[0].Mizrak();
        botlar[1].Transform.Uzakta(mzc, mzc.mizrakGercekUzunluk - 0.2f);
        oyun.Adim(1);
        Assert.Single(mzc.cesetler);
        Component.Destroy(botlar[0].GameObject);
        oyun.Adim(1);
        // The victim's own bot object must be gone too, not only the ragdoll that hung on the
        // spear.
        Assert.False(botlar[1].GameObject.IsAlive);
    }
}
