using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Tests.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;
using static Mizrak.Game.Tests.Spear.BotDurdurma;

namespace Mizrak.Game.Tests.Characters;

/// <summary>A body that has come to rest on the floor leaves the physics where it lies, and comes back when taken.</summary>
public sealed class DinlenenCesetTests
{
    [Fact]
    public void AFallenBodyAtRestLeavesThePhysicsWhereItLiesAndASpearStillTakesIt()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((10, 0, 0), (-10, 5, 0), (0, 0, 12));
        oyun.BolumuBaslat();
        oyun.Adim(1);
        foreach (var b in botlar) b.Calissin(false);
        var mzc = botlar[0].Mizrak();
        botlar[1].Transform.Uzakta(mzc, mzc.mizrakGercekUzunluk - 0.2f);
        oyun.Adim(1);
        oyun.Sure(2f);
        var kok = mzc.cesetler[0].obje;
        // Its carrier dies: the body falls off as a free ragdoll and settles on the floor.
        oyun.Cercevede(() => botlar[0].NpcOlum(null, false));
        oyun.Sure(0.5f);
        var kemikler = kok.GameObject.GetComponentsInChildren<Rigidbody>();
        Assert.All(kemikler, k => Assert.True(k.IsSimulated, k.Name));
        oyun.Sure(8f);
        Assert.All(kemikler, k => Assert.False(k.IsSimulated, $"{k.Name} still simulated at rest"));
        var yerler = kemikler.Select(k => k.Transform.Position).ToArray();
        oyun.Sure(2f);
        Assert.Equal(yerler, kemikler.Select(k => k.Transform.Position));

        // Another spear takes the body up and lets it fall again: its bones are back in the physics.
        var sarkma = kok.GameObject.GetComponent<RagdollSarkma>()!;
        sarkma.As(kok, kok.GetChild(2));
        oyun.Adim(2);
        kok.Position += new Vector3(0f, 3f, 0f);
        sarkma.Birak();
        oyun.Sure(0.3f);
        Assert.All(kemikler, k => Assert.True(k.IsSimulated, k.Name));
        Assert.True(kok.Position.Y < yerler[0].Y + 2.9f, "the body falls again");
    }
}
