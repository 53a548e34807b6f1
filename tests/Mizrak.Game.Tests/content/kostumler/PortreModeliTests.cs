/*
 * Dresses the portrait tool's model in the skin that has its own body, then in an ordinary one,
 * and checks which body shows.
 */
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Content.Kostumler;

public sealed class PortreModeliTests
{
    [Fact]
    public void ThePhotographedModelWearsAmongUsInItsOwnBodyAndTakingItOffBringsBackTheNormalBodyInTheNewSkin()
    {
        using var d = new FotoSahnesiDuzeni(ilkResim: 28); // the tool stays idle
        d.Host.Step(1);
        var skin = d.Arac.skin;
        var among = skin.amongBedeni!;

        skin.SkinDegis(Skinler.AmongUs);
        Assert.True(among.ActiveInHierarchy);
        // The skin component sits on the normal body, so it must still take the next change while
        // its own object is inactive.
        Assert.False(skin.GameObject.ActiveInHierarchy);

        skin.SkinDegis(Skinler.Mario);
        Assert.False(among.ActiveInHierarchy);
        Assert.True(skin.GameObject.ActiveInHierarchy);
        Assert.True(skin.SkinDegerDondur("Mario")!.skinObjeleri.TrueForAll(o => o.ActiveInHierarchy));
        Assert.Equal(skin.SkinDegerDondur("Mario")!.renk, skin.mesh.Color);
        Assert.True(skin.mesh.Enabled);
    }
}
