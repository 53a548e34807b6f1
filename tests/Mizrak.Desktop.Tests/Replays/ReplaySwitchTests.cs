using Mizrak.Desktop.Replays;
using Mizrak.Desktop.Startup;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Replays;

/// <summary>The REPLAYS row of the settings panel is the recorder's switch.</summary>
public sealed class ReplaySwitchTests
{
    /// <summary>Opens the panel with the gear, presses the REPLAYS row and closes the panel again, as a player does
    /// on the start screen.</summary>
    static void Flip(RecordedGame game)
    {
        var ok = OyunKontrol.ok;
        Assert.True(ok.ayarlarAcButon.GetComponent<Button>()!.Press(), "the gear is on the start screen");
        var row = ok.ayarlarObje.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "REPLAYS");
        Assert.True(row.Press());
        ok.AyarlarKapat();
        game.Step();
    }

    /// <summary>Plays until the attempt under way has ended and the next one is loaded.</summary>
    static void PlayToNextLoad(RecordedGame game)
    {
        int loads = game.Runtime.Scene.LoadCount;
        game.PlayUntil(() => game.Runtime.Scene.LoadCount > loads, 8_000);
        Assert.True(game.Runtime.Scene.LoadCount > loads, "the pilot ended the attempt");
        game.PlayUntil(() => false, 3);
    }

    [Fact]
    public void SwitchedOffNoAttemptIsKeptAndSwitchedOnTheNextAttemptIs()
    {
        using var temp = new TempFolder();
        var game = new RecordedGame(temp.Path, seed: 5);
        var prefs = game.Runtime.Preferences;
        // The first frames load this game's scene: until then the controller is the last game's.
        game.PlayUntil(() => false, 3);
        Assert.Equal(("ON", true), (Face(), OyunKontrol.ok.tekrarAcik));

        Flip(game);
        Assert.Equal(("OFF", "1"), (Face(), prefs.GetString(ReplayRecorder.SettingKey)));
        // The attempt begun before the switch went off is not kept at its end either.
        PlayToNextLoad(game);
        Assert.Empty(game.Kept);

        Flip(game);
        Assert.Equal(("ON", "0"), (Face(), prefs.GetString(ReplayRecorder.SettingKey)));
        int loadsAtFlip = game.Runtime.Scene.LoadCount;
        game.PlayUntil(() => game.Kept.Length > 0, 20_000);
        string kept = Assert.Single(game.Kept, f => Path.GetFileName(f).StartsWith("recent-", StringComparison.Ordinal));
        var (replay, error) = ReplayFile.Read(kept, GameVersion.Text);
        Assert.True(replay != null, error);
        // Recording began with the first load after the switch went on.
        Assert.True(replay.LoadsBefore >= loadsAtFlip, $"kept an attempt loaded before the switch went on ({replay.LoadsBefore} < {loadsAtFlip})");
        Assert.Empty(game.Messages);
    }

    static string Face() => OyunKontrol.ok.tekrarAnahtari.GetComponentInChildren<Text>(includeInactive: true)!.Value;
}
