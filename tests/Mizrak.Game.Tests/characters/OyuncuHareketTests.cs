/*
 * Takes the player through standing, running, winning, dying, respawning and changing to the Among
 * Us body, with real frames running between the steps. Death is forced by handing the player's tip
 * zone to a bot spear's BotCarpisma inside Cercevede, so no test waits for a chance meeting. A
 * respawn needs OyunKontrol.oyunda set back to true first, then OyuncuRespawn, and it replaces the
 * player object, so the player and its components must be fetched again afterwards.
 * OyunKontrol.oyunda and the KameraTakip fields are static and shared by the scene.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Characters;

public sealed class OyuncuHareketTests
{
    /// <summary>
    /// Simulated time passes without BolumuBaslat, so a player that moved or let go of the spear
    /// before the level would show here.
    /// </summary>
    [Fact]
    public void BeforeTheLevelThePlayerStandsWithTheSpearInItsLeftHand()
    {
        var oyun = Bos();
        var p0 = oyun.Oyuncu().Transform.Position;
        oyun.Sure(1f);
        var h = oyun.OyuncuHareket();
        Yakin(p0, oyun.Oyuncu().Transform.Position);
        Assert.Same(h.solEl, oyun.Oyuncu().Mizrak().mizrakSistem.Parent);
        Assert.False(h.animator.GetBool("Kosma"));
    }

    [Fact]
    public void WithNoInputThePlayerTurnsToAndRunsAlongMinusZAndKeepsRunningWhenTheFingerLifts()
    {
        var oyun = Bos();
        oyun.BolumuBaslat();
        oyun.Sure(2f);
        var t = oyun.Oyuncu().Transform;
        var h = oyun.OyuncuHareket();
        Yakin(new Vector3(0, 0, -1), t.Forward, 0.02f);
        Assert.Equal(h.hareketHiz, Yatay(h.rb.Velocity).Length(), 2);
        Assert.True(h.animator.GetBool("Kosma"));
        var mzc = oyun.Oyuncu().Mizrak();
        // Running moves the spear from the left hand to the character's root, 0.425 ahead of it.
        // The hands are then held to the anchors solKonum and sagKonum instead of carrying it.
        Assert.Same(t, mzc.mizrakSistem.Parent);
        Yakin(new Vector3(0, 0, 0.425f), mzc.mizrakSistem.LocalPosition);
        // Pinned in the frame's updates; the run clip's bob moves the arms a little after that.
        Yakin(h.solKonum.Position, h.solEl.Position, 0.1f);
        Yakin(h.sagKonum.Position, h.sagEl.Position, 0.1f);

        // Steer right, then let go: the character turns and goes on along the last direction.
        var girdi = oyun.Runtime.Input;
        girdi.PressPointer(new Vector2(200, 300));
        // The press gets a frame of its own, so that the later move is a drag from (200, 300). It
        // goes 200 along x and 0 along y, which steers to +x.
        oyun.Adim(1);
        girdi.MovePointer(new Vector2(400, 300));
        oyun.Sure(1.5f);
        girdi.ReleasePointer(new Vector2(400, 300));
        // A second without a finger down: a runner that fell back to the default -z, or stopped,
        // would fail the checks below.
        oyun.Sure(1f);
        Yakin(new Vector3(1, 0, 0), t.Forward, 0.02f);
        Assert.Equal(h.hareketHiz, Yatay(h.rb.Velocity).Length(), 2);
    }

    [Fact]
    public void ARunnerHoldsItsStandingHeightOffTheFloorAndCoversTheGroundItDidWhileSlidingOnIt()
    {
        var oyun = Bos();
        oyun.BolumuBaslat();
        oyun.Sure(1.5f); // turned onto -z by now
        var t = oyun.Oyuncu().Transform;
        // Measured after the turn, because on a curved path the straight distance between the two
        // points would be shorter than the ground covered.
        var p0 = t.Position;
        oyun.Sure(2f);
        var p1 = t.Position;
        Assert.Equal(1f, p0.Y, 4);
        // The distance over 2 s divided by 2 is the mean speed, so the expected path is about
        // 11.941 units.
        Assert.Equal(1f, p1.Y, 4);
        // On the floor, friction held a runner set to 6 at 5.9706 units per second.
        Assert.Equal(5.9706f, Yatay(p1 - p0).Length() / 2f, 3);
    }

    [Fact]
    public void TheWinReleasesTheHandsTurnsToTheCentreThrowsTheSpearThenBurstsTheConfetti()
    {
        var oyun = Bos();
        oyun.BolumuBaslat();
        oyun.Sure(1f);
        var h = oyun.OyuncuHareket();
        var mzc = oyun.Oyuncu().Mizrak();
        // The win is called inside a frame, and the hand positions are read before more time
        // passes, since the dance moves the arms away from their rest.
        oyun.Cercevede(oyun.Ok.UI_WinDuzeni);
        Yakin(h.sagLocalPos, h.sagEl.LocalPosition);
        Yakin(h.solLocalPos, h.solEl.LocalPosition);
        Assert.False(h.nickCanvas.ActiveSelf);
        Assert.Same(mzc.mizrakObje, KameraTakip.kt.atanacak);
        // At 0.6 s the dance is on and the spear sits in the right hand; by 1.3 s it has been
        // thrown.
        oyun.Sure(0.6f);
        Assert.True(h.animator.GetBool("Dans"));
        Assert.Same(h.sagEl, mzc.mizrakSistem.Parent);
        oyun.Sure(0.7f);
        // A thrown spear has no parent and carries its own Rigidbody, so it no longer follows the
        // character.
        Assert.Null(mzc.mizrakSistem.Parent);
        Assert.NotNull(mzc.mizrakSistem.GameObject.GetComponent<Rigidbody>());
        Assert.True(h.konfeti1.IsPlaying);
        var p = oyun.Oyuncu().Transform.Position;
        // The centre is the origin, so the way to it is the negated position with the height
        // dropped. A dot above 0.9 allows about 25 degrees of error.
        var merkezeDogru = Vector3.Normalize(new Vector3(-p.X, 0, -p.Z));
        Assert.True(Vector3.Dot(merkezeDogru, oyun.Oyuncu().Transform.Forward) > 0.9f, $"at {p} facing {oyun.Oyuncu().Transform.Forward}");
    }

    [Fact]
    public void AFirstDeathFreezesTheBotsAndTheOfferRunningOutResumesThem()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((0, 12, 180), (8, 8, 0));
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        var h = oyun.OyuncuHareket();
        var olduren = botlar[0];
        // The killer's spear is told of the hit directly, so the death does not depend on where
        // the bots have wandered in half a second.
        oyun.Cercevede(() => olduren.Mizrak().BotCarpisma(oyun.Oyuncu().Transform.ForTipZone(olduren)));
        Assert.Equal(GameObject.Untagged, oyun.Oyuncu().Tag);
        Assert.False(OyunKontrol.oyunda);
        Assert.Same(olduren.GameObject, h.oldurenAdam);
        Assert.Same(olduren.Transform, KameraTakip.yedekTakip);
        Assert.False(h.Enabled);
        // Frozen means three things together: a kinematic body, a disabled behaviour and an
        // animator at speed 0. Resuming has to undo all three.
        Assert.All(botlar, b =>
        {
            Assert.True(b.rb.IsKinematic);
            Assert.False(b.Enabled);
            Assert.Equal(0f, b.animator.Speed);
        });
        // Called directly in place of waiting for the offer to run out.
        h.RespawnSureBitti();
        Assert.All(botlar, b =>
        {
            Assert.False(b.rb.IsKinematic);
            Assert.True(b.Enabled);
            Assert.Equal(1f, b.animator.Speed);
        });
    }

    [Fact]
    public void ARespawnComesBackInPlaceWithSizeSkinAndTripleSpearKillsTheKillerAndADeathAfterItLeavesBotsRunning()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((0, 12, 180), (-10, 9.7f, 90), (8, -8, 0));
        oyun.BolumuBaslat();
        oyun.Sure(0.8f);
        var eski = oyun.Oyuncu();
        var eskiMizrak = eski.Mizrak();
        // Growth, skin and triple spear are set before the death, so that the new player can be
        // checked for having inherited them.
        eskiMizrak.BuyumeAyar();
        eskiMizrak.BuyumeAyar();
        eski.GetComponent<OyuncuCarpisma>()!.skindegistirme.SkinDegis(Skinler.Batman);
        eskiMizrak.UcluMizrakAc();
        var olduren = botlar[0];
        oyun.Cercevede(() => olduren.Mizrak().BotCarpisma(eski.Transform.ForTipZone(olduren)));
        // Read before the wait, as the pose at the moment of death; the new player has to appear
        // here and not at the level's start.
        var yer = eski.Transform.Position;
        var yon = eski.Transform.Rotation;
        oyun.Sure(1f);

        // The death cleared this flag, as the first-death test shows, and the respawn is made with
        // play switched on again.
        OyunKontrol.oyunda = true;
        oyun.Cercevede(() => eski.GetComponent<OyuncuHareket>()!.OyuncuRespawn());
        var yeni = oyun.Ok.oyuncu;
        Assert.NotSame(eski, yeni);
        Yakin(yer, yeni.Transform.Position);
        Assert.True(Quaternion.Dot(yon, yeni.Transform.Rotation) > 0.9999f);
        // The body starts at scale 2 and two growth steps add buyume each, so the copy must start
        // at 2 + 2 * buyume.
        float buyuk = 2f + 2 * eskiMizrak.buyume;
        Assert.Equal(buyuk, yeni.Mizrak().adam.LocalScale.X, 4);
        Assert.True(yeni.GetComponent<OyuncuHareket>()!.respawnYapildi);
        Assert.Equal(Skinler.Batman, yeni.GetComponent<OyuncuCarpisma>()!.skindegistirme.aktifSkin);
        Assert.True(yeni.Mizrak().ucluMizrakSistem!.ActiveSelf);
        Assert.True(olduren.oldu);
        // The killer dies without the shrinking clip.
        Assert.False(olduren.Mizrak().adamAnim.IsPlayingClip("AdamKuculme"));
        Assert.Same(yeni.Transform, KameraTakip.kt.takipEdilen);
        // botlar[0] is the dead killer, so the slice covers the living bots. Their arrows held the
        // old player and must now refer to the new one, since the old object is destroyed.
        Assert.All(botlar[1..], b => Assert.Same(yeni.Transform, b.gosterge!.GetComponent<Gosterge>()!.oyuncu));
        Assert.All(botlar[1..], b => Assert.False(b.rb.IsKinematic));
        oyun.Adim(1);
        Assert.False(eski.IsAlive);

        // A second death: the bots keep running, and the camera turns to the killer a second later.
        var ikinci = botlar[1];
        oyun.Cercevede(() => ikinci.Mizrak().BotCarpisma(yeni.Transform.ForTipZone(ikinci)));
        // After a first death the bots would be frozen here; with respawnYapildi set they keep
        // running.
        Assert.All(botlar[2..], b => Assert.True(b.Enabled && !b.rb.IsKinematic));
        // The checks at 0.9 s and 1.1 s bracket the camera's one-second delay.
        oyun.Sure(0.9f);
        Assert.Same(yeni.Transform, KameraTakip.kt.takipEdilen);
        oyun.Sure(0.2f);
        Assert.Same(ikinci.Transform, KameraTakip.kt.takipEdilen);
    }

    /// <summary>The player died running at a pole (or at the wall), pressed against it; the new player comes back near
    /// by, out of reach of it, and runs on a second along the same heading without breaking its spear.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARespawnAgainstAPoleOrTheWallStartsNearbyInTheClear(bool duvar)
    {
        var oyun = Bos();
        var olduren = oyun.Botlar((12, 12, 180))[0];
        oyun.BolumuBaslat();
        oyun.Sure(0.8f);
        var eski = oyun.Oyuncu();
        oyun.Cercevede(() => olduren.Mizrak().BotCarpisma(eski.Transform.ForTipZone(olduren)));
        // Facing -z, the way the player runs with no input, 1 unit short of what stopped it.
        var yer = duvar ? new Vector3(5f, 1f, -42.7f) : new Vector3(3f, 1f, -3f);
        eski.Transform.SetPositionAndRotation(yer, Euler.FromEuler(0f, 180f, 0f));
        // A null pole also selects the wall check further down.
        var direk = duvar ? null : oyun.Runtime.Scene.Instantiate(oyun.Ok.bolumUretim!.engelPrefabList[1], new Vector3(3f, 0f, -4f), Quaternion.Identity);
        oyun.Adim(1);

        OyunKontrol.oyunda = true;
        oyun.Cercevede(() => eski.GetComponent<OyuncuHareket>()!.OyuncuRespawn());
        var yeni = oyun.Ok.oyuncu;
        var basla = yeni.Transform.Position;
        float uzaklik = Vector3.Distance(yer, basla);
        // The lower bound proves the start was shifted away from the blocked spot, the upper one
        // that it is still near by.
        Assert.True(uzaklik > 0.5f && uzaklik < 8f, $"the new player starts at {basla}, {uzaklik} from where the old one died");
        Assert.Equal(yer.Y, basla.Y, 4);
        // The spear reaches about 2.1 ahead of the root, and turns with the character.
        if (direk != null) Assert.True(Vector2.Distance(new(basla.X, basla.Z), new(3f, -4f)) > 2.6f, $"starts at {basla}, at the pole");
        else Assert.True(new Vector2(basla.X, basla.Z).Length() < 44f - 2.1f, $"starts at {basla}, at the wall");

        float boy = yeni.Mizrak().mizrakUzunluk;
        oyun.Sure(1f);
        // A broken spear would change its length, so an unchanged length after a second of running
        // means it hit nothing.
        Assert.Equal(boy, yeni.Mizrak().mizrakUzunluk);
        Assert.True(yeni.GetComponent<OyuncuHareket>()!.Enabled);
    }

    [Fact]
    public void TheAmongUsBodySwitchWaitsForTheSpearAndARespawnSwitchesBodiesWithoutMovingTheSpear()
    {
        var oyun = Bos();
        var h = oyun.OyuncuHareket();
        var mzc = oyun.Oyuncu().Mizrak();
        // The spear is already in the left hand, so the switch happens at once and moves it to the
        // other body's left hand.
        h.AmongUsGec(false);
        Assert.True(h.amongOldu);
        Assert.True(h.amongAnimator.GameObject.ActiveSelf);
        Assert.Same(h.amongSolEl, mzc.mizrakSistem.Parent);
        Assert.Same(h.amongSolEl, mzc.solEl);

        // A fresh player whose hand is still empty (before its first frame) defers the switch to that frame.
        var yeni = oyun.Runtime.Scene.Instantiate(oyun.Ok.oyuncuPref);
        var yh = yeni.GetComponent<OyuncuHareket>()!;
        yh.AmongUsGec(false);
        // amongOldu is set at the call even though the body has not changed yet; amongUsGec
        // records that the switch is still owed.
        Assert.True(yh.amongUsGec && yh.amongOldu);
        Assert.False(yh.amongAnimator.GameObject.ActiveSelf);
        oyun.Adim(1);
        Assert.True(yh.amongAnimator.GameObject.ActiveSelf);
        Assert.Same(yh.amongSolEl, yeni.Mizrak().mizrakSistem.Parent);

        // Respawn form: the bodies swap, the spear stays where it is.
        var ucuncu = oyun.Runtime.Scene.Instantiate(oyun.Ok.oyuncuPref);
        var uh = ucuncu.GetComponent<OyuncuHareket>()!;
        // Whatever the parent is at this moment, the respawn form must leave it alone, unlike the
        // call with false, which moves the spear to the new hand.
        var ebeveyn = ucuncu.Mizrak().mizrakSistem.Parent;
        uh.AmongUsGec(true);
        Assert.True(uh.amongAnimator.GameObject.ActiveSelf);
        Assert.Same(ebeveyn, ucuncu.Mizrak().mizrakSistem.Parent);
    }

    [Fact]
    public void APlayerRespawnedInTheImpostorBodyReleasesThatBodysHandsToTheirRestAtTheWin()
    {
        var oyun = Bos();
        var olduren = oyun.Botlar((0, 12, 180))[0];
        var eski = oyun.Oyuncu();
        eski.GetComponent<OyuncuHareket>()!.AmongUsGec(false);
        oyun.BolumuBaslat();
        oyun.Sure(0.8f);
        oyun.Cercevede(() => olduren.Mizrak().BotCarpisma(eski.Transform.ForTipZone(olduren)));
        oyun.Sure(1f);
        OyunKontrol.oyunda = true;
        oyun.Cercevede(() => eski.GetComponent<OyuncuHareket>()!.OyuncuRespawn());
        // Fetched after the respawn, because the component of the dead player is a different one.
        var h = oyun.OyuncuHareket();
        Assert.True(h.amongOldu);
        oyun.Sure(0.5f); // running, the hands pinned to the anchors

        oyun.Cercevede(oyun.Ok.UI_WinDuzeni);
        // The template's hands were not moved by running, so they give the rest pose to compare
        // with.
        var sablon = oyun.Ok.oyuncuPref.GetComponent<OyuncuHareket>()!;
        // sagEl has to refer to the impostor body's hand, otherwise the positions below would be
        // compared on the wrong body.
        Assert.Same(h.amongSagEl, h.sagEl);
        Yakin(sablon.amongSagEl.LocalPosition, h.sagEl.LocalPosition);
        Yakin(sablon.amongSolEl.LocalPosition, h.solEl.LocalPosition);
    }

    /// <summary>
    /// Drops the height, so that speeds and distances count movement along the ground.
    /// </summary>
    static Vector3 Yatay(Vector3 v) => new(v.X, 0, v.Z);
}
