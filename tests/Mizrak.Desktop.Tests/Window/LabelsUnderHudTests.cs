using System.Globalization;
using System.Numerics;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;
using Mizrak.Game.Characters;
using Mizrak.Game.Content;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>The world's name labels in the real window: where one crosses the HUD, the HUD is what is seen.</summary>
public sealed class LabelsUnderHudTests
{
    // A tall window: no bot starts near the player, so on the start screen the labels of the nearest bots stand high,
    // and only a window taller than 9:16 brings some of them across the level circle.
    const int Width = 400, Height = 1000;

    /// <summary>The start screen of a returning player at level 3, headless: the names of the bots whose labels cross
    /// the current level's circle, and the circle's centre (window pixels, origin top left) and radius.</summary>
    static (List<string> Names, Vector2 Centre, float Radius) LabelsAcrossTheCircle(int seed)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Level", 3);
        prefs.SetInt("Para", 0);
        prefs.SetInt("Titresim", 0);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, ScreenWidth = Width, ScreenHeight = Height, Preferences = prefs });
        GameSetup.Install(runtime);
        new HeadlessHost(runtime).Step(6);

        var controllers = new List<OyunKontrol>();
        runtime.Scene.FindAll(controllers);
        // Not the class-wide controller: another test may run a game in this process.
        var disc = controllers[0].mevcutLevelText.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var centre = disc.ScreenCenter;
        float radius = disc.ScreenSize.X / 2;
        var labels = new List<NickTakip>();
        runtime.Scene.FindAll(labels);
        var names = new List<string>();
        foreach (var label in labels)
        {
            var box = label.mTextOverHead;
            var c = box.ScreenCenter;
            float half = NickOrtuleri.YaziGenisligi(box, label.yazi) / 2;
            if (MathF.Abs(c.X - centre.X) < half + radius && MathF.Abs(c.Y - centre.Y) < box.ScreenSize.Y / 2 + radius) names.Add(label.yazi.Value);
        }
        return (names, new Vector2(centre.X, Height - centre.Y), radius);
    }

    /// <summary>The last of 120 frames in the window: the start screen, once its one reload is over.</summary>
    static PngImage StartScreen(int seed, Vector2 centre, float radius)
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"Level\": 3, \"Para\": 0, \"Titresim\": 0}");
        string shot = temp.File("start.png");
        const int frames = 120;
        using var game = GameProcess.LaunchGame("--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--size", $"{Width}x{Height}", "--frames", $"{frames}", "--screenshot", shot);
        int status = game.WaitForExit(FrameScript.Timeout(frames));
        Assert.True(status == 0, $"exit status {status}; errors:\n{game.Errors}");
        var picture = PngImage.Read(shot);
        // A point of the disc below its number, where no label reaches: the start screen is up.
        var disc = Renkler.LevelDairesi;
        var q = picture[(int)centre.X, (int)(centre.Y + radius * 0.7f)];
        Assert.True(Math.Abs(q.R - disc.R * 255) < 10 && Math.Abs(q.G - disc.G * 255) < 10 && Math.Abs(q.B - disc.B * 255) < 10,
            $"no level circle in the last frame: {q}");
        return picture;
    }

    [Fact]
    public void WhereBotsNameLabelsCrossTheLevelCircleTheWindowShowsTheCircleAsItIsWithoutThem()
    {
        // A seed whose bots at the arena's far side stand behind the current level's circle on the start screen.
        int crossingSeed = Enumerable.Range(1, 60).FirstOrDefault(s => LabelsAcrossTheCircle(s).Names.Count > 0);
        Assert.True(crossingSeed > 0, "no seed from 1 to 60 puts a name label across the level circle on the start screen");
        var (names, centre, radius) = LabelsAcrossTheCircle(crossingSeed);
        int clearSeed = Enumerable.Range(1, 30).First(s => LabelsAcrossTheCircle(s).Names.Count == 0);

        var crossed = StartScreen(crossingSeed, centre, radius);
        var clear = StartScreen(clearSeed, centre, radius);

        // The circle is opaque inside its smoothed rim, so with the world behind it left out both pictures are the
        // same there: the disc, its dark rim and its number, and no letter of a label.
        float inner = radius - 2f;
        var wrong = new List<string>();
        int looked = 0;
        for (int y = (int)(centre.Y - inner); y <= centre.Y + inner; y++)
            for (int x = (int)(centre.X - inner); x <= centre.X + inner; x++)
            {
                if (Vector2.Distance(new Vector2(x, y), centre) > inner) continue;
                looked++;
                var (a, b) = (crossed[x, y], clear[x, y]);
                if ((Math.Abs(a.R - b.R) > 8 || Math.Abs(a.G - b.G) > 8 || Math.Abs(a.B - b.B) > 8) && wrong.Count < 5)
                    wrong.Add($"({x}, {y}): {a} against {b}");
            }
        Assert.True(looked > 1000, $"only {looked} pixels of the circle were looked at");
        Assert.True(wrong.Count == 0, $"{string.Join(", ", names)} show over the level circle: {string.Join("; ", wrong)}");
    }
}
