/*
 * Checks the world map screen: which markers a saved level lights, where the picture is scrolled,
 * how the pin is placed and how the map shares the screen with the start controls and the market.
 * Each test starts a game at a chosen level, opens the map with its button and compares screen
 * positions or active flags. The map is built on first use, so reading one of its objects through
 * oyun.Ok may be what creates it. The static helpers at the end find the map's parts by name and
 * turn them into screen points and boxes.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Tests.Game;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class DunyaHaritasiTests
{
    // Which marker each level reaches is HaritaIlerlemesiTests' table; these show the screen follows it.
    [Theory]
    [InlineData(1, 0, 0f)] // no marker: the scroll bar holds its value in [0, 1], so −1/40 shows as 0
    [InlineData(6, 4, 3f / 40)]
    [InlineData(41, 33, 32f / 40)]
    [InlineData(100, 33, 0.8f)]
    public void TheSavedLevelSwitchesOnTheFirstMarkersAndScrollsTheLastOneIntoTheWindow(int level, int gosterilen, float deger)
    {
        // The expected scroll value is (lit markers − 1) / 40: level 6 lights 4 and gives 3/40,
        // level 41 lights 33 and gives 32/40. Level 100 gives the same as 41, so the lit path ends
        // at the 33rd marker.
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(level)).Baslat();
        var isaretler = oyun.Ok.worldProgressionGoruntu;
        Assert.True(isaretler.ChildCount >= 33);
        var acik = Enumerable.Range(0, isaretler.ChildCount).Select(i => isaretler.GetChild(i).GameObject.ActiveSelf).ToArray();
        // Compares the whole row at once, so a gap among the lit markers or a lit one after them
        // fails too.
        Assert.Equal(Enumerable.Range(0, isaretler.ChildCount).Select(i => i < gosterilen), acik);
        // Read before the map is opened, so the value has to come from the saved level and not
        // from the opening.
        Assert.Equal(deger, oyun.Ok.worldProgressionScroll.Value);

        oyun.Bas(oyun.Ok.worldProgressionAcButon);
        // With no marker lit there is no last one to look for, as its index would be −1.
        if (gosterilen > 0) Assert.True(Parca(oyun, "Pencere").ContainsScreenPoint(Merkez(isaretler, gosterilen - 1)));
    }

    [Fact]
    public void DraggingTheScrollBarUpMovesThePictureDown()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(20)).Baslat();
        oyun.Bas(oyun.Ok.worldProgressionAcButon);
        var isaretler = oyun.Ok.worldProgressionGoruntu;
        float once = Merkez(isaretler, 0).Y, deger = oyun.Ok.worldProgressionScroll.Value;
        // The drag has to begin on the handle, so its place is taken after the map has opened.
        var tutamak = oyun.Ok.worldProgressionScroll.Handle!.ScreenCenter;

        // Screen Y grows upward, so +150 pulls the handle up, while the picture's fall shows as a
        // smaller Y.
        oyun.Host.Drag(tutamak, tutamak + new Vector2(0, 150), 10);
        Assert.True(oyun.Ok.worldProgressionScroll.Value > deger);
        Assert.True(Merkez(isaretler, 0).Y < once);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(13, 9)]
    [InlineData(41, 32)]
    public void EveryMarkerShowsTheLevelThatLightsItAndThePinStandsBesideTheCurrentOne(int level, int simdiki)
    {
        // simdiki is the index of the last lit marker, −1 when the level has lit none; level 41
        // lights 33 markers, so its index is 32.
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(level)).Baslat();
        var ok = oyun.Ok;
        var isaretler = ok.worldProgressionGoruntu;
        for (int i = 0; i < isaretler.ChildCount; i++)
        {
            // The marker's number is the first level at which it is lit.
            int numara = int.Parse(isaretler.GetChild(i).GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Value, System.Globalization.CultureInfo.InvariantCulture);
            // Both halves are needed: at the number's level the last lit index has reached i, and
            // one level earlier it had not. A number too high fails the second half, one too low
            // the first.
            Assert.True(OyunKontrol.SonIsaret(numara) >= i && OyunKontrol.SonIsaret(numara - 1) < i, $"marker {i} reads {numara}");
        }
        oyun.Bas(ok.worldProgressionAcButon);
        var pin = ok.worldProgressionBurasi!;
        Assert.True(pin.GameObject.ActiveInHierarchy);
        // Before the first marker is lit, the pin stands beside the start of the path.
        var hedef = simdiki >= 0 ? isaretler.GetChild(simdiki).GameObject.GetComponent<RectTransform>()! : Parca(oyun, "Baslangic");
        // The limits are in units of the reference screen, so they are multiplied by the current
        // screen scale. The pin must be nearly level with its marker, and 100 to 250 units to
        // either side of it, so that it does not cover the number.
        Assert.InRange(MathF.Abs(pin.ScreenCenter.Y - hedef.ScreenCenter.Y), 0f, 80f * OyunKontrol.ekranOrani);
        Assert.InRange(MathF.Abs(pin.ScreenCenter.X - hedef.ScreenCenter.X), 100f * OyunKontrol.ekranOrani, 250f * OyunKontrol.ekranOrani);
        for (int i = 0; i <= simdiki; i++)
        {
            var disk = isaretler.GetChild(i).GetChild(0).GameObject.GetComponent<Image>()!.Color;
            // The current marker must have this colour and the earlier lit ones must not. With
            // simdiki at −1 the loop does not run.
            Assert.Equal(i == simdiki, disk == Mizrak.Game.Content.Renkler.LevelDairesi);
        }
    }

    [Fact]
    public void DraggingThePictureAndTurningTheWheelScrollItAsTheScrollBarDoes()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(20)).Baslat();
        var ok = oyun.Ok;
        oyun.Bas(ok.worldProgressionAcButon);
        var isaretler = ok.worldProgressionGoruntu;
        var scroll = ok.worldProgressionScroll;
        // The middle of the window lies on the picture, away from the scroll bar, so the drag
        // tests the picture itself.
        var pencere = Parca(oyun, "Pencere").ScreenCenter;
        float deger = scroll.Value, once = Merkez(isaretler, 0).Y;

        // Dragged down by 100 pixels, the picture follows the pointer down.
        oyun.Host.Drag(pencere, pencere - new Vector2(0, 100), 10);
        Assert.True(scroll.Value > deger);
        // The marker has to move with the pointer, 100 pixels down, give or take two.
        Assert.InRange(Merkez(isaretler, 0).Y - (once - 100), -2f, 2f);

        // The wheel turned away from the player looks further along the path; toward, back.
        deger = scroll.Value;
        // Puts the pointer back over the middle of the window before the wheel is turned, as the
        // drag ended 100 pixels lower.
        oyun.Runtime.Input.MovePointer(pencere);
        oyun.Runtime.Input.TurnWheel(1f);
        oyun.Host.Step();
        Assert.True(scroll.Value > deger);
        // Three notches back against one forward, so the value must end below where it stood
        // before the wheel was first turned.
        oyun.Runtime.Input.TurnWheel(-3f);
        oyun.Host.Step();
        Assert.True(scroll.Value < deger);
        // Neither the drag nor the wheel may count as a press that closes the map.
        Assert.True(ok.worldProgressionObje.ActiveSelf);
    }

    [Fact]
    public void OpeningReportsTheLevelEveryTimeAndHidesTheStartScreenUntilClosed()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(12));
        var kaydedici = new AnalitikKaydedici();
        // The recorder is registered before Baslat, so the game starts with it.
        oyun.Runtime.Services.Set<IAnalitikServisi>(kaydedici);
        oyun.Baslat();
        var ok = oyun.Ok;
        GameObject[] baslangic = [ok.startObje, ok.worldProgressionAcButon, ok.skinMarketAcButon, ok.ucluMizrakAcButon, ok.nickInputObje];
        Assert.False(ok.worldProgressionObje.ActiveSelf);

        // The second round shows that closing restored a working open button and that the report
        // is not limited to the first opening.
        for (int tur = 0; tur < 2; tur++)
        {
            oyun.Bas(ok.worldProgressionAcButon);
            Assert.True(ok.worldProgressionObje.ActiveInHierarchy);
            Assert.All(baslangic, o => Assert.False(o.ActiveSelf));
            oyun.Bas(Parca(oyun, "Kapat").GameObject);
            Assert.False(ok.worldProgressionObje.ActiveSelf);
            Assert.All(baslangic, o => Assert.True(o.ActiveSelf));
        }
        // Other events may be recorded as well, so only the map's own are kept; their number and
        // level must match exactly.
        Assert.Equal(["world_progres_click level=12", "world_progres_click level=12"],
            kaydedici.Kayit.Where(s => s.StartsWith("world_progres_click", StringComparison.Ordinal)));
    }

    [Fact]
    public void PressesOnTheOpenMapNeverReachTheStartScreenBelow()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        // The button's place is taken while the start screen still shows it.
        var baslat = oyun.Ok.startObje.GetComponentInChildren<Button>()!.GameObject.GetComponent<RectTransform>()!.ScreenCenter;
        oyun.Bas(oyun.Ok.worldProgressionAcButon);
        oyun.Ok.startObje.SetActive(true); // even a start control left shown lies under the map's backdrop
        // Taps a point on the screen and not the button object, so whatever lies on top there
        // receives the press.
        oyun.Host.Tap(baslat);
        Assert.False(OyunKontrol.oyunda);
    }

    [Fact]
    public void TheMarketHidesTheOpenButtonAndItsCloseButtonClosesOnlyTheMarket()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(3)).Baslat();
        oyun.MarketiAc();
        Assert.False(oyun.Ok.worldProgressionAcButon.ActiveSelf);
        oyun.Bas(oyun.Ok.skinMarketKapaButon);
        // The map must stay closed as well: the market's close button must not bring it up.
        Assert.False(oyun.Ok.skinMarketObje.ActiveSelf || oyun.Ok.worldProgressionObje.ActiveSelf);
        Assert.True(oyun.Ok.worldProgressionAcButon.ActiveSelf);
    }

    [Fact]
    public void StartingTheLevelHidesTheOpenButton()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(4)).Baslat();
        // Checked before the press, so that its absence afterwards is due to the start.
        Assert.True(oyun.Ok.worldProgressionAcButon.ActiveInHierarchy);
        oyun.Tikla(oyun.Ok.startObje);
        Assert.False(oyun.Ok.worldProgressionAcButon.ActiveSelf);
    }

    [Fact]
    public void TheOpenButtonOverlapsNothingOnTheStartScreen()
    {
        var oyun = new OyunTestHost(BolumYasamiTests.Donen(4)).Baslat();
        var ok = oyun.Ok;
        var buton = Kutusu(ok.worldProgressionAcButon);
        // The level text is only part of its display, so the check climbs two parents to take in
        // the whole of it.
        GameObject[] digerleri = [ok.ayarlarAcButon, ok.paraObje, ok.mevcutLevelText.GameObject.Transform.Parent!.Parent!.GameObject,
            ok.kalanOyuncuText.GameObject, ok.nickInputObje, ok.skinMarketAcButon, ok.ucluMizrakAcButon,
            ok.startObje.GetComponentInChildren<Button>()!.GameObject];
        foreach (var obje in digerleri)
        {
            var diger = Kutusu(obje);
            // Boxes overlap only if they do so on both axes. The comparisons are strict, so boxes
            // that merely touch, such as 0 to 10 and 10 to 20, pass.
            bool kesisir = buton.Min.X < diger.Max.X && diger.Min.X < buton.Max.X && buton.Min.Y < diger.Max.Y && diger.Min.Y < buton.Max.Y;
            Assert.False(kesisir, obje.Name);
        }
    }

    /// <summary>The map is built the first time it is used: built before the window is resized or only after it, it
    /// lies where it would have, over the same screens (just under the jackpot screen).</summary>
    [Fact]
    public void TheMapBuiltOnFirstUseLiesAsItWouldHaveAtEveryWindowSize()
    {
        // In this game the map is built before the resize; in sonra it is first used after it.
        var once = new OyunTestHost(BolumYasamiTests.Donen(6)).Baslat();
        Assert.False(once.Ok.HaritaAcik);
        // The read itself builds the map; its value is not needed.
        _ = once.Ok.worldProgressionObje;
        var sonra = new OyunTestHost(BolumYasamiTests.Donen(6)).Baslat();
        foreach (var oyun in (OyunTestHost[])[once, sonra])
        {
            oyun.Runtime.Screen.Resize(1600, 500);
            oyun.Adim();
        }
        sonra.Bas(sonra.Ok.worldProgressionAcButon);
        once.Bas(once.Ok.worldProgressionAcButon);
        foreach (var oyun in (OyunTestHost[])[once, sonra])
        {
            // One place below the jackpot screen among its siblings, so the jackpot is drawn over
            // the map and the map over what comes earlier.
            Assert.Equal(oyun.Ok.jackpotObje.Transform.GetSiblingIndex() - 1, oyun.Ok.worldProgressionObje.Transform.GetSiblingIndex());
            // The map's content and the market are both the reference screen at the middle, scaled alike.
            Assert.Equal(Koseler(oyun.Ok.skinMarketObje.GetComponent<RectTransform>()!), Koseler(Parca(oyun, "Icerik")));
        }
        foreach (var ad in (string[])["Pencere", "Burasi", "Scroll", "Kapat"])
        {
            var (a, b) = (Kutusu(Parca(once, ad).GameObject), Kutusu(Parca(sonra, ad).GameObject));
            // A hundredth of a pixel allows for rounding, since the two maps reach their layout by
            // different routes.
            Assert.True(Vector2.Distance(a.Min, b.Min) < 0.01f && Vector2.Distance(a.Max, b.Max) < 0.01f, ad);
        }
    }

    static Vector2[] Koseler(RectTransform rect)
    {
        var koseler = new Vector2[4];
        rect.GetScreenCorners(koseler);
        return koseler;
    }

    /// <summary>
    /// Single makes a missing or doubled name fail the test. Inactive parts are passed over, so the
    /// map is opened before its parts are asked for.
    /// </summary>
    static RectTransform Parca(OyunTestHost oyun, string ad) =>
        oyun.Ok.worldProgressionObje.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == ad);

    static Vector2 Merkez(Transform isaretler, int sira) => isaretler.GetChild(sira).GameObject.GetComponent<RectTransform>()!.ScreenCenter;

    /// <summary>The screen box of an object and everything drawn under it.</summary>
    static (Vector2 Min, Vector2 Max) Kutusu(GameObject obje)
    {
        Span<Vector2> koseler = stackalloc Vector2[4];
        // The box starts inside out, so the first corner replaces both limits. With no rect to
        // measure it stays that way and overlaps nothing.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var rect in obje.GetComponentsInChildren<RectTransform>())
        {
            // The one four-corner buffer is refilled for each rect.
            rect.GetScreenCorners(koseler);
            foreach (var k in koseler)
            {
                min = Vector2.Min(min, k);
                max = Vector2.Max(max, k);
            }
        }
        return (min, max);
    }
}
