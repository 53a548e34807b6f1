/*
 * Checks how a spear loses and gains length. Kirilma cuts it at the point touched, leaves a
 * falling piece under KirikParcaTutucu and hands that piece the bodies beyond the cut; ParcaEkle
 * and the flying OlenParcaTopla add length instead. Two scales are in play: mizrakUzunluk is the
 * length counted in the game, and mizrakGercekUzunluk is the reach in the world, equal to (length
 * - 0.5) / 5. Distances along the spear, such as a touch or a body's slot, are in the second.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

public sealed class KirilmaTests
{
    /// <summary>
    /// A touch at distance d leaves a length of d * 5 + 0.5, so 0.5 leaves 3 of 10. At 1.5 that
    /// would be 8, but a spear longer than 6 keeps at most its length less 5, so 5 stays. At 2 on a
    /// spear of 5 the result, 10.5, exceeds the spear, which keeps its 5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f, 3f, 7f)]
    [InlineData(10f, 1.5f, 5f, 5f)]    // would lose only 2: a long spear loses at least 5
    [InlineData(6f, 1f, 5.5f, 0.5f)]   // no minimum for a spear of 6 or less
    [InlineData(5f, 2f, 5f, 0f)]       // touched beyond its end: nothing is broken off
    [InlineData(8f, 3f, 3f, 5f)]       // beyond the end of a long spear: still loses 5
    public void TheSpearIsCutWhereItWasTouchedAndTheCutOffPieceFalls(float L, float d, float yeni, float kopan)
    {
        var oyun = Bos();
        var mzc = oyun.UzunlukluBot(L, 8, 8).Mizrak();
        var dokunan = oyun.Runtime.Scene.CreateObject("Dokunan").Transform.Uzakta(mzc, d, yukseklik: 2f);
        oyun.Cercevede(() => mzc.Kirilma(dokunan));
        Assert.Equal(yeni, mzc.mizrakUzunluk, 3);
        // The shown length jumps to the new one in the same frame; a cut is not eased in.
        Assert.Equal(yeni, mzc.mizrakAnlikBoy, 3);
        Assert.Equal((yeni - 0.5f) / 5f, mzc.mizrakGercekUzunluk, 4);
        Assert.Equal(kopan, mzc.kopanUzunluk, 3);
        Assert.Equal(yeni / 10f, mzc.mizrakObje.LocalScale.Z, 4);

        var parca = oyun.Runtime.Scene.Find("KirikParcaTutucu")!.Transform.GetChild(0).GameObject;
        // A piece is made even when nothing is broken off; in that case its length scale is 0.
        Assert.Equal(kopan / 10f, parca.Transform.LocalScale.Z, 4);
        Assert.Equal(9, parca.Layer);
        Assert.False(parca.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(parca.GetComponent<BoxCollider>()!.IsTrigger);
        // Without MizrakCarpisma, and with a solid collider instead of a trigger, the piece falls
        // as plain debris and no longer hits as a spear.
        Assert.Null(parca.GetComponent<MizrakCarpisma>());
        oyun.Sure(2.6f);
        Assert.False(parca.IsAlive);
    }

    [Fact]
    public void OnlyTheBodiesBeyondTheNewEndFallLockedToThePieceAndTheSlotCursorGoesOnFromTheFarthestLeft()
    {
        var oyun = Bos(seed: 5);
        // A length of 40 leaves room for three bodies in a row, with a cut between them.
        var olduren = oyun.UzunlukluBot(40f, 10, -12);
        var kurbanlar = oyun.Botlar((14, -12, 180), (18, -12, 180), (22, -12, 180));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        olduren.Calissin(false);
        foreach (var k in kurbanlar) k.Calissin(false);
        oyun.Sure(2.5f);
        var mzc = olduren.Mizrak();
        foreach (var k in kurbanlar)
        {
            k.Transform.Uzakta(mzc, mzc.mizrakGercekUzunluk - 0.2f, yukseklik: 0f);
            oyun.Adim(1);
            Assert.True(k.oldu);
        }
        // The bodies are placed one after the other; cut between the first and the second.
        oyun.Sure(1.5f);
        var c = mzc.cesetler;
        Assert.Equal(3, c.Count);
        // Slot positions are distances along the spear, so their midpoint can serve directly as
        // the touch distance.
        float kesik = (c[0].slotKonumu + c[1].slotKonumu) / 2f;
        var dokunan = oyun.Runtime.Scene.CreateObject("Dokunan").Transform.Uzakta(mzc, kesik, yukseklik: 2f);
        // The second body is taken out before the cut, which shortens this same list to one entry.
        var ikinci = c[1].obje;
        float ilkYeri = c[0].slotKonumu;
        oyun.Cercevede(() => mzc.Kirilma(dokunan));
        Assert.Single(mzc.cesetler);
        // A slot is half the cursor, so doubling the remaining body's slot gives the cursor back,
        // and the next kill goes right behind it.
        Assert.Equal(ilkYeri * 2f, mzc.slotKonum, 4);
        Assert.Null(ikinci.Parent);
        var kilit = ikinci.GameObject.GetComponent<ConfigurableJoint>()!;
        // Layer 9 is the broken piece's layer: the body is jointed to the piece, not parented to
        // it.
        Assert.Equal(9, kilit.ConnectedBody!.GameObject.Layer);
        Assert.False(ikinci.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(ikinci.GameObject.GetComponent<RagdollKoruma>()!.koruma);
        // The body's speed is capped at 3 while it is tied to the falling piece.
        Assert.Equal(3f, ikinci.GameObject.GetComponent<RagdollKoruma>()!.maxHiz);
        oyun.Sure(3f);
        Assert.True(kilit.ConnectedBody.IsAlive); // a piece carrying bodies stays
    }

    [Fact]
    public void PiecesPickedUpByTheMainSpearWithTheTripleSpearLengthenEveryExtraSpear()
    {
        var oyun = Bos();
        var mzc = oyun.Oyuncu().Mizrak();
        mzc.UcluMizrakAc();
        oyun.Adim(1);
        // The expected length is worked out before ParcaEkle, which changes mizrakUzunluk at once.
        float uzun = mzc.mizrakUzunluk + 2f;
        mzc.ParcaEkle(2f);
        Assert.Equal(uzun, mzc.mizrakUzunluk);
        Assert.All(mzc.ekstra, e => Assert.Equal(uzun, e.mizrakUzunluk));
        mzc.ekstra[0].ParcaEkle(1f); // an extra spear passes nothing on
        Assert.Equal(uzun, mzc.mizrakUzunluk);
        Assert.Equal(uzun, mzc.ekstra[1].mizrakUzunluk);
    }

    [Theory]
    [InlineData(true, false, true)]   // the target lives: the piece follows it and arrives
    [InlineData(false, false, false)] // the target is gone: the piece vanishes
    [InlineData(true, true, false)]   // the level is over and the target is the player: it vanishes
    public void AFlyingPieceFollowsItsTargetAndDeliversItsLengthOnlyWhileThatMakesSense(bool hedefVar, bool oyuncuyaBittiktenSonra, bool ulasir)
    {
        var oyun = Bos();
        var bot = oyun.UzunlukluBot(10f, 10, 10);
        // The third row aims at the player; the bot then only stands by, and moving it below has
        // no effect on the piece.
        var hedef = oyuncuyaBittiktenSonra ? oyun.Oyuncu().Transform : bot.Transform;
        var mzc = hedef.GameObject.GetComponent<MizrakKontrol>()!;
        float L = mzc.mizrakUzunluk;
        var sablon = Mizrak.Game.Content.Mizraklar.MizrakParcalari.OlenParca();
        var parca = oyun.Runtime.Scene.Instantiate(sablon, hedef.Position + new Vector3(6, 2, 0), Quaternion.Identity).GetComponent<OlenParcaTopla>()!;
        parca.Basla(hedef);
        if (!hedefVar) Component.Destroy(bot.GameObject);
        // Clearing oyunda marks the level as over, which is what makes a piece bound for the
        // player vanish.
        OyunKontrol.oyunda = !oyuncuyaBittiktenSonra;
        oyun.Sure(0.35f);
        // The target moves in mid-flight, so a piece that flew to the starting position would miss
        // it.
        if (hedefVar) bot.Transform.Position += new Vector3(0, 0, 3); // it moves; the piece follows
        oyun.Sure(1f);
        Assert.False(parca.IsAlive);
        // With the target destroyed there is no spear left to measure, so that row checks only
        // that the piece is gone.
        if (hedefVar) Assert.Equal(ulasir ? L + parca.eklemeUzunluk : L, mzc.mizrakUzunluk);
    }
}
