using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.UI;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

/// <summary>What the screen shows at any window size: the HUD and the controls side by side and inside the window,
/// a resized window laid out as a fresh start at that size, the joystick gone from the end screens.</summary>
public sealed class EkranDuzeniTests
{
    /// <summary>The screen boxes of the active HUD elements and start-screen controls (the covers the name labels keep
    /// out of), with their names.</summary>
    static List<(string Ad, Rect Kutu)> Ogeler(OyunTestHost oyun)
    {
        var ortuler = new List<EtiketOrtusu>();
        oyun.Runtime.Scene.FindAll(ortuler);
        var list = new List<(string, Rect)>();
        foreach (var o in ortuler)
        {
            if (o.tumEkran) continue;
            var r = o.GameObject.GetComponent<RectTransform>()!;
            var boyut = r.ScreenSize;
            if (boyut.X <= 0 || boyut.Y <= 0) continue;
            list.Add((o.GameObject.Name, new Rect(r.ScreenCenter - boyut / 2, boyut)));
        }
        return list;
    }

    static bool Kesisir(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(720, 1280)]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void OnTheStartScreenAndInPlayNoControlOverlapsAnotherOrLeavesTheWindow(int genislik, int yukseklik)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3), genislik, yukseklik).Baslat();
        Ayri(oyun, genislik, yukseklik, beklenen: "StartButon");
        oyun.Ok.BolumStart();
        oyun.Host.Step(2);
        Ayri(oyun, genislik, yukseklik, beklenen: "Level");
    }

    static void Ayri(OyunTestHost oyun, int genislik, int yukseklik, string beklenen)
    {
        var ogeler = Ogeler(oyun);
        Assert.Contains(ogeler, o => o.Ad == beklenen);
        var ekran = new Rect(0, 0, genislik, yukseklik);
        foreach (var (ad, kutu) in ogeler)
            Assert.True(kutu.X >= 0 && kutu.Y >= 0 && kutu.Max.X <= ekran.Max.X && kutu.Max.Y <= ekran.Max.Y, $"{ad} {kutu} leaves the {genislik}x{yukseklik} window");
        for (int i = 0; i < ogeler.Count; i++)
            for (int j = i + 1; j < ogeler.Count; j++)
            {
                var (a, b) = (ogeler[i], ogeler[j]);
                // The level bar runs between its two circles, which sit over its ends by design.
                if ((a.Ad == "Level") != (b.Ad == "Level") && (a.Ad.EndsWith("Level", StringComparison.Ordinal) || b.Ad.EndsWith("Level", StringComparison.Ordinal))) continue;
                Assert.False(Kesisir(a.Kutu, b.Kutu), $"{a.Ad} {a.Kutu} overlaps {b.Ad} {b.Kutu} at {genislik}x{yukseklik}");
            }
    }

    static List<(string Ad, Vector2 Konum, Vector3 Olcek)> Yerlesim(OyunTestHost oyun)
    {
        var kok = oyun.Ok.Transform;
        var list = new List<(string, Vector2, Vector3)>();
        for (int i = 0; i < kok.ChildCount; i++)
        {
            var c = kok.GetChild(i);
            list.Add((c.Name, c.GameObject.GetComponent<RectTransform>()!.AnchoredPosition, c.LocalScale));
        }
        return list;
    }

    [Theory]
    [InlineData(400, 1000)]
    [InlineData(1280, 720)]
    public void AWindowResizedDuringALevelIsLaidOutAsAFreshStartAtTheNewSize(int genislik, int yukseklik)
    {
        var taze = new OyunTestHost(BolumYasamiTests.Donen(3), genislik, yukseklik).Baslat();
        taze.Ok.BolumStart();
        taze.Host.Step(30);
        var beklenen = Yerlesim(taze);

        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.Ok.BolumStart();
        oyun.Host.Step(10);
        oyun.Runtime.Screen.Resize(720, 1280); // twice: a second layout must not build on the first
        oyun.Host.Step(10);
        oyun.Runtime.Screen.Resize(genislik, yukseklik);
        oyun.Host.Step(10);

        Assert.Equal(OyunKontrol.EkranOraniHesapla(genislik, yukseklik), OyunKontrol.ekranOrani);
        var yerlesim = Yerlesim(oyun);
        Assert.Equal(beklenen.Count, yerlesim.Count);
        for (int i = 0; i < beklenen.Count; i++)
        {
            Assert.Equal(beklenen[i].Ad, yerlesim[i].Ad);
            Assert.True(Vector2.Distance(beklenen[i].Konum, yerlesim[i].Konum) < 1e-3f, $"{yerlesim[i].Ad}: {yerlesim[i].Konum}, fresh {beklenen[i].Konum}");
            Assert.True(Vector3.Distance(beklenen[i].Olcek, yerlesim[i].Olcek) < 1e-5f, $"{yerlesim[i].Ad}: scale {yerlesim[i].Olcek}, fresh {beklenen[i].Olcek}");
        }
        // The level bar pops back to its resting scale at the new size, not the old one.
        var klip = oyun.Ok.levelObje.GetComponent<ClipPlayer>()!.GetClip(OyunKontrol.ZonkOlusum)!;
        Assert.Equal(OyunKontrol.ekranOrani, klip.Bindings[0].Curve.Evaluate(1f), 5);
        Assert.True(Ogeler(oyun).TrueForAll(o => o.Kutu.X >= 0 && o.Kutu.Max.X <= genislik), "a HUD element is cut off after the resize");
        // The pause panel, a canvas of its own, takes the new scale as well.
        var panel = oyun.Ok.duraklatmaObje.Transform.Find("Panel")!;
        Assert.Equal(OyunKontrol.ekranOrani, panel.LocalScale.X, 5);
        // The off-screen arrows are sized for the new screen too, from their own reference size.
        var oklar = new List<Gosterge>();
        oyun.Runtime.Scene.FindAll(oklar);
        var tazeOklar = new List<Gosterge>();
        taze.Runtime.Scene.FindAll(tazeOklar);
        Assert.NotEmpty(oklar);
        foreach (var ok in oklar)
        {
            Assert.Equal(tazeOklar[0].gosterge.SizeDelta, ok.gosterge.SizeDelta);
            Assert.Equal(tazeOklar[0].borderSize, ok.borderSize, 4);
            Assert.Equal((genislik, yukseklik), ((int)ok.genislik, (int)ok.yukseklik));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheJoystickHeldWhenPlayStopsLeavesTheWinAndLoseScreens(bool kazanma)
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(1)).Baslat();
        var joy = oyun.Runtime.Scene.Roots[^1].Transform.Find("Joystick")!.GameObject.GetComponent<JoystickGirdi>()!;
        oyun.Ok.BolumStart();
        oyun.Host.Step();
        oyun.Runtime.Input.PressPointer(new Vector2(270, 300));
        oyun.Host.Step();
        oyun.Runtime.Input.MovePointer(new Vector2(300, 350));
        oyun.Host.Step();
        Assert.True(joy.bir.GameObject.ActiveInHierarchy);
        if (kazanma) oyun.Ok.UI_WinDuzeni();
        else oyun.Ok.UI_LoseDuzeni();
        oyun.Host.Step(); // the finger is still down
        Assert.True(oyun.Runtime.Input.PointerHeld);
        Assert.False(joy.bir.GameObject.ActiveInHierarchy);
        Assert.False(joy.iki.GameObject.ActiveInHierarchy);
    }
}
