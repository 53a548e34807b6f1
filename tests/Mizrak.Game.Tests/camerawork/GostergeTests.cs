using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Camerawork;

public sealed class GostergeTests
{
    /// <summary>A level scene with one arrow whose target stands at <paramref name="hedefKonum"/> and the player exactly
    /// at the arena centre; the camera holds its start pose (it follows nothing). The arrow has had its first frame.</summary>
    static (OyunTestHost oyun, Gosterge g) Ok(Vector3 hedefKonum, bool oyunda = true)
    {
        var oyun = DunyaSahnesi.Oyun();
        KameraTakip.kt.takipEdilen = null;
        var ok = oyun.Ok;
        var g = oyun.Runtime.Scene.Instantiate(ok.gosterge, ok.navigasyon.Transform).GetComponent<Gosterge>()!;
        g.hedef = oyun.Nokta("Hedef", hedefKonum);
        OyunKontrol.oyunda = oyunda;
        oyun.Host.Step();
        // Before its first frame the arrow took the scene's player; it is swapped for a fixed point here.
        Assert.Same(ok.oyuncu.Transform, g.oyuncu);
        g.oyuncu = oyun.Nokta("Oyuncu", Vector3.Zero);
        return (oyun, g);
    }

    /// <summary>Shown by the arrow's own rules; whether it is also drawn depends on the HUD around it.</summary>
    static bool Gorunur(Gosterge g) => g.Gosteriliyor;

    [Fact]
    public void BeforeItsFirstFrameTheArrowScalesToTheScreenAndStartsHidden()
    {
        var (oyun, g) = Ok(new Vector3(0, 0, 5), oyunda: false);
        float oran = 960f / 2160f;
        Assert.Equal(40f * oran, g.borderSize, 4);
        Assert.Equal(new Vector2(110, 110) * oran, g.gosterge.SizeDelta);
        Assert.Equal(Vector3.One, oyun.Ok.navigasyon.Transform.LocalScale);
        Assert.Equal((540f, 960f), (g.genislik, g.yukseklik));
        Assert.False(Gorunur(g));
        Assert.False(g.gostergeImaj.Enabled);
        Assert.Contains(g, Gosterge.tumGostergeler!);
    }

    [Theory]
    [InlineData(0f, 0f, 6f, true, false)]     // in the middle of the picture: hidden
    [InlineData(40f, 0f, 6f, true, true)]     // far to the right, off screen, while playing: shown
    [InlineData(40f, 0f, 6f, false, false)]   // off screen but no level running: left as it was (hidden)
    [InlineData(3f, 0f, 20f, true, false)]    // far ahead but still inside the picture
    public void TheArrowShowsOnlyForATargetOffScreenDuringALevel(float x, float y, float z, bool oyunda, bool gorunur)
    {
        var (oyun, g) = Ok(new Vector3(x, y, z), oyunda);
        oyun.Host.Step(2);
        Assert.Equal(gorunur, Gorunur(g));
    }

    [Fact]
    public void AnArrowShownStaysShownBetweenLevelsAndHidesOnceItsTargetComesIntoView()
    {
        var (oyun, g) = Ok(new Vector3(40, 0, 6));
        oyun.Host.Step(2);
        Assert.True(Gorunur(g));
        OyunKontrol.oyunda = false;
        oyun.Host.Step(4);
        Assert.True(Gorunur(g));
        g.hedef!.Position = new Vector3(0, 0, 6);
        oyun.Host.Step(2);
        Assert.False(Gorunur(g));
    }

    [Fact]
    public void TheArrowSlidesToTheBorderNearestTheTargetAndTurnsTowardIt()
    {
        var (oyun, g) = Ok(new Vector3(60, 0, 6));
        oyun.Host.Run(3f);
        // Right border, clamped by the padding; anchored from the screen centre.
        Assert.Equal(540f - 45f - 270f, g.gidilecekKonum.X, 3);
        Assert.True(MathF.Abs(g.gosterge.AnchoredPosition.X - g.gidilecekKonum.X) < 0.5f);
        Assert.Equal(-90f + MathF.Atan2(6f, 60f) * 57.29578f, g.aci.Z, 3);
        Assert.True(MathF.Abs(Euler.Wrap(g.Transform.EulerAngles.Z - Euler.Wrap(g.aci.Z))) < 0.5f);
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]      // straight ahead in world +z
    [InlineData(10f, 0f, -90f)]    // to the right: turned clockwise
    [InlineData(-10f, 0f, 90f)]
    [InlineData(0f, -10f, 180f)]
    public void TheAngleShowsTheDirectionFromThePlayerOnTheGround(float x, float z, float aci)
    {
        var (oyun, g) = Ok(new Vector3(x, 3f, z));
        oyun.Host.Step(2);
        Assert.Equal(aci, MathF.Abs(aci) == 180f ? MathF.Abs(g.aci.Z) : g.aci.Z, 3);
    }

