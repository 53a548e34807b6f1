using Mizrak.Desktop.Tests.Support;
using Mizrak.Game.Content;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The settings panel opened with the mouse in a landscape window.</summary>
[OwnDisplay]
public sealed class SettingsWindowTests
{
    const int Width = 1280, Height = 720;

    [Fact]
    public void InALandscapeWindowTheSettingsPanelOpensOpaqueBesideTheGear()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", "3", "--size", $"{Width}x{Height}", "--frames", "20000");
        float s = OyunKontrol.EkranOraniHesapla(Width, Height);
        var gear = FromTopLeft(AyarlarPaneli.DisliKonumu.X + AyarlarPaneli.DisliBoyutu.X / 2, -AyarlarPaneli.DisliKonumu.Y + AyarlarPaneli.DisliBoyutu.Y / 2, s);
        // The panel's bottom margin, under its last row, near its left and right ends: the panel's own colour only.
        var (left, top) = (AyarlarPaneli.PencereKonumu.X, -AyarlarPaneli.PencereKonumu.Y);
        float marginY = top + AyarlarPaneli.PencereBoyutu.Y - 20;
        var nearGear = FromTopLeft(left + 60, marginY, s);
        var farEnd = FromTopLeft(left + AyarlarPaneli.PencereBoyutu.X - 60, marginY, s);
        // The middle of the window's top, where the level's circles are: not the panel.
        var topCentre = (Width / 2, (int)(marginY * s));

        game.WaitForFirstFrame();
        var start = StartScreen.ControlPoint(Width, Height);
        game.WaitUntil(() => StartScreen.IsControlColour(game.Capture()[start.X, start.Y]), "the start screen");
        // A saved game from before the market reloads once on its first start; a click on that reload is pressed again.
        game.ClickUntil(gear, () => IsPanel(game.Capture()[nearGear.X, nearGear.Y]), "the settings panel beside the gear");
        // Exactly the panel's colour at both ends, whatever of the level lies under it: it lets nothing through.
        var shot = game.Capture();
        Assert.True(IsPanel(shot[farEnd.X, farEnd.Y]), $"the panel's far end shows {shot[farEnd.X, farEnd.Y]}");
        Assert.False(IsPanel(shot[topCentre.Item1, topCentre.Item2]), "the panel reaches the middle of the window");
        game.Stop();
        Assert.Equal(0, game.WaitForExit());
    }

    static (int X, int Y) FromTopLeft(float x, float y, float scale) => ((int)MathF.Round(x * scale), (int)MathF.Round(y * scale));

    static bool IsPanel((byte R, byte G, byte B, byte A) p)
    {
        var c = Renkler.KoyuPanel;
        return Math.Abs(p.R - c.R * 255) <= 2 && Math.Abs(p.G - c.G * 255) <= 2 && Math.Abs(p.B - c.B * 255) <= 2;
    }
}
