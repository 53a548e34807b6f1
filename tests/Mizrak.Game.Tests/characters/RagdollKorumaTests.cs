/*
 * Checks the limiter that stops a ragdoll bone once it moves too fast. Kemik builds a free body
 * and steps the game once so the limiter is running; a test then sets a velocity, steps again and
 * reads what is left of it. A limiter can be switched on later by KorumaBasla or be on from its
 * template.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Game.Characters;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Characters;

public sealed class RagdollKorumaTests
{
    /// <summary>A free body (no gravity) with a limiter, in the game scene.</summary>
    static (RagdollKoruma Koruma, Rigidbody Govde) Kemik(OyunTestHost oyun, bool sablondaAcik = false, float sablonHizi = 1f)
    {
        var obj = oyun.Runtime.Scene.CreateObject("Kemik");
        obj.Transform.Position = new Vector3(10, 5, 10);
        var govde = obj.AddComponent<Rigidbody>();
        govde.UseGravity = false;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
        var koruma = obj.AddComponent<RagdollKoruma>();
        // Written before the first step, so the limiter starts with them as if they came from a
        // template.
        koruma.koruma = sablondaAcik;
        koruma.maxHiz = sablonHizi;
        oyun.Adim(1);
        return (koruma, govde);
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.05f, true)]
    public void AStartedLimiterStopsABoneFasterThanItsLimitDeadAndLeavesSlowerOnes(float hiz, bool durur)
    {
        var oyun = Bos();
        var (koruma, govde) = Kemik(oyun);
        // The limit of 3 replaces the template's 1; had the old one stayed, the bone at 2.9 would
        // be stopped too.
        koruma.KorumaBasla(3f);
        govde.Velocity = new Vector3(hiz, 0, 0);
        oyun.Adim(1);
        if (durur) Assert.Equal(Vector3.Zero, govde.Velocity);
        else Assert.True(govde.Velocity.X > 2.5f);
    }

    [Fact]
    public void ALimiterOnInTheTemplateLimitsFromTheFirstFrameWithItsOwnLimitAndAnOffOneNever()
    {
        var oyun = Bos();
        var (_, acik) = Kemik(oyun, sablondaAcik: true, sablonHizi: 2f);
        var (_, kapali) = Kemik(oyun);
        acik.Velocity = kapali.Velocity = new Vector3(0, 0, 4f);
        oyun.Adim(1);
        Assert.Equal(Vector3.Zero, acik.Velocity);
        // The speed of 4 is above this limiter's maxHiz of 1, so being switched off is what spares
        // the body.
        Assert.True(kapali.Velocity.Z > 3.5f);
    }
}
