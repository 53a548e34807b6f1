/*
 * Starts the game on a real prefs.json whose Level cannot be played and follows it through a win.
 * The game must play level 1 and report the bad value, and the old file must survive as a copy.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class KayitliLevelTests
{
    [Theory]
    [InlineData("\"abc\"")]
    [InlineData("7.5")]
    [InlineData("1e40")]
    [InlineData("null")]
    [InlineData("-5")]
    [InlineData("0")]
    public void ASavedLevelTheGameCannotPlayPlaysLevelOneIsReportedAndKeptAsItWasAndAWinMovesOnToTwo(string json)
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-level-");
        try
        {
            // The value goes in as raw JSON, so the rows can hold a string, a fraction or null as
            // well as a number out of range.
            string ilkHali = $"{{\"Level\": {json}, \"Para\": 0, \"Titresim\": 0}}";
            File.WriteAllText(Path.Combine(klasor.FullName, "prefs.json"), ilkHali);
            var mesajlar = new List<string>();
            var kayit = new FilePreferenceStore(klasor.FullName, mesajlar.Add);
            var oyun = new OyunTestHost(kayit).Baslat();
            Assert.False(OyunKontrol.ilkOturum);
            Assert.Equal(("1", "2"), (oyun.Ok.mevcutLevelText.Value, oyun.Ok.sonrakiLevelText.Value));
            Assert.Equal(1, oyun.Ok.bolumUretim!.MevcutLevel);
            Assert.Equal("6 PLAYERS LEFT", oyun.Ok.kalanOyuncuText.Value);

            // The win counts from the level played, not the one saved: -5 leads to 2, not to -4.
            oyun.Ok.BolumWin();
            oyun.Host.Step();
            Assert.Equal(2, kayit.GetInt("Level"));
            Assert.Equal("2", oyun.Ok.mevcutLevelText.Value);
            Assert.Contains(mesajlar, m => m.Contains("'Level'", StringComparison.Ordinal) && m.Contains("prefs.json", StringComparison.Ordinal));
            var kopya = Assert.Single(klasor.GetFiles("prefs.json.replaced-*"));
            Assert.Equal(ilkHali, File.ReadAllText(kopya.FullName));
        }
        finally
        {
            // The folder is removed even when a check above fails.
            klasor.Delete(recursive: true);
        }
    }
}
