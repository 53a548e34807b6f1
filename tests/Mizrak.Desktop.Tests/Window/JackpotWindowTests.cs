using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The jackpot used with the pointer in the window: opened from the start screen and spun, its outcome shown.</summary>
public sealed class JackpotWindowTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void TheJackpotOpenedAndSpunWithThePointerOnSeed5WinsNothingAndShowsItsCountdown()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        string shot = temp.File("end.png");
        float s = OyunKontrol.EkranOraniHesapla(Width, Height);
        var button = ((int)MathF.Round(Width - (-JackpotButonu.Konum.X + JackpotButonu.Kenar / 2) * s),
            (int)MathF.Round((-JackpotButonu.Konum.Y + JackpotButonu.Kenar / 2) * s));
        var spin = FromCentre(JackpotEkrani.AltPanelKonumu.X, JackpotEkrani.AltPanelKonumu.Y, s);
        // Near the left end of the faces, clear of their labels.
        float edge = JackpotEkrani.DugmeYariGenisligi - 50;
        var spinFace = FromCentre(JackpotEkrani.AltPanelKonumu.X - edge, JackpotEkrani.AltPanelKonumu.Y, s);
        var adFace = FromCentre(JackpotEkrani.ReklamButonuKonumu.X - edge, JackpotEkrani.ReklamButonuKonumu.Y, s);
        // The jackpot button is clicked once the start screen is up (after the one reload of a saved game from
        // before the market), the spin button two seconds later; the reels have stopped well before the last frame.
        const int frames = 600;
        string script = new FrameScript().Click(120, button.Item1, button.Item2).Click(240, spin.X, spin.Y).SaveIn(temp);
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "5", "--size", $"{Width}x{Height}",
            "--input-script", script, "--frames", $"{frames}", "--screenshot", shot);

        int status = game.WaitForExit(FrameScript.Timeout(frames));

        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        Assert.NotNull(EventLog.Find(Path.Combine(data, "analytics.jsonl"), "jackpot_turn"));
        Assert.Contains("jackpot spin: no prize; the machine cools down", File.ReadAllText(Path.Combine(data, "mizrak.log")), StringComparison.Ordinal);
        // The countdown offers its ad button where the claim button would be below the reels; no claim button shows.
        var picture = PngImage.Read(shot);
        Assert.True(IsOrange(picture[adFace.X, adFace.Y]), $"no countdown ad button at {adFace}: {picture[adFace.X, adFace.Y]}");
        Assert.False(IsGreen(picture[spinFace.X, spinFace.Y]), $"a green button at {spinFace} after a spin that won nothing");
    }

    /// <summary>
    /// Layout y runs up from the centre and window y down from the top: at scale 1, (0, 100)
    /// becomes (270, 380).
    /// </summary>
    static (int X, int Y) FromCentre(float x, float y, float scale) =>
        ((int)MathF.Round(Width / 2f + x * scale), (int)MathF.Round(Height / 2f - y * scale));

    /// <summary>
    /// Cannot match the same pixel as IsOrange: red must be below 110 here and above 220 there.
    /// </summary>
    static bool IsGreen((byte R, byte G, byte B, byte A) p) => p.G > 160 && p.R < 110 && p.B < 130;

    static bool IsOrange((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 120 and < 190 && p.B < 80;
}
