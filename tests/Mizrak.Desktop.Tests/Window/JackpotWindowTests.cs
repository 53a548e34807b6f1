using Mizrak.Desktop.Tests.Support;
using Mizrak.Game;
using Mizrak.Game.Content.Ekranlar;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The jackpot used with the mouse in the window: opened from the start screen and spun, its outcome shown.</summary>
[Collection(PointerCollection.Name)]
public sealed class JackpotWindowTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void The_jackpot_opened_and_spun_with_the_mouse_shows_either_its_claim_button_or_its_countdown()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        string events = Path.Combine(data, "analytics.jsonl");
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "5", "--frames", "20000");
        float s = OyunKontrol.EkranOraniHesapla(Width, Height);
        var button = ((int)MathF.Round(Width - (-JackpotButonu.Konum.X + JackpotButonu.Kenar / 2) * s),
            (int)MathF.Round((-JackpotButonu.Konum.Y + JackpotButonu.Kenar / 2) * s));
        var spin = FromCentre(JackpotEkrani.AltPanelKonumu.X, JackpotEkrani.AltPanelKonumu.Y, s);
        // Near the left end of the faces, clear of their labels.
        float edge = JackpotEkrani.DugmeYariGenisligi - 50;
        var spinFace = FromCentre(JackpotEkrani.AltPanelKonumu.X - edge, JackpotEkrani.AltPanelKonumu.Y, s);
        var adFace = FromCentre(JackpotEkrani.ReklamButonuKonumu.X - edge, JackpotEkrani.ReklamButonuKonumu.Y, s);

        game.WaitForFirstFrame();
        var start = StartScreen.ControlPoint(Width, Height);
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[start.X, start.Y]), "the start screen");
        // A saved game from before the market reloads once on its first start; a click on that reload is pressed again.
        game.ClickUntil(button, () => IsGreen(game.Capture()[spinFace.X, spinFace.Y]), "the jackpot screen with its spin button");

        // Pressed again if no spin is reported, as the jackpot button is above: one run in many saw none from one click.
        game.ClickUntil(spin, () => EventLog.Find(events, "jackpot_turn") != null, "the spin reported");
        game.WaitUntil(() => !IsGreen(game.Capture()[spinFace.X, spinFace.Y]), "the spin panel gone while the reels turn");
        game.WaitUntil(() =>
        {
            var shot = game.Capture();
            return IsGreen(shot[spinFace.X, spinFace.Y]) || IsOrange(shot[adFace.X, adFace.Y]);
        }, "the claim button or the countdown's ad button after the reels stop");
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    static (int X, int Y) FromCentre(float x, float y, float scale) =>
        ((int)MathF.Round(Width / 2f + x * scale), (int)MathF.Round(Height / 2f - y * scale));

    static bool IsGreen((byte R, byte G, byte B, byte A) p) => p.G > 160 && p.R < 110 && p.B < 130;

    static bool IsOrange((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G is > 120 and < 190 && p.B < 80;
}