    [Fact]
    public void ATargetBehindTheCameraPutsTheArrowOnTheBorder()
    {
        var (oyun, g) = Ok(new Vector3(3, 0, -40));
        oyun.Host.Step(2);
        Assert.True(g.main.WorldToViewportPoint(g.hedef!.Position).Z < 0f);
        var k = g.gidilecekKonum;
        bool kenarda = MathF.Abs(MathF.Abs(k.X) - (270f - 45f)) < 0.01f || MathF.Abs(MathF.Abs(k.Y) - (480f - 45f)) < 0.01f;
        Assert.True(kenarda, $"the arrow is not on the border: {k}");
    }

    [Fact]
    public void TheArrowIsUpdatedOnEverySecondFrameAndFreezesWhenItsTargetIsGone()
    {
        var (oyun, g) = Ok(new Vector3(60, 0, 6));
        oyun.Host.Step(); // the toggle decides which frames update; find one that does
        var once = g.gosterge.AnchoredPosition;
        oyun.Host.Step();
        var sonra = g.gosterge.AnchoredPosition;
        oyun.Host.Step();
        var ucuncu = g.gosterge.AnchoredPosition;
        Assert.True(once == sonra ^ sonra == ucuncu, "exactly one of two consecutive frames moves the arrow");

        Component.Destroy(g.hedef!.GameObject);
        oyun.Host.Step();
        var donmus = (g.gosterge.AnchoredPosition, g.Transform.Rotation, g.ikiFPSteBir);
        oyun.Host.Step(5);
        Assert.Equal(donmus, (g.gosterge.AnchoredPosition, g.Transform.Rotation, g.ikiFPSteBir));

        Component.Destroy(g.GameObject);
        oyun.Host.Step();
        Assert.DoesNotContain(g, Gosterge.tumGostergeler!);
    }

    [Fact]
    public void AnArrowIsDrawnOnlyWhileItIsClearOfTheHudAndOfScreensInFront()
    {
        // Far to the right and a little ahead: the arrow sits on the right border, clear of the HUD.
        var (oyun, g) = Ok(new Vector3(60, 0, 6));
        oyun.Host.Run(3f);
        Assert.True(g.Gosteriliyor && g.gostergeImaj.Enabled);

        // Put the money counter where the arrow is: the arrow still points at its bot but is left out.
        var para = oyun.Ok.paraObje.GetComponent<Mizrak.Engine.UI.RectTransform>()!;
        var yer = para.AnchoredPosition;
        para.AnchoredPosition += g.gosterge.ScreenCenter - para.ScreenCenter;
        oyun.Host.Step();
        Assert.True(g.Gosteriliyor);
        Assert.False(g.gostergeImaj.Enabled);
        para.AnchoredPosition = yer;
        oyun.Host.Step();
        Assert.True(g.gostergeImaj.Enabled);

        // An end screen in front: no arrow is drawn over it, though it stays shown for the level's sake.
        oyun.Ok.loseObje.SetActive(true);
        oyun.Host.Step();
        Assert.True(g.Gosteriliyor);
        Assert.False(g.gostergeImaj.Enabled);
    }

    [Fact]
    public void AfterTheWindowChangesSizeTheArrowStandsAtOnceOnTheNewBorder()
    {
        var (oyun, g) = Ok(new Vector3(60, 0, 6));
        oyun.Host.Run(3f);
        oyun.Runtime.Screen.Resize(1280, 720);
        oyun.Host.Step();
        // The right border of the new screen, from its centre, in the frame the size changed.
        Assert.Equal(1280f - 45f - 640f, g.gosterge.AnchoredPosition.X, 3);
        Assert.Equal(g.gidilecekKonum, g.gosterge.AnchoredPosition);
        Assert.True(g.gosterge.ScreenCenter.X < 1280f && g.gosterge.ScreenCenter.Y is > 0f and < 720f);
    }
}
