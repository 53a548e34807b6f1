using System.Numerics;
using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>R or the icon on an end screen shows the attempt again and gives the game back as it was.</summary>
public sealed class WatchAgainTests
{
    /// <summary>The pilot plays seed 5 to its first win screen; with <paramref name="watch"/>, R is pressed there.
    /// Returns what the game is 300 frames later and the replays the viewer was asked to show.</summary>
    static (ulong State, byte[] Saved, List<string> Shown, RecordedGame Game) Play(string folder, bool watch)
    {
        var game = new RecordedGame(folder, seed: 5);
        var shown = new List<string>();
        game.Runtime.Services.Set<ITekrarIzleme>(new ReplayViewer(game.Runtime, game.Recorder, p => { shown.Add(p); return 0; }, game.Messages.Add));
        // The first frames load this game's scene: until then the controller is the last game's.
        game.PlayUntil(() => false, 3);
        game.PlayUntil(() => OyunKontrol.ok.winObje.ActiveSelf, 6_000);
        Assert.True(OyunKontrol.ok.winObje.ActiveSelf, "the pilot reached a win screen");
        if (watch) game.Runtime.Input.PressKey(Key.R);
        game.PlayUntil(() => false, 300);
        return (CharacterHash.Of(game.Runtime), PreferenceSnapshot.Take(game.Runtime.Preferences), shown, game);
    }

    [Fact]
    public void TheROnTheWinScreenShowsTheKeptAttemptOnceAndTheGameGoesOnExactlyAsWithoutIt()
    {
        using var temp = new TempFolder();
        var without = Play(temp.File("without"), watch: false);
        var with = Play(temp.File("with"), watch: true);

        Assert.Empty(without.Shown);
        string shown = Assert.Single(with.Shown);
        var (replay, error) = ReplayFile.Read(shown, GameVersion.Text);
        Assert.True(replay != null, error);
        Assert.Equal(LevelResult.Won, replay.Result);
        Assert.Equal(without.State, with.State);
        Assert.Equal(without.Saved, with.Saved);
        // The attempt watched is the one kept at the next load, not a second copy of it.
        with.Game.PlayUntil(() => with.Game.Kept.Length > 2, 3_000);
        Assert.Single(with.Game.Kept, f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal) && f.Contains("level1", StringComparison.Ordinal));
    }

    [Fact]
    public void TheIconOnTheWinAndLoseScreensIsClearOfTheirButtonsAndAPressOnItAsksToWatch()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 2 });
        GameSetup.Install(runtime);
        new Mizrak.Engine.Hosting.HeadlessHost(runtime).Step(3);
        var ok = OyunKontrol.ok;
        int asked = 0;
        runtime.Services.Set<ITekrarIzleme>(new Asked(() => asked++));
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var screen in new[] { ok.winObje, ok.loseObje })
        {
            screen.SetActive(true);
            foreach (var child in screen.GetComponentsInChildren<Button>(includeInactive: true)) child.GameObject.Transform.Parent!.GameObject.SetActive(true);
            var icon = screen.GetComponentInChildren<TekrarIzlemeDugmesi>()!.GameObject.GetComponentInChildren<Button>()!;
            var iconRect = icon.GameObject.GetComponent<RectTransform>()!;
            iconRect.GetScreenCorners(corners);
            var (low, high) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
            foreach (var other in screen.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (other == icon) continue;
                var rect = other.GameObject.GetComponent<RectTransform>()!;
                rect.GetScreenCorners(corners);
                var (l, h) = (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
                Assert.True(h.X <= low.X || l.X >= high.X || h.Y <= low.Y || l.Y >= high.Y, $"{screen.Name}: the icon overlaps {other.GameObject.Name}");
            }
            Assert.True(icon.Press());
            screen.SetActive(false);
        }
        Assert.Equal(2, asked);
    }

    sealed class Asked(Action asked) : ITekrarIzleme
    {
        public void Izle() => asked();
    }
}
