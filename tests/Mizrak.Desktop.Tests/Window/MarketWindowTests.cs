using System.Text.Json;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The skin market used with the pointer in the window: a random common skin bought and then worn.</summary>
public sealed class MarketWindowTests
{
    const int Width = 540, Height = 960;

    // The middle of the player's chest on the start screen, where the body colour shows.
    const int ChestX = 270, ChestY = 470, ChestHalf = 8;

    [Fact]
    public void ARandomCommonSkinBoughtInTheMarketOnSeed4IsTheThiefAndThePlayerWearsItOnceTheMarketIsClosed()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, "{\"Level\": 3, \"Para\": 700, \"Titresim\": 0}");
        string shot = temp.File("end.png");
        float s = OyunKontrol.EkranOraniHesapla(Width, Height);
        var marketButton = Point(MarketButonu.Konum.X + MarketButonu.Kenar / 2, Height / s - MarketButonu.Konum.Y - MarketButonu.Kenar / 2, s);
        var randomCommon = Point(Width / s / 2 - MarketEkrani.AltButonAraligi, Height / s - MarketEkrani.AltButonYuksekligi, s);
        var close = Point(MarketEkrani.KapaKonumu.X + MarketEkrani.KapaKenari / 2, -MarketEkrani.KapaKonumu.Y + MarketEkrani.KapaKenari / 2, s);
        // The market is opened once the start screen is up (after the one reload of a saved game from before the
        // market), the random buy pressed two seconds later; its hop is over and the skin stored well before the
        // market is closed, and the last frame shows the start screen again.
        const int frames = 600;
        string script = new FrameScript().Click(120, marketButton.X, marketButton.Y).Click(240, randomCommon.X, randomCommon.Y)
            .Click(480, close.X, close.Y).SaveIn(temp);
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "4", "--size", $"{Width}x{Height}",
            "--input-script", script, "--frames", $"{frames}", "--screenshot", shot);

        int status = game.WaitForExit(FrameScript.Timeout(frames));

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        using (var stored = JsonDocument.Parse(File.ReadAllText(prefs)))
        {
            var root = stored.RootElement;
            Assert.Equal(700 - MarketUrunleri.CommonFiyat, root.GetProperty("Para").GetInt32());
            Assert.Equal(2, root.GetProperty(SkinIsimleri.Isim(Skinler.Hirsiz)).GetInt32()); // bought and in use
            Assert.Equal(1, root.GetProperty(SkinIsimleri.Isim(Skinler.Adam)).GetInt32()); // owned, taken off
        }
        var picture = PngImage.Read(shot);
        var (sx, sy) = StartScreen.ControlPoint(Width, Height);
        Assert.True(StartScreen.IsControlColour(picture[sx, sy]), $"the last frame is not the start screen: {picture[sx, sy]} at ({sx}, {sy})");
        Assert.True(ChestShows(picture, SkinKatalogu.Renk(Skinler.Hirsiz)), "the player does not wear the thief's colour on the start screen");
        Assert.False(ChestShows(picture, SkinKatalogu.Renk(Skinler.Adam)), "the player still wears the default skin's colour");
    }

    static (int X, int Y) Point(float referenceX, float referenceYFromTop, float scale) =>
        ((int)MathF.Round(referenceX * scale), (int)MathF.Round(referenceYFromTop * scale));

    /// <summary>True when most of the chest shows <paramref name="albedo"/> under the light: flat shading scales the
    /// three channels alike, so their shares of the sum stay those of the colour itself.</summary>
    static bool ChestShows(PngImage picture, Color albedo)
    {
        float sum = albedo.R + albedo.G + albedo.B;
        var (er, eg) = (albedo.R / sum, albedo.G / sum);
        int near = 0, all = 0;
        for (int y = ChestY - ChestHalf; y <= ChestY + ChestHalf; y++)
            for (int x = ChestX - ChestHalf; x <= ChestX + ChestHalf; x++)
            {
                var (r, g, b, _) = picture[x, y];
                float t = r + g + b;
                all++;
                if (t > 0 && Math.Abs(r / t - er) < 0.05f && Math.Abs(g / t - eg) < 0.05f) near++;
            }
        return near * 2 > all;
    }
}
