using System.Text.Json;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Rendering;
using Mizrak.Game;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Content.MarketIcerigi;
using Mizrak.Game.Content.SkinSablonlari;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The skin market used with the mouse in the window: a random common skin bought and then worn.</summary>
[Collection(PointerCollection.Name)]
public sealed class MarketWindowTests
{
    const int Width = 540, Height = 960;

    // The middle of the player's chest on the start screen, where the body colour shows.
    const int ChestX = 270, ChestY = 470, ChestHalf = 8;

    [Fact]
    public void A_random_common_skin_bought_in_the_market_is_worn_by_the_player_once_the_market_is_closed()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, "{\"Level\": 3, \"Para\": 700, \"Titresim\": 0}");
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "4", "--frames", "20000");
        float s = OyunKontrol.EkranOraniHesapla(Width, Height);
        var start = StartScreen.ControlPoint(Width, Height);
        var marketButton = Point(MarketButonu.Konum.X + MarketButonu.Kenar / 2, Height / s - MarketButonu.Konum.Y - MarketButonu.Kenar / 2, s);
        var randomCommon = Point(Width / s / 2 - MarketEkrani.AltButonAraligi, Height / s - MarketEkrani.AltButonYuksekligi, s);
        var close = Point(MarketEkrani.KapaKonumu.X + MarketEkrani.KapaKenari / 2, -MarketEkrani.KapaKonumu.Y + MarketEkrani.KapaKenari / 2, s);
        // Left of the close button's "X", on its red face.
        var closeFace = Point(MarketEkrani.KapaKonumu.X + MarketEkrani.KapaKenari / 4, -MarketEkrani.KapaKonumu.Y + MarketEkrani.KapaKenari / 2, s);

        game.WaitForFirstFrame();
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[start.X, start.Y]), "the start screen");
        // The player pops in on the start screen; it stands there in the default skin.
        game.WaitUntil(() => ChestShows(game.Capture(), SkinKatalogu.Renk(Skinler.Adam)), "the player in the default skin's colour");

        // The first start of a saved game from before the market sets the market up and reloads the level once; a
        // click that falls on that reload is pressed again.
        game.ClickUntil(marketButton, () => IsCloseColour(game.Capture()[closeFace.X, closeFace.Y]), "the market open with its close button");
        game.Click(randomCommon.X, randomCommon.Y);
        Skinler? worn = null;
        game.WaitUntil(() => (worn = WornCommonSkin(prefs)) != null, "a random common skin stored as in use after its hop");
        game.ClickUntil(close, () => StartScreen.IsControlColour(game.Capture()[start.X, start.Y]), "the start screen after closing the market");

        var colour = SkinKatalogu.Renk(worn!.Value);
        game.WaitUntil(() => ChestShows(game.Capture(), colour), $"the player wearing {worn}'s colour {colour}");
        using (var stored = JsonDocument.Parse(File.ReadAllText(prefs)))
            Assert.Equal(700 - MarketUrunleri.CommonFiyat, stored.RootElement.GetProperty("Para").GetInt32());
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    static (int X, int Y) Point(float referenceX, float referenceYFromTop, float scale) =>
        ((int)MathF.Round(referenceX * scale), (int)MathF.Round(referenceYFromTop * scale));

    static bool IsCloseColour((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G < 110 && p.B < 110;

    /// <summary>The common skin stored as in use (2), other than the default one, or null.</summary>
    static Skinler? WornCommonSkin(string prefs)
    {
        try
        {
            using var stored = JsonDocument.Parse(File.ReadAllText(prefs));
            foreach (var skin in MarketUrunleri.Common)
                if (stored.RootElement.TryGetProperty(skin.ToString(), out var v) && v.ValueKind == JsonValueKind.Number && v.GetInt32() == 2)
                    return skin;
        }
        catch (Exception e) when (e is IOException or JsonException) { } // caught between two saves: look again
        return null;
    }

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
