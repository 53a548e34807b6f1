/*
 * Follows a killed bot's ragdoll from hanging on the killer's spear to falling free. AsiliCeset
 * stages one kill and lets the body settle, and each test then disturbs that state: it turns the
 * carrier, lowers the spear or kills the carrier. While the body hangs, RagdollSarkma's asili flag
 * is set and its rigidbodies are out of the simulation, so the limbs' swing and their rest on the
 * floor come without the physics. The carrier's death reverses both.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

/// <summary>How a body hangs on a spear: below it, moving with it, its limbs swinging without the physics.</summary>
public sealed class AsiliCesetTests
{
    /// <summary>The killer, stopped, with one body hanging on its spear after it settled.</summary>
    static (OyunTestHost Oyun, NPC_hareket Olduren, Transform Kok) AsiliCeset()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((10, 0, 0), (-10, 5, 0));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        // Both bots are stopped so that neither walks out of the pose set up below.
        foreach (var b in botlar) b.Calissin(false);
        var mzc = botlar[0].Mizrak();
        // The victim is put 0.2 inside the spear's real reach, so the next step's hit kills it.
        botlar[1].Transform.Uzakta(mzc, mzc.mizrakGercekUzunluk - 0.2f);
        oyun.Adim(1);
        Assert.True(botlar[1].oldu);
        // Two seconds let the body reach its slot and the limbs stop swinging, so the tests start
        // from rest.
        oyun.Sure(2f);
        return (oyun, botlar[0], mzc.cesetler[0].obje);
    }

    static Rigidbody[] Kemikler(Transform kok) => kok.GameObject.GetComponentsInChildren<Rigidbody>();

    /// <summary>The world direction a limb points along, from its pivot toward its end (its joint's axis).</summary>
    static Vector3 Yon(Transform uzuv) =>
        Vector3.Normalize(Vector3.TransformNormal(uzuv.GameObject.GetComponent<CharacterJoint>()!.Axis, Matrix4x4.CreateFromQuaternion(uzuv.Rotation)));

    /// <summary>
    /// Children 0 and 1 are the legs; the other two limbs hang from child 2, which is not a limb
    /// itself. That makes the four that UzuvAdet counts.
    /// </summary>
    static Transform[] Uzuvlar(Transform kok) => [kok.GetChild(0), kok.GetChild(1), kok.GetChild(2).GetChild(0), kok.GetChild(2).GetChild(1)];

    [Fact]
    public void ABodyOnASpearHangsBelowItOutOfThePhysicsWithItsLimbsDanglingDown()
    {
        var (oyun, olduren, kok) = AsiliCeset();
        var mzc = olduren.Mizrak();
        var sarkma = kok.GameObject.GetComponent<RagdollSarkma>()!;
        Assert.True(sarkma.asili);
        Assert.Equal(4, sarkma.UzuvAdet);
        Assert.All(Kemikler(kok), k => Assert.False(k.IsSimulated, k.Name));
        // Under the spear's axis, at its slot, and the limbs below their pivots, pointing down.
        Assert.True(kok.Position.Y < mzc.mizrakSistem.Position.Y - 0.3f);
        foreach (var uzuv in Uzuvlar(kok))
            Assert.True(Yon(uzuv).Y < -0.6f, $"{uzuv.Name} points {Yon(uzuv)}");
    }

    [Fact]
    public void AHangingBodyMovesWithItsSpearAndItsLimbsSwingWhenTheSpearTurnsThenComeToRest()
    {
        var (oyun, olduren, kok) = AsiliCeset();
        var sistem = olduren.Mizrak().mizrakSistem;
        // The place is kept in the spear's own space, where it should not change however the
        // carrier moves; in world space the turn and the shift would hide a slip.
        var yerel = sistem.InverseTransformPoint(kok.Position);
        var bacak = kok.GetChild(0);
        var once = Yon(bacak);

        olduren.Transform.Rotation = Euler.FromEuler(0f, 90f, 0f) * olduren.Transform.Rotation;
        olduren.Transform.Position += new Vector3(0f, 0f, 3f);
        float enBuyuk = 0f;
        // The largest deviation over 25 frames is kept, because a swinging leg may pass through
        // its old direction at the moment of a single check.
        for (int i = 0; i < 25; i++)
        {
            oyun.Adim(1);
            enBuyuk = MathF.Max(enBuyuk, Vector3.Distance(Yon(bacak), once));
        }
        Yakin(yerel, sistem.InverseTransformPoint(kok.Position), 0.02f);
        Assert.True(enBuyuk > 0.05f, $"the leg swung only {enBuyuk}");

        oyun.Sure(4f);
        // Two directions taken 0.3 seconds apart must agree, which tells rest from a slow swing.
        var durgun = Yon(bacak);
        oyun.Sure(0.3f);
        Assert.True(Vector3.Distance(Yon(bacak), durgun) < 0.01f, $"the leg still swings: {durgun} then {Yon(bacak)}");
        Assert.True(Yon(bacak).Y < -0.6f, $"the leg points {Yon(bacak)}");
        Assert.All(Kemikler(kok), k => Assert.False(k.IsSimulated, k.Name));
    }

    [Fact]
    public void AHangingBodyLowerThanItsLegsRestsThemOnTheFloorInsteadOfSinkingIn()
    {
        var (oyun, olduren, kok) = AsiliCeset();
        var sistem = olduren.Mizrak().mizrakSistem;
        // As on a spear stuck in the ground after the victory throw: the hips come down to 0.35 above the floor.
        sistem.Position += new Vector3(0f, 0.35f - kok.Position.Y, 0f);
        oyun.Sure(1f);
        foreach (var bacak in new[] { kok.GetChild(0), kok.GetChild(1) })
        {
            var kutu = bacak.GameObject.GetComponent<BoxCollider>()!;
            // The leg's box is centred halfway between pivot and end, so twice its centre is the
            // end: a centre 0.4 from the pivot puts the end at 0.8.
            var uc = bacak.TransformPoint(kutu.Center * 2f);
            float boy = Vector3.Distance(uc, bacak.Position);
            // Guards the set-up: unless a straight leg would reach more than 0.1 under the floor
            // at height 0, the range check below would prove nothing.
            Assert.True(bacak.Position.Y - boy < -0.1f, "hanging straight down it would not reach the floor");
            Assert.InRange(uc.Y, -0.02f, 0.1f);
        }
    }

    [Fact]
    public void WhenItsCarrierDiesAHangingBodyFallsToTheFloorAsAFreeRagdoll()
    {
        var (oyun, olduren, kok) = AsiliCeset();
        // A standing character's position is 1 above the floor. The height is read before the
        // death, while the killer still stands.
        float zemin = olduren.Transform.Position.Y - 1f;
        oyun.Cercevede(() => olduren.NpcOlum(null, false));
        // The wait outlasts the 0.3 seconds a dead character's spear keeps its bodies.
        oyun.Sure(0.4f);
        Assert.Null(kok.Parent);
        Assert.False(kok.GameObject.GetComponent<RagdollSarkma>()!.asili);
        Assert.All(Kemikler(kok), k => Assert.True(k.IsSimulated, k.Name));
        oyun.Sure(3f);
        // The band allows for a bone's thickness and for bones lying on one another, but not for
        // one sunk into the floor or still hanging.
        Assert.All(Kemikler(kok), k => Assert.InRange(k.Transform.Position.Y, zemin - 0.1f, zemin + 0.8f));
    }
}
