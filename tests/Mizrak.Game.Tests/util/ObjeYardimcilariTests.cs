/*
 * Checks the helpers that copy a template object into a scene and switch objects on and off. Each
 * test builds its objects in the scene of a UtilSahnesi and reads the results from Transform,
 * Roots or the active flags. Only the copy without a parent has to run inside a frame.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Util;
using Xunit;

namespace Mizrak.Game.Tests.Util;

public sealed class ObjeYardimcilariTests
{
    [Fact]
    public void ObjeUretPlacesTheCopyInWorldSpaceUnderTheParentTurnedAboutTheVerticalAxis()
    {
        var sahne = new UtilSahnesi();
        var ebeveyn = sahne.Runtime.Scene.CreateObject("ebeveyn").Transform;
        ebeveyn.LocalPosition = new Vector3(10f, 0f, 0f);
        var sablon = new GameObject("mermi");

        // The parent stands at x = 10, so a position taken as local would put the copy at x = 11
        // instead of 1. The quarter turn must point its forward axis along +X.
        var kopya = UzantiMetotlar.ObjeUret(sablon, new Vector3(1f, 2f, 3f), 90f, ebeveyn, "mermi 1");

        Assert.Same(ebeveyn, kopya.Transform.Parent);
        Assert.Equal("mermi 1", kopya.Name);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), kopya.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, kopya.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void ObjeUretWithoutParentUsesTheRunningFrameAndNeedsOne()
    {
        var sahne = new UtilSahnesi();
        var sablon = new GameObject("mermi");
        GameObject? kopya = null;

        sahne.KareIcinde(() => kopya = UzantiMetotlar.ObjeUret(sablon, new Vector3(0f, 1f, 0f)));

        Assert.Contains(kopya!, sahne.Runtime.Scene.Roots);
        Assert.Equal(Quaternion.Identity, kopya!.Transform.Rotation);
        // Outside a frame there is no running scene to receive a copy without a parent, so the
        // same call throws.
        Assert.Throws<InvalidOperationException>(() => UzantiMetotlar.ObjeUret(sablon, Vector3.Zero));
    }

    [Fact]
    public void ObjeDegisFollowsTheObjectsOwnFlag()
    {
        var sahne = new UtilSahnesi();
        var ebeveyn = sahne.Runtime.Scene.CreateObject("ebeveyn");
        var cocuk = new GameObject("cocuk", ebeveyn.Transform);
        UzantiMetotlar.ObjeKapa(ebeveyn);

        UzantiMetotlar.ObjeDegis(cocuk); // active itself, inactive through its parent: its own flag decides

        Assert.False(cocuk.ActiveSelf);
        // The second toggle restores the child's own flag while the parent is still off; the child
        // counts as active in the hierarchy only once the parent is switched on.
        UzantiMetotlar.ObjeDegis(cocuk);
        UzantiMetotlar.ObjeAc(ebeveyn);
        Assert.True(cocuk.ActiveInHierarchy);
    }
}
